/*
 * Builds the views that join the overlay over the video and hands their labels, images and sound
 * sources to controllers. The methods do not call one another; Captions and StartControl take the
 * finished overlay because they use its buttons, so it has to be built first. Panels that start
 * inactive are passed to a controller on the canvas around them, which can then show them.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The smaller things over the video: captions, the spinner, the up-next tile, and what clips add.</summary>
public static class PlaybackTemplates
{
    /// <summary>
    /// Both caption labels use this style and the background copy changes only the colour, so the
    /// two break their lines alike.
    /// </summary>
    private static readonly TextStyle _caption =
        new(40, FontWeight.Medium, Theme.Text) { Wraps = true, Align = Align.Center, LineHeight = 1.45f };

    /// <summary>The captions stay centred in both sizes; the web layout keeps them above its raised bottom bar.</summary>
    public static SceneObject Captions(KestrelVideoPlayhead overlay, bool web) =>
        Canvas(SortingOrder.Captions,
            Stack(
                Label(_caption with { Color = Color.Hex(0x2E2A2A) }, out var background).Inactive(),
                Label(_caption, out var text).Inactive())
            .Named("Captions").Width(1000).Pin(Anchor.Bottom, 0, web ? 316 : 220).Rect(out var block))
        .With(new ClosedCaptionController
        {
            captionText = text,
            backgroundText = background,
            captionBlock = block,
            captionControl = overlay.closeCaptionBtn,
            offset = 0,
        });

    /// <summary>
    /// Needs no canvas, since it draws nothing and only holds looping music for its controller.
    /// </summary>
    public static SceneObject SlowMotion() =>
        new SceneObject("SlowMotion").With(new AudioSource { Loop = true }, out var music)
            .With(new SlowMotionController { music = music });

    public static SceneObject Branding()
    {
        var chevron = Sprite.FromPaths(24, 24, stroke: "M8 4L16 12L8 20", strokeWidth: 4);
        Color[] colors = [Theme.Accent, Theme.Link, Theme.Text, Theme.Highlight];
        // The images start empty, and each is paired with the chevron in a SplashImage below.
        var marks = Array.ConvertAll(colors, color => Picture(null).Size(44).Tint(color));
        // The gap of -14 makes the marks overlap: each starts 30 after the last, so four take 44 +
        // 3 * 30 = 134.
        return Canvas(SortingOrder.Branding,
            Row(Label(Theme.Title with { Size = 46, Tracking = 0.06f }, "KESTREL VIEW"), Row(-14, marks))
                .Named("Branding").Padding(44, 18).Background(Theme.Glass, Theme.Round).Pin(Anchor.Top, 0, 210)
                .Inactive().As(out var view))
        .With(new CustomAnimationView
        {
            brandingView = view,
            brandingImages = [.. marks.Select(mark => new CustomAnimationView.SplashImage(chevron, mark.Get<Image>()!))],
            fadeInTime = 0.25f,
            holdTime = 0.35f,
        });
    }

    /// <summary>In the web layout it stays inside the minimized picture, above the transport.</summary>
    public static SceneObject UpNext(bool web) =>
        Canvas(SortingOrder.UpNext,
            Column(Theme.SmallGap,
                Row(
                    Label(Theme.Headline, "Up next").Flex(),
                    Box(
                        Icon(Icons.Ring, 96, Theme.Track),
                        Icon(Icons.Ring, out var ring, 96, Theme.Highlight).Filled(FillMethod.Radial),
                        Label(Theme.Clock with { Size = 28, Weight = FontWeight.Bold }, out var countdown))
                    .Size(96))
                .Padding(20, 0),
                TileTemplates.Secondary().Expose(out TileView tile))
            .Named("UpNext").Width(860).Padding(16).Background(Theme.Background, Theme.DialogRadius).Blocking()
            .Pin(web ? Anchor.TopRight : Anchor.BottomRight, web ? 200 : 40, web ? 226 : 210).Scaled(0.65f)
            .Inactive().As(out var panel))
        .With(new NextContentTileView { panel = panel, tile = tile, countdownLabel = countdown, progressRing = ring });

    /// <summary>
    /// Only the third turn speed is set, so the spinner turns about one axis. Its controller sits
    /// on the canvas and not on the spinner it is given.
    /// </summary>
    public static SceneObject WaitCursor() =>
        Canvas(SortingOrder.WaitCursor,
            Icon(Icons.Spinner, out var spinner, 150).Named("WaitCursor").With(new WaitCursor { turnSpeeds = new(0, 0, -300) }))
        .With(new WaitCursorController { spinner = spinner });

    /// <summary>
    /// Shares the wait cursor's sorting order. The button starts hidden, and WebGLStartButton works
    /// with the overlay's own back-stop.
    /// </summary>
    public static SceneObject StartControl(KestrelVideoPlayhead overlay) =>
        Canvas(SortingOrder.WaitCursor, RoundButton(Icons.Play, out var start, 200).Named("Start").Inactive())
            .With(new WebGLStartButton { startControl = start, backStop = overlay.backStop });
}
