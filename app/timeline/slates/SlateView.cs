namespace VantaraSDK.TimeLine;

/// <summary>The slate card, whose elements serve every slate. This half fills them; the other reveals them.</summary>
public sealed partial class SlateView : BasicSceneComponent
{
    private IKestrelBetaGlobalVarsController _globals = null!;

    public required SlateMaterials materials { get; init; }
    public required Image fadeForeground { get; init; }
    public required AudioSource soundWhoosh { get; init; }
    public required SlateSide home { get; init; }
    public required SlateSide away { get; init; }
    public required Image homeLogoMask { get; init; }
    public required Transform centerBackgrounds { get; init; }

    /// <summary>One layout for each combination of the count of plays later and the summary.</summary>
    public required IReadOnlyList<SlateCenter> centers { get; init; }

    /// <summary>Null for a team that is not one of the league's.</summary>
    public TRICODE? homeTeam { get; private set; }
    public TRICODE? awayTeam { get; private set; }

    private SlateSide[] Sides => [home, away];
    private SlateLogoLayout HomeLayout => SlateLogoLayout.Of(homeTeam?.ToString());
    private SlateLogoLayout AwayLayout => SlateLogoLayout.Of(awayTeam?.ToString());

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
    }

    /// <summary>Fills the card and starts its reveal. Without a game, the teams of the card before stay.</summary>
    public void CreateSlate(KestrelBetaPlaySlate slate, IKestrelBetaGameDataModel? content)
    {
        if (content is not null)
        {
            SetAwayTeamTheme(content.awayTeamName);
            SetHomeTeamTheme(content.homeTeamName);
            SetAwayTeam(Teams.Find(content.awayTeamName)?.Tricode);
            SetHomeTeam(Teams.Find(content.homeTeamName)?.Tricode);
        }
        SetScore(home, slate.homeTeamScore, isHome: true);
        SetScore(away, slate.awayTeamScore, isHome: false);
        FillCenter(slate);
        Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: true));
        Initialize();
        PlaySlateAnimation(isDisplayIdle: true);
    }

    public void SetHomeTeam(TRICODE? team) => homeTeam = team;

    public void SetAwayTeam(TRICODE? team) => awayTeam = team;

    public void SetAwayTeamTheme(string? awayTeamName) => SetTheme(away, awayTeamName);

    public void SetHomeTeamTheme(string? homeTeamName)
    {
        SetTheme(home, homeTeamName);
        homeLogoMask.Color = home.Background.Color;
    }

    private static void SetScore(SlateSide side, int score, bool isHome)
    {
        (side.ScoreTens.Text, side.ScoreOnes.Text) = SlateTexts.Score(score, isHome);

        // A single digit stands beside a hidden place, which must not push it out from under the crest.
        var digits = side.ScoreOnes.Transform.Parent!;
        var shift = score >= 10 ? 0 : side.ScoreOnes.PreferredWidth / (isHome ? -4 : 4);
        digits.AnchoredPosition = digits.AnchoredPosition with { X = shift };
    }

    private void SetTheme(SlateSide side, string? team)
    {
        var secondary = _globals.TeamSecondaryColor(team);
        side.CityMascot.Text =
            SlateTexts.TeamName(_globals.TeamCity(team), _globals.TeamTertiaryColor(team), _globals.TeamMascot(team), secondary);
        side.Logo.Sprite = side.Banner.Sprite = side.Watermark.Sprite = _globals.TeamLogo(team);
        side.Underscore.Color = secondary;

        // All of an unknown team's colours are white, and its score could not be read on that.
        side.Background.Color = side.MascotMask.Color = Teams.Find(team) is null ? Theme.Raised : _globals.TeamPrimaryColor(team);
    }

    private void FillCenter(KestrelBetaPlaySlate slate)
    {
        var (playsLater, summary) = (SlateTexts.PlaysLater(slate.playsLater), slate.playSummary?.Trim() ?? "");
        var chosen = centers.First(center =>
            (center.PlaysLater is null) == (playsLater is null) && (center.PlaySummary is null) == (summary == ""));
        foreach (var center in centers)
            center.Root.IsActive = center == chosen;
        chosen.QuarterClock.Text = SlateTexts.ClockLine(slate.quarter, slate.gameClock);
        chosen.DownYards.Text = SlateTexts.DownLine(slate.yardsDown, slate.yardsToGo);
        chosen.PlaysLater?.Text = playsLater ?? "";
        chosen.PlaySummary?.Text = summary;
    }
}
