/*
 * Builds the tutorial overlay and the mock player controls on its pages. Overlay makes the game's
 * pages and the cameras' pages, one dot for each page, the hints and the close button, then gives
 * them to an FTUEView, which decides what is visible. Lesson frames every page alike, and the
 * small helpers below it draw controls that only look like the player's and take no clicks. Pages
 * start inactive and stay so until the view shows one.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The tutorial overlay: pages that each show a small player beside a few words.</summary>
public static class TutorialTemplates
{
    public static SceneObject Overlay()
    {
        // Each list is built once and then used for the dots, the page box and the view. FTUEView
        // finds the current page by comparing objects, so it must hold the very ones that are on
        // the canvas.
        var (game, cameras) = (GamePages(), CameraPages());
        // ToList is needed: a lazy query would make new dots on each pass, and the view would then
        // switch dots that are not in the row. Four game pages and two camera pages give six dots,
        // enough for both sets together.
        var dots = game.Concat(cameras).Select(_ => Dot()).ToList();
        // The order of the backdrops in ftueBGImages matters, since FTUEView takes the first for
        // the game and the second for the cameras. FTUECloseButton looks for a Button on its own
        // object, so it is attached to the button itself.
        return Canvas(SortingOrder.Tutorial,
            Backdrop(Theme.Accent).As(out var gameBackdrop),
            Backdrop(Theme.Success).As(out var cameraBackdrop),
            Box([.. game, .. cameras]).Named("TutorialPage").Fill().Touchable(out var pages),
            Hint(Icons.ChevronLeft).Pin(Anchor.Left, 32).As(out var previous),
            Hint(Icons.ChevronRight).Pin(Anchor.Right, 32).As(out var next),
            Row(18, dots.Select(dot => dot.SceneObject)).Pin(Anchor.Bottom, 0, 104),
            PrimaryButton("Got it", out _).Width(300).Pin(Anchor.BottomRight, 160, 56).With(new FTUECloseButton(), out var close))
        .With(new FTUEView
        {
            directorsCutImages = game,
            userSelectableImages = cameras,
            ftueBGImages = [gameBackdrop, cameraBackdrop],
            paginationButtons = dots,
            ftueFGImage = pages,
            closeButton = close,
            previousHint = previous,
            nextHint = next,
        });
    }

    /// <summary>
    /// In the lesson about big moments, the bar's two panels span fractions of their box while the
    /// diamonds sit at fixed distances from its left. A change to the box's width therefore means
    /// placing the diamonds again.
    /// </summary>
    private static List<SceneObject> GamePages() =>
    [
        Lesson("The game", "Jump from play to play",
            "Click the picture to show the controls. The outer buttons go to the play before or after; "
            + "the inner ones skip ten seconds.",
            Row(36, Disc(Icons.Previous, lit: true), Disc(Icons.Rewind), Disc(Icons.Pause, 140), Disc(Icons.FastForward),
                Disc(Icons.Next, lit: true)).Pin(Anchor.Center)),
        Lesson("The game", "Pick your camera",
            "During a play its cameras appear on the left. Click one to see that moment from there; "
            + "Esc brings you back to where you were.",
            Column(16, CameraCard(Icons.Person, "Quarterback", lit: true), CameraCard(Icons.Ball, "Ball Camera"),
                CameraCard(Icons.Camera, "End Zone")).Pin(Anchor.Left, 40)),
        Lesson("The game", "Find the big moments",
            "Diamonds on the bar mark the big plays: click one to go there. The list button opens every play of the game.",
            Box(Panel(Theme.Text.WithAlpha(0.4f), Theme.Round).Span(0, 0, 1, 0.12f),
                Panel(Theme.Accent, Theme.Round).Span(0, 0, 0.4f, 0.12f),
                Diamond(130), Diamond(400), Diamond(690)).Height(80).Dock(Edge.Bottom, 150, 48),
            Row(Disc(Icons.Captions, 88), Disc(Icons.List, 88, lit: true)).Pin(Anchor.BottomRight, 40, 32)),
        Lesson("The game", "Get closer",
            "While the controls are hidden, turn the mouse wheel to zoom in, and drag to move around the picture.",
            Box().Rounded(Theme.SmallRadius).Border(Theme.Highlight, 6).Size(480, 270).Pin(Anchor.Bottom, -80, 30),
            KeyCap("Wheel").Pin(Anchor.TopRight, 48, 48)),
    ];

    private static List<SceneObject> CameraPages() =>
    [
        Lesson("360-degree cameras", "Look around",
            "This camera sees in every direction. Drag the picture, or hold the arrow keys, to turn your head.",
            Disc(Icons.Panorama, 180, lit: true).Pin(Anchor.Top, 0, 90),
            Column(10, KeyCap(Icons.ChevronUp),
                Row(10, KeyCap(Icons.ChevronLeft), KeyCap(Icons.ChevronDown), KeyCap(Icons.ChevronRight)))
                .AlignItems(Align.Center).Pin(Anchor.Bottom, 0, 48)),
        Lesson("360-degree cameras", "Zoom, slow down, go back",
            "The wheel zooms, and slow motion halves the speed. Esc or the back arrow returns you to the game.",
            Row(Disc(Icons.Back, lit: true), KeyCap("Esc")).Pin(Anchor.TopLeft, 40, 40),
            KeyCap("Wheel").Pin(Anchor.Center),
            Disc(Icons.SlowMotion, lit: true).Pin(Anchor.BottomRight, 40, 40)),
    ];

    /// <summary>
    /// The photo is 833 high in a frame of 562 and is pinned to the bottom, so the mask cuts 271
    /// off its top. The controls come after the dark veil, which would otherwise dim them too.
    /// </summary>
    private static SceneObject Lesson(string topic, string title, string text, params IEnumerable<SceneObject> controls) =>
        Row(72,
            Box([
                Picture(out _, Fit.Cover).Size(1000, 833).Pin(Anchor.Bottom).With(new AssetPicture { Path = "Art/stadium.jpg" }),
                Panel(Theme.Background.WithAlpha(0.35f)).Fill(),
                .. controls,
            ]).Size(1000, 562).Rounded(Theme.Radius).Masked(),
            Column(
                Label(Theme.Section with { Color = Theme.Highlight }, topic),
                Label(Theme.Heading, title),
                Label(Theme.Body, text)).Flex())
        .Fill(160, 0, 160, 80).Inactive();

    /// <summary>
    /// The gradient starts only 16 percent of the way from the background colour to the glow. Both
    /// backdrops fill the canvas, and the view keeps one of them active.
    /// </summary>
    private static SceneObject Backdrop(Color glow) =>
        Box().Gradient(Color.Lerp(Theme.Background, glow, 0.16f), Theme.Background).Fill().Blocking();

    private static SceneObject Hint(Sprite chevron) => Stack(Icon(chevron, 56)).Size(96).Background(Theme.Surface, Theme.Round);

    /// <summary>
    /// The dim disc is the dot itself, and the lit panel inside it is what FTUEToggle switches, so
    /// an unlit dot stays visible. Attach hands back the toggle, which is why the row asks for its
    /// SceneObject.
    /// </summary>
    private static FTUEToggle Dot() =>
        Box(Panel(Theme.Text, Theme.Round).Fill().As(out var lit)).Size(20).Background(Theme.Line, Theme.Round)
            .Attach(new FTUEToggle { paginationButton = lit });

    /// <summary>
    /// The icon scales with the disc at 55 percent of its size: about 57 in the usual 104, and 99
    /// in the panorama's 180.
    /// </summary>
    private static SceneObject Disc(Sprite icon, float size = 104, bool lit = false) =>
        Glass(Stack(Icon(icon, size * 0.55f)).Size(size), Theme.Round, lit);

    private static SceneObject CameraCard(Sprite icon, string name, bool lit = false) =>
        Glass(Row(Icon(icon), Label(Theme.Name, name)).Width(380).Padding(28), Theme.FieldRadius, lit);

    /// <summary>
    /// An unlit control gets the same border in a clear colour, so lighting one changes only the
    /// border's colour.
    /// </summary>
    private static SceneObject Glass(SceneObject control, float radius, bool lit) =>
        control.Background(Theme.Glass, radius).Border(lit ? Theme.Highlight : Color.Clear, 5);

    private static SceneObject Diamond(float x) => Icon(Icons.Diamond, 56, Theme.Highlight).Pin(Anchor.TopLeft, x);

    private static SceneObject KeyCap(string name) => KeyCap(Label(Theme.Name with { Color = Theme.Background }, name));

    private static SceneObject KeyCap(Sprite arrow) => KeyCap(Icon(arrow, 44, Theme.Background));

    /// <summary>
    /// The other two overloads end here, with faces in the background colour because the cap is
    /// filled with the text colour. An arrow of 44 with 20 on either side comes to exactly the
    /// minimum of 84; a longer word widens the cap.
    /// </summary>
    private static SceneObject KeyCap(SceneObject face) =>
        Stack(face).Padding(20, 0).MinSize(84, 84).Background(Theme.Text, Theme.SmallRadius).Shadow(12);
}
