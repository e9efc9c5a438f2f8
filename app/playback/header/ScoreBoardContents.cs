/*
 * Keeps the score panel in step with the playback position. A VideoPlay event with a new game
 * clears the panel and requests that game's timeline. When the timeline arrives, Follow looks up
 * the current play four times a second and passes it to Show, which fills both teams, the clock
 * and the situation. _game marks the game being shown, and is what tells a late timeline from a
 * current one.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>One team's part of the score panel.</summary>
public sealed record ScoreBoardTeam(TeamLogoView Logo, Label Name, Label Score, Image Possession);

/// <summary>Fills the score panel with the state of the game at the play being watched, so that it gives nothing away.</summary>
public sealed class ScoreBoardContents : BasicSceneComponent, IEventListener
{
    private const double StepSeconds = 0.25;

    private IMediaPlayerController _player = null!;
    private KestrelBetaContentDataModel? _game;

    public required ScoreBoardTeam home { get; init; }
    public required ScoreBoardTeam away { get; init; }
    public required Label clock { get; init; }
    public required Label situation { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Require<IMediaPlayerController>();
        // These labels get their text from game data, so markup in it must appear as plain
        // characters.
        foreach (var label in (Label[])[home.Name, away.Name, clock, situation])
            label.IsRich = false;
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // The same game starting again, as after a clip, keeps its running routine and its panel.
        if (args.MainStream() is not { } game || game == _game)
            return;
        _game = game;
        // The old game's routine must end before the panel is cleared, or its next step would
        // write the old score back.
        StopAllRoutines();
        Show(game, play: null);
        FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline)?.GetDataAsync(
            game.timelineFileUrl,
            record =>
            {
                // The data may arrive after another game has started or this component is gone.
                if (record is KestrelBetaTimelineDataModel timeline && game == _game && !IsDestroyed)
                    StartRoutine(Follow(game, timeline));
            });
    }

    private static void Show(ScoreBoardTeam side, string? team, int? score, KestrelBetaGameSegment? play)
    {
        side.Logo.Show(team);
        (side.Name.Text, side.Score.Text) = (team ?? "", $"{score}");
        // Without the null check, a missing team name would match a missing possession and light
        // the mark.
        side.Possession.Alpha = team is not null && team == play?.possessionTeamAlias ? 1 : 0;
    }

    /// <summary>
    /// Blank parts take their separator with them: "3rd" and "7" give "3rd &amp; 7", while two
    /// missing parts give an empty text that the outer call drops in turn.
    /// </summary>
    private static string Joined(string separator, params string?[] parts) =>
        string.Join(separator, parts.Where(part => !string.IsNullOrWhiteSpace(part)));

    private static string? Ordinal(string? number) =>
        number switch { "1" => "1st", "2" => "2nd", "3" => "3rd", "4" => "4th", _ => number };

    private IEnumerator<Wait> Follow(KestrelBetaContentDataModel game, KestrelBetaTimelineDataModel timeline)
    {
        // Elements without a game state are left out. If none remain, the loop below ends at once
        // and the panel stays cleared.
        var plays = timeline.Elements.Select(each => each.Element).Where(element => element.gameSegment is not null).ToList();
        while (plays.Count > 0)
        {
            // During a camera clip the panel keeps the play that the clip shows.
            if (_player is { CurrentContent: KestrelBetaContentDataModel, CurrentView: { currentStreamLength: > 0 } view })
            {
                // Converts stream units to the milliseconds that plays are timed in: 4500 units at
                // 100 per second are 45000.
                var position = view.currentStreamPosition * 1000 / view.streamUnitsPerSecond;
                // Relies on plays being in time order. With starts at 10000, 40000 and 70000,
                // position 45000 finds the second; before 10000 nothing matches and the first is
                // used.
                Show(game, (plays.FindLast(play => play.safePtoinms <= position) ?? plays[0]).gameSegment);
            }
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private void Show(KestrelBetaContentDataModel game, KestrelBetaGameSegment? play)
    {
        Show(home, game.homeTeamName, play?.homeTeamScore, play);
        Show(away, game.awayTeamName, play?.awayTeamScore, play);
        clock.Text = Joined("  ", Ordinal(play?.quarter), play?.gameClock);
        situation.Text = Joined(" · ",
            Joined(" & ", Ordinal(play?.down), play?.yardsToGo), Joined(" ", play?.yardLineSide, play?.yardLineNumber));
    }
}
