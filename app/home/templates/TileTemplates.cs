/*
 * Builds the three kinds of game tile; GamesTemplates passes these methods on, and each call
 * returns a new tile without any game's data. The small helpers create pictures, badges, progress
 * bars and team lines, and return their parts through out variables. At the end With gives those
 * parts to a TileView or ScheduleTileView, which needs them to show a game. Primary puts the home
 * team at the left, whereas Secondary and Scheduled put the away team first.
 */
using SkiaSharp;
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The tiles of games. A game that can be watched is one large play button.</summary>
public static class TileTemplates
{
    /// <summary>
    /// Width divided by height. Primary uses it for the layout and for the thumbnail's size, whose
    /// height is rounded up so that the picture is never a fraction short: a width of 900 gives
    /// 468.75, hence 469.
    /// </summary>
    private const float PrimaryAspect = 1.92f;
    /// <summary>
    /// These serve both as the size on screen and as the thumbnail's size, so the two cannot drift
    /// apart. The height has to stay below the tile's 260; at 220 it leaves 40 to spare.
    /// </summary>
    private const int SecondaryWidth = 390, SecondaryHeight = 220;

    // A primary picture spans the portrait screen within the list's margins, whatever the window's size.
    private const int PrimaryWidth = 1080 - 2 * (int)Theme.Margin;

    /// <summary>
    /// Shared by the names on the primary tile's plates and, with digits of equal width, by the
    /// scores in ResultLine.
    /// </summary>
    private static readonly TextStyle _teamCode = Theme.Headline with { Size = 44 };

    /// <summary>A game of the latest week: a large picture over the teams' colours.</summary>
    public static SceneObject Primary() =>
        Column(0,
            Thumbnail(new Corners(Theme.Radius, 0), out var picture, out var debug).Aspect(PrimaryAspect).Add(
                PlayMark(140),
                Badges(out var isNew, out var unpublished).Pin(Anchor.TopLeft, 32, 32),
                Progress(out var progress).Background(Theme.Line).Dock(Edge.Bottom)),
            Row(0, Plate(out var home, isLeft: true), Plate(out var away, isLeft: false)).Height(132).AlignItems(Align.Stretch),
            Column(6, Plain(Theme.Headline, out var caption1).Wrapped(2), Plain(Theme.Caption, out var caption2))
                .Padding(40, 26, 40, 28))
        .Named("PrimaryTile").Background(Theme.Surface, Theme.Radius).Clickable(out var play)
        .With(new TileView
        {
            tileType = TileType.primary,
            tileImage = picture,
            thumbnailSize = new SKSizeI(PrimaryWidth, (int)MathF.Ceiling(PrimaryWidth / PrimaryAspect)),
            homeTeam = home,
            awayTeam = away,
            caption1 = caption1,
            caption2 = caption2,
            debugMessage = debug,
            watchPercentageSlider = progress,
            playButton = play,
            newIcon = isNew,
            unpublishedIcon = unpublished,
        });

    /// <summary>An earlier game: a small picture beside the result.</summary>
    public static SceneObject Secondary() =>
        Row(44,
            Thumbnail(18, out var picture, out var debug).Size(SecondaryWidth, SecondaryHeight).Add(
                PlayMark(76),
                Badges(out var isNew, out var unpublished).Pin(Anchor.TopLeft, 12, 12),
                Progress(out var progress).Dock(Edge.Bottom, distance: 10, inset: 16)),
            Column(Theme.SmallGap, ResultLine(out var away), ResultLine(out var home), Plain(Theme.Caption, out var caption))
                .Flex())
        .Named("SecondaryTile").Height(260).Padding(20, 0, 40, 0).Background(Theme.Surface, Theme.Radius).Clickable(out var play)
        .With(new TileView
        {
            tileType = TileType.secondary,
            tileImage = picture,
            thumbnailSize = new SKSizeI(SecondaryWidth, SecondaryHeight),
            homeTeam = home,
            awayTeam = away,
            caption1 = caption,
            debugMessage = debug,
            watchPercentageSlider = progress,
            playButton = play,
            newIcon = isNew,
            unpublishedIcon = unpublished,
        });

    /// <summary>A game to come.</summary>
    public static SceneObject Scheduled() =>
        Card(height: 210,
            Row(Plain(Theme.Caption, out var caption).Flex(), Label(Theme.Date, out var date)),
            Row(16,
                TeamLogoView.Create(96, out var awayLogo),
                Plain(Theme.Name, out var away).Wrapped(2).Flex(),
                Label(Theme.Caption, "@"),
                Plain(Theme.Name, out var home).Wrapped(2).TextAlign(Align.End).Flex(),
                TeamLogoView.Create(96, out var homeLogo)))
        .Named("ScheduleTile").Gap(20)
        .With(new ScheduleTileView
        {
            caption1 = caption,
            eventDate = date,
            awayTeamName = away,
            homeTeamName = home,
            awayTeamLogo = awayLogo,
            homeTeamLogo = homeLogo,
        });

    /// <summary>
    /// The picture fills the box and the debug text is docked to its lower edge, limited to three
    /// lines. Callers set the size and add the play mark, badges and progress bar on top.
    /// </summary>
    private static SceneObject Thumbnail(Corners corners, out Image picture, out Label debug) =>
        Box(
            Picture(out picture, Fit.Cover).Rounded(corners).Fill(),
            Plain(Theme.Caption with { Size = 24, Color = Theme.Danger }, out debug).Wrapped(3).Dock(Edge.Bottom, 20, 16));

    /// <summary>
    /// The icon takes 60 percent of the disc: a mark of 140 holds an icon of 84.
    /// </summary>
    private static SceneObject PlayMark(float size) =>
        Box(Icon(Icons.Play, size * 0.6f)).Size(size).Background(Theme.Glass, Theme.Round);

    /// <summary>
    /// The two start differently: "NEW" is visible and "UNPUBLISHED" is hidden. Whoever fills the
    /// tile has to switch "NEW" off for a game that is not new.
    /// </summary>
    private static SceneObject Badges(out SceneObject isNew, out SceneObject unpublished) =>
        Row(8, Pill("NEW").As(out isNew), Pill("UNPUBLISHED", Theme.Danger).As(out unpublished).Inactive());

    /// <summary>
    /// A slider used only as a display: it is disabled, so it takes no input, and its value shows
    /// as the width of the accent-coloured fill. The bar has no background of its own; Primary adds
    /// one, Secondary leaves the picture visible behind it.
    /// </summary>
    private static SceneObject Progress(out Slider progress) =>
        Box(Panel(Theme.Accent).Fill().Rect(out var fill)).Named("Progress").Height(8)
            .With(new Slider { Fill = fill, Enabled = false }, out progress);

    // The scores meet in the middle of the tile.
    private static SceneObject Plate(out TileTeam team, bool isLeft)
    {
        // Listed in the order of the left plate: logo, name, score. The list is built at once, so
        // logo, name and score are set even before the row reads it.
        IEnumerable<SceneObject> parts =
        [
            TeamLogoView.Create(100, out var logo),
            Plain(_teamCode, out var name).TextAlign(isLeft ? Align.Start : Align.End).Flex(),
            Plain(Theme.Score, out var score).MaxWidth(130),
        ];
        // The right plate reverses the order to score, name, logo, and its side paddings swap as
        // well: 26 at the tile's outer edge, 40 towards the middle. Reverse yields a new sequence
        // and leaves the list as it is.
        var row = Row(14, isLeft ? parts : parts.Reverse()).Flex().Padding(isLeft ? 26 : 40, 0, isLeft ? 40 : 26, 0)
            .Background(Theme.Raised);
        // The row's Image is fetched only after Background has been applied, and goes along as the
        // plate that belongs to this team.
        team = new TileTeam(logo, name, score, row.Get<Image>());
        return row;
    }

    private static SceneObject ResultLine(out TileTeam team)
    {
        // Digits of equal width keep the scores of the two lines, one above the other, in step.
        // The name takes the remaining room, which pushes the score to the right.
        var row = Row(14,
            TeamLogoView.Create(64, out var logo),
            Plain(Theme.Headline with { Size = 40 }, out var name).Flex(),
            Plain(_teamCode with { TabularDigits = true }, out var score).MaxWidth(130));
        // No plate image is passed, unlike in Plate: these lines lie directly on the tile's own
        // background.
        team = new TileTeam(logo, name, score);
        return row;
    }

    /// <summary>A label for the backend's text, in which a "&lt;" is no tag.</summary>
    private static SceneObject Plain(TextStyle style, out Label label)
    {
        var node = Label(style, out label);
        label.IsRich = false;
        return node;
    }
}
