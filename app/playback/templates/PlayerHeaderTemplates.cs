/*
 * Builds the title bar and the score board that stand at the top of the video. Navigation passes
 * TitleBar on as a function, so no title is built at that point, and the web layout gets null
 * instead. ScoreBoard calls Team once for each side, then gives the transforms and the back-stop
 * to a view and the labels to a contents component.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>What shows along the top of the video with the controls: the game's title and its score board.</summary>
public static class PlayerHeaderTemplates
{
    /// <summary>
    /// Used for the board and for the masking window around it, so that a board in place fits its
    /// window exactly.
    /// </summary>
    private const float BoardWidth = 680, BoardHeight = 108;

    /// <summary>
    /// Tabular digits keep a score's width from changing with its digits, so 11 and 18 take the
    /// same room.
    /// </summary>
    private static readonly TextStyle _score = Theme.Score with { Size = 50, TabularDigits = true, Align = Align.Center };
    private static readonly TextStyle _team = Theme.Name with { Size = 30, Shrinks = true };
    private static readonly TextStyle _clock = Theme.Clock with { Size = 30, Align = Align.Center, Shrinks = true };
    private static readonly TextStyle _situation = Theme.Caption with { Size = 24, Align = Align.Center, Shrinks = true };

    /// <summary>The web layout has a header of its own in place of the title.</summary>
    public static MediaPlayerNavigationController Navigation(bool web) => new() { mobileView = web ? null : TitleBar };

    public static SceneObject ScoreBoard(KestrelVideoPlayhead overlay, bool web)
    {
        var panel = Row(Theme.SmallGap,
                Team(out var home),
                Spacer(2),
                Team(out var away),
                Panel(Theme.Line).Size(Theme.LineWidth, 64),
                Column(2, Label(_clock, out var clock), Label(_situation, out var situation)).Flex())
            .Named("ScoreBoard").Size(BoardWidth, BoardHeight).Padding(20, 0)
            .Background(Theme.Background.WithAlpha(0.88f), new Corners(web ? Theme.Radius : 0, Theme.Radius))
            .Pin(Anchor.Top, 0, -BoardHeight / 2).Pivot(0.5f, 0.5f);

        // In the web layout it fits between the header and a slate card, left of the broadcast's own score in the corner.
        var window = Box(panel).Size(BoardWidth, BoardHeight).Masked().Pin(Anchor.TopRight, web ? 490 : 40, web ? 162 : 0);
        var frame = Box(window).Fill();
        return Canvas(SortingOrder.PlayerBar, frame).With(
            new ScoreBoardView { panel = panel.Transform, backStop = overlay.backStop, frame = frame.Transform },
            new ScoreBoardContents { home = home, away = away, clock = clock, situation = situation });
    }

    /// <summary>
    /// On a canvas 1920 wide the title ends by 118 + 1070 = 1188, just short of the board's left
    /// edge at 1920 - 40 - 680 = 1200.
    /// </summary>
    private static SceneObject TitleBar() =>
        Canvas(SortingOrder.PlayerBar,
            Stack(Label(Theme.Headline, out var title)).Named("Title").Height(88).MaxWidth(1070).Padding(14, 0)
                .Rounded(Theme.SmallRadius).Clickable(out _).Pin(Anchor.TopLeft, 118, 22))
        .Inactive().With(new MobilePlayerNavigationView { eventInfo = title });

    /// <summary>
    /// Logo, name and score take 52 + 68 + 66 and two gaps of 6, so a side is 198 wide and a long
    /// name has to shrink.
    /// </summary>
    private static SceneObject Team(out ScoreBoardTeam team)
    {
        var row = Row(6,
            TeamLogoView.Create(52, out var logo),
            Column(4, Label(_team, out var name), Panel(Theme.Highlight, out var possession).Rounded(Theme.Round).Height(4))
                .Width(68),
            Label(_score, out var score).Shrinking().Width(66));
        team = new ScoreBoardTeam(logo, name, score, possession);
        return row;
    }
}
