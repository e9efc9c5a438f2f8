/*
 * Puts plays into English sentences, from a take's script and its rosters. WebVtt goes through a
 * programme's shots, gets each shot's lines from Cues with times relative to that shot, and moves
 * them to film time. Documents takes descriptions, distances and timestamps from here as well, so
 * the timeline and the captions agree in wording and time format.
 */
using System.Text;

namespace Kestrel.Demo.Filming;

/// <summary>The words: play descriptions and closed captions.</summary>
internal static class Commentary
{
    /// <summary>
    /// Fits downs, which run from 1 to 4: whatever is not 1, 2 or 3 takes "th".
    /// </summary>
    public static string Ordinal(int number) => number switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{number}th" };

    public static string Distance(PlayScript play) => play.IsGoalToGo ? "Goal" : $"{play.ToGo}";

    public static string Describe(Take take)
    {
        var (play, offence) = (take.Play, take.Offence);
        // A sack's gain is negative, so the sign is turned: -7 reads "a loss of 7".
        var action = play.Kind switch
        {
            PlayKind.Pass => $"{offence.Quarterback.FullName} finds {offence.Receiver.FullName} for {play.Gain} yards",
            PlayKind.Run => $"{offence.RunningBack.FullName} runs round the end for {play.Gain} yards",
            _ => $"{take.Defence.Linebacker.FullName} sacks {offence.Quarterback.FullName} for a loss of {-play.Gain}",
        };
        return $"{action}. {Outcome(take)}";
    }

    public static string WebVtt(Programme programme)
    {
        var text = new StringBuilder("WEBVTT\n");
        foreach (var shot in programme.Shots)
        {
            var cues = Cues(shot);
            for (var i = 0; i < cues.Length; i++)
            {
                // A cue ends 0.1 seconds before the next, and the last one 0.4 seconds before its
                // shot does. In a shot that starts at 10 and lasts 8 seconds, a cue at 0.6 with
                // the next at 3.2 shows from 10.6 to 13.1, and the last ends at 17.6. The last cue
                // must therefore start more than 0.4 seconds before the shot's end.
                var end = i + 1 < cues.Length ? cues[i + 1].At - 0.1f : shot.Length - 0.4f;
                text.Append($"\n{Timestamp(shot.Start + cues[i].At)} --> {Timestamp(shot.Start + end)}\n{cues[i].Text}\n");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Rounds to whole milliseconds: 65.25 becomes 00:01:05.250.
    /// </summary>
    public static string Timestamp(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)).ToString(@"hh\:mm\:ss\.fff");

    /// <summary>
    /// Times count from the shot's start and must rise, since WebVtt derives each end from the next
    /// cue.
    /// </summary>
    private static (float At, string Text)[] Cues(Shot shot)
    {
        var (take, game) = (shot.Take, shot.Take.Game);
        var distance = Distance(take.Play).ToLowerInvariant();
        // The carrier must be on the offence's roster, as the name is used without a null check.
        var star = take.Play.IsDefensiveStop ? take.Defence.Linebacker : take.Offence.Named(take.Carrier)!;
        return shot.Kind switch
        {
            ShotKind.Opening => [(0.3f, $"Welcome to {game.Home.Team.City}, where the {game.Away.Team.Name} are in town.")],
            ShotKind.Replay => [(0.3f, $"Another look at that, and at {star.FullName}.")],
            ShotKind.Closing =>
                [(0.3f, $"It ends {game.Home.Team.Name} {game.FinalScore.Home}, {game.Away.Team.Name} {game.FinalScore.Away}.")],
            _ =>
            [
                (0.6f, $"{Ordinal(take.Play.Down)} and {distance} for the {take.Offence.Team.Name}."),
                (Take.Snap + 0.2f, Action(take)),
                (take.Whistle, Outcome(take)),
            ],
        };
    }

    private static string Action(Take take) => take.Play.Kind switch
    {
        PlayKind.Pass => $"{take.Offence.Quarterback.LastName} drops back, looking for {take.Offence.Receiver.LastName}...",
        PlayKind.Run => $"The hand-off to {take.Offence.RunningBack.LastName}, heading for the edge...",
        _ => $"Here comes {take.Defence.Linebacker.LastName} on the blitz...",
    };

    /// <summary>
    /// The order decides: a touchdown comes before everything else, and a sack before the general
    /// defensive stop, so it keeps its own line. What is left counts as a first down.
    /// </summary>
    private static string Outcome(Take take) => take.Play switch
    {
        { IsTouchdown: true } => $"Touchdown, {take.Offence.Team.Name}!",
        { Kind: PlayKind.Sack } => $"Down goes {take.Offence.Quarterback.LastName}!",
        { IsDefensiveStop: true } => $"{take.Defence.Linebacker.LastName} stops him short!",
        _ => $"First down, {take.Offence.Team.Name}.",
    };
}
