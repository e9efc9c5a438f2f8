using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The smaller things over the video: captions, the spinner, the start control and the clips' music.</summary>
public static class PlaybackTemplates
{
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

    public static SceneObject SlowMotion() =>
        new SceneObject("SlowMotion").With(new AudioSource { Loop = true }, out var music)
            .With(new SlowMotionController { music = music });

    public static SceneObject WaitCursor() =>
        Canvas(SortingOrder.WaitCursor,
            Icon(Icons.Spinner, out var spinner, 150).Named("WaitCursor").With(new WaitCursor { turnSpeeds = new(0, 0, -300) }))
        .With(new WaitCursorController { spinner = spinner });

    public static SceneObject StartControl(KestrelVideoPlayhead overlay) =>
        Canvas(SortingOrder.WaitCursor, RoundButton(Icons.Play, out var start, 200).Named("Start").Inactive())
            .With(new WebGLStartButton { startControl = start, backStop = overlay.backStop });
}
