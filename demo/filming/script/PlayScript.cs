namespace Kestrel.Demo.Filming;

internal enum Side { Home, Away }

internal enum PlayKind { Pass, Run, Sack }

/// <summary>The card before a play. Which of its two texts exist decides the card's layout.</summary>
internal sealed record Slate(int? PlaysLater = null, string? Summary = null);

/// <summary>One play. <paramref name="Spot"/> is the ball's distance from the offence's own goal line, in yards.</summary>
internal sealed record PlayScript(
    int Quarter, string Clock, Score Score, Side Offence, int Down, int ToGo, int Spot, PlayKind Kind, int Gain)
{
    public Slate? Slate { get; init; }

    public IReadOnlyList<CameraScript> Cameras { get; init; } = [];

    public bool IsTouchdown => Spot + Gain >= 100;

    public bool IsDefensiveStop => Kind == PlayKind.Sack || (Down == 4 && Gain < ToGo);

    public bool IsBig => IsTouchdown || IsDefensiveStop;

    public bool IsGoalToGo => Spot + ToGo >= 100;

    public int YardLine => Math.Min(Spot, 100 - Spot);

    /// <summary>1 when the offence goes to the right of the broadcast picture, otherwise -1.</summary>
    public int Direction => Offence == Side.Home ? 1 : -1;

    public Score ScoreAfter => !IsTouchdown ? Score
        : Offence == Side.Home ? Score with { Home = Score.Home + 6 }
        : Score with { Away = Score.Away + 6 };
}

/// <summary>What a camera follows, or where it stands. The sideline has only spherical cameras.</summary>
internal enum Mount { Quarterback, Carrier, Linebacker, Ball, EndZone, Sideline }

/// <summary>A camera that the viewer can choose during a play.</summary>
internal sealed record CameraScript(Mount Mount, bool Is360 = false)
{
    public string Name => Mount.ToString().ToLowerInvariant() + (Is360 ? "-360" : "");
}
