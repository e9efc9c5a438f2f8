using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>A game as it is to be filmed: who plays, and the plays that are shown.</summary>
internal sealed record GameScript(int Week, Roster Home, Roster Away, IReadOnlyList<PlayScript> Plays)
{
    public string Id => $"{Away.Team.Code}-at-{Home.Team.Code}".ToLowerInvariant();

    public Score FinalScore => Plays[^1].ScoreAfter;
}

internal readonly record struct Score(int Home, int Away);

internal sealed record Player(string FirstName, string LastName, int Number)
{
    public string FullName => $"{FirstName} {LastName}";
}

/// <summary>A team with the players whom the commentary knows by name.</summary>
internal sealed record Roster(Team Team, Player Quarterback, Player RunningBack, Player Receiver, Player Linebacker)
{
    private static readonly int[] Numbers =
        [61, 66, 73, 77, 70, 87, 0, 0, 0, 81, 15, 91, 97, 94, 99, 58, 0, 45, 24, 29, 31, 38];

    public Player? Named(int slot) => slot switch
    {
        Formation.Quarterback => Quarterback,
        Formation.RunningBack => RunningBack,
        Formation.Receiver => Receiver,
        Formation.Linebacker => Linebacker,
        _ => null,
    };

    public int Number(int slot) => Named(slot)?.Number ?? Numbers[slot];
}
