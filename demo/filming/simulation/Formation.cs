using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>Where everyone lines up, in yards from the ball, with the offence going towards +x.</summary>
internal static class Formation
{
    public const int TightEnd = 5, Quarterback = 6, RunningBack = 7, Receiver = 8, FirstDefender = 11, LastRusher = 14,
        Linebacker = 16, Cornerback = 18, FirstOfficial = 22;

    public static IReadOnlyList<Vector2> Spots { get; } =
    [
        new(-0.8f, 0), new(-1.1f, 1.4f), new(-1.1f, -1.4f), new(-1.3f, 2.8f), new(-1.3f, -2.8f), new(-1.2f, -4.3f),
        new(-5, 0), new(-5.6f, 1.8f), new(-0.9f, 13), new(-0.9f, -14), new(-2, 8),
        new(1.2f, 0.9f), new(1.2f, -1), new(1.2f, 3.2f), new(1.2f, -3.3f),
        new(5, 0.5f), new(4.4f, -6), new(4.6f, 7), new(6, 13.5f), new(5.5f, -14.5f), new(11.5f, 6), new(11, -7),
        new(-13, 5), new(0, -25.5f), new(17, -22),
    ];

    /// <summary>The defender whom each of the five linemen and the tight end blocks.</summary>
    public static IReadOnlyList<int> BlockedBy { get; } = [11, 11, 12, 13, 14, 14];

    public static string PositionName(int slot) =>
        slot switch { Quarterback => "QB", RunningBack => "RB", Receiver => "WR", _ => "LB" };

    /// <summary>The receiver whom a defender covers.</summary>
    public static int? Covers(int defender) => defender switch { 17 => 10, 18 => Receiver, 19 => 9, _ => null };
}
