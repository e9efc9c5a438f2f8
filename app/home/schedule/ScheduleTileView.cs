/*
 * Turns one game into the texts and logos of a schedule tile. Init finds the global variables that
 * setContent needs for cities, mascots and logos, so it has to run first, as it does in
 * ScheduleView and GamesView. A missing team gives an empty name.
 */
using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>A game to come: its week, its day on this device, and both teams.</summary>
public sealed class ScheduleTileView : BasicSceneComponent
{
    // The Coastal and the Highland Conference stand in for teams that have yet to qualify.
    private static readonly string[] _unKnownTeams = ["CST", "HLD"];

    private readonly TextInfo _textinfo = CultureInfo.CurrentCulture.TextInfo;
    private IKestrelBetaGlobalVarsController? _globals;

    public Label? caption1 { get; init; }
    public Label? eventDate { get; init; }
    public Label? awayTeamName { get; init; }
    public Label? homeTeamName { get; init; }
    public required TeamLogoView awayTeamLogo { get; init; }
    public required TeamLogoView homeTeamLogo { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = FindService<IKestrelBetaGlobalVarsController>();
    }

    public void setContent(KestrelBetaEventDataModel game)
    {
        // A missing or empty description gives way to the week number, so week 5 reads " Week 5",
        // with a leading space.
        caption1?.Text = string.IsNullOrEmpty(game.description) ? $" Week {game.weekNumber}" : game.description;
        eventDate?.Text = game.GetDate();
        ShowTeam(game.awayTeam?.name ?? "", awayTeamName, awayTeamLogo);
        ShowTeam(game.homeTeam?.name ?? "", homeTeamName, homeTeamLogo);
    }

    /// <summary>
    /// ToTitleCase leaves words written all in capitals alone, so the text is lowered first: "RIVER
    /// CITY" becomes "river city" and then "River City".
    /// </summary>
    public string GetTeamName(string name) => name.Length == 0
        ? ""
        : _textinfo.ToTitleCase(_textinfo.ToLower($"{_globals?.TeamCity(name)} {_globals?.TeamMascot(name)}"));

    private void ShowTeam(string code, Label? name, TeamLogoView logo)
    {
        name?.Text = _unKnownTeams.Contains(code) ? code : GetTeamName(code);
        logo.Show(_globals?.TeamLogo(code));
    }
}
