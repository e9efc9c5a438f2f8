/*
 * Builds the widget trees of the camera cards and of the chosen-camera label, and wires their
 * widgets into the components that fill them later. Both card shapes go through one builder and
 * differ in the arrangement they pass to it, while the label reuses the same words and badge. A
 * tree starts as a neutral camera with its badge and number line off, and PlayerInfo or
 * UserSelectableIdInfo changes that when data arrives.
 */
using SkiaSharp;
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The cards of the camera list and of the camera grid, and the label of the chosen camera.</summary>
public static class CameraCards
{
    public const float Radius = 22;

    public static readonly Color Glass = Theme.Background.WithAlpha(0.84f), Outline = Color.White.WithAlpha(0.12f);

    private const float PortraitSize = 92;

    /// <summary>The box that a head shot fills on a card, in screen units.</summary>
    public static readonly SKSizeI PortraitBox = new((int)PortraitSize, (int)PortraitSize);

    private static readonly TextStyle _name = Theme.Name with { Size = 32, Weight = FontWeight.Bold };
    private static readonly TextStyle _detail = Theme.Caption with { Size = 26 };
    private static readonly TextStyle _badge = Theme.Tag with { Size = 21 };
    private static readonly Sprite _player = Inset(Icons.Person), _ball = Inset(Icons.Ball), _camera = Inset(Icons.Camera);

    public static SceneObject ListCard(float height) => Card(Anchor.BottomRight, Align.Start, (portrait, words) =>
        Row(20, portrait, words.Flex()).Height(height).Padding(20, 0, 16, 0));

    public static SceneObject GridCard() => Card(Anchor.TopRight, Align.Center, (portrait, words) =>
        Column(10, portrait.AlignSelf(Align.Center), words).Height(208).Padding(12, 18, 12, 0));

    /// <summary>
    /// The label comes back inactive, and its component still needs Init, which the panel's view
    /// calls. The number sits inside the details row, so that row has to be active too for the
    /// number to be seen.
    /// </summary>
    public static SceneObject ChosenLabel(out UserSelectableIdInfo label) =>
        Row(18,
            Picture(out var logo).Size(68),
            Words(Align.Start, out var name, out var number, out var group, out var details),
            Badge(out var type).As(out var badge))
        .Named("ChosenCamera").Height(112).MaxWidth(420).Padding(28, 0).Background(Glass, Radius).Border(Outline).Inactive()
        .With(new UserSelectableIdInfo
        {
            playerName = name,
            playerNo = number,
            formation = group,
            contentType = type,
            teamLogo = logo,
            badge = badge,
            playerNoObject = number.SceneObject,
            quarterField = details,
        }, out label);

    /// <summary>
    /// The portrait and the words are built as arguments, before arrange runs, so their out
    /// variables are set when PlayerInfo takes them. PlayerInfo has to be attached before
    /// PlayerAction, which receives it as currentPlayerInfo. The accented outline starts inactive,
    /// as on a card that is not chosen.
    /// </summary>
    private static SceneObject Card(Anchor badgePlace, Align align, Func<SceneObject, SceneObject, SceneObject> arrange) =>
        arrange(
            Portrait(out var picture, out var logo),
            Words(align, out var name, out var number, out var group, out var details))
        .Add(
            Badge(out var type).Pin(badgePlace, 10, 10).As(out var badge),
            Text(_detail with { Size = 16, Color = Theme.Danger, Wraps = true }, out var debug).Fill(8),
            Panel(Color.Clear, Radius).Border(Outline).Fill().As(out var plain),
            Panel(Theme.Accent.WithAlpha(0.12f), Radius).Border(Theme.Accent, 4).Fill().Inactive().As(out var chosen))
        .Named("CameraCard").Background(Glass, Radius).Clickable(out var button)
        .With(new PlayerInfo
        {
            playerName = name,
            playerNo = number,
            formation = group,
            contentType = type,
            debugMessage = debug,
            playerImage = picture,
            teamLogo = logo,
            badge = badge,
            quarterField = details,
            ballCamSprite = _ball,
            staticCamSprite = _camera,
        }, out var info)
        .With(new PlayerAction
        {
            button = button,
            currentPlayerInfo = info,
            selectionIndicator = chosen,
            deSelectionIndicator = plain,
        });

    private static SceneObject Portrait(out Image picture, out Image logo) =>
        Panel(Theme.Line, Theme.Round).Size(PortraitSize).Add(
            Picture(_player, out picture, Fit.Cover).Rounded(Theme.Round).Fill(),
            Picture(out logo).Size(38).Pin(Anchor.BottomRight, -9, -7));

    /// <summary>
    /// The name reads "Camera" until data comes, and stays so when PlayerInfo.SetData returns early
    /// for a missing camera or an unknown target type. The details row is turned on for players
    /// alone, so that other cameras do not show a lone bar between two empty texts.
    /// </summary>
    private static SceneObject Words(Align align, out Label name, out Label number, out Label group, out SceneObject details) =>
        Column(2,
            Text(_name with { Align = align }, out name, "Camera").Shrinking(),
            Row(8, Text(_detail, out number), Label(_detail, "|"), Text(_detail, out group))
                .Justify(align).Inactive().As(out details));

    private static SceneObject Badge(out Label type) =>
        Stack(Label(_badge, "2D", out type)).Named("Badge").Padding(9, 2).Background(Theme.Highlight, 8).Inactive();

    // What comes from the timeline is never read as markup.
    private static SceneObject Text(TextStyle style, out Label label, string text = "") =>
        new SceneObject("Label").With(new Label(style) { Text = text, IsRich = false }, out label);

    // An icon with room around it, so that it can stand in the circle that a head shot fills.
    private static Sprite Inset(Sprite icon) => Sprite.Draw(100, 100, canvas =>
    {
        // The icon is scaled to 56 of the 100 units and moved by 22, since (100 - 56) / 2 = 22.
        // One that is 28 wide is doubled and spans 22 to 78. The width sets both scales, so the
        // icon has to be square to be centred in height as well.
        var scale = 56 / icon.Size.X;
        canvas.DrawPicture(icon.Drawing, SKMatrix.CreateScaleTranslation(scale, scale, 22, 22));
    });
}
