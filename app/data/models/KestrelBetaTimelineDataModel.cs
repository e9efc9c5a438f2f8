namespace VantaraApps.KestrelBeta;

/// <summary>The plays, slates and cameras of a game's main stream.</summary>
public sealed class KestrelBetaTimelineDataModel
{
    public float version { get; set; }
    public string? vvDuration { get; set; }

    /// <summary>The elements in stream order. Events name an element by its index in this list.</summary>
    public List<KestrelBetaTimelineElement?>? timelineData { get; set; }

    /// <summary>Every element with its index, without the gaps that a document may hold.</summary>
    [JsonIgnore]
    public IEnumerable<(int Index, KestrelBetaTimelineElement Element)> Elements =>
        (timelineData ?? []).Index().Where(each => each.Item is not null).Select(each => (each.Index, each.Item!));

    /// <summary>The element at an index, or null when there is none.</summary>
    public KestrelBetaTimelineElement? ElementAt(int index) => timelineData?.ElementAtOrDefault(index);
}

public sealed class KestrelBetaTimelineElement
{
    public TimeSpan pto { get; set; }
    public long ptoinms { get; set; }
    public KestrelBetaGameSegment? gameSegment { get; set; }
    public KestrelBetaSpecialSegment? specialSegment { get; set; }
    public KestrelBetaPlaySlate? playSlate { get; set; }

    /// <summary>The element's position in the main stream, in milliseconds.</summary>
    [JsonIgnore]
    public long safePtoinms => ptoinms > 0 ? ptoinms : pto.Ticks / TimeSpan.TicksPerMillisecond;
}

/// <summary>The play data of an element.</summary>
public sealed class KestrelBetaGameSegment
{
    public string? quarter { get; set; }
    public string? playId { get; set; }
    public string? down { get; set; }
    public string? yardsToGo { get; set; }
    public string? yardLineNumber { get; set; }
    public string? yardLineSide { get; set; }
    public string? possessionTeamId { get; set; }
    public string? possessionTeamAlias { get; set; }
    public string? description { get; set; }
    public string? gameClock { get; set; }
    public int homeTeamScore { get; set; }
    public int awayTeamScore { get; set; }
    public bool isBigPlay { get; set; }
    public KestrelBetaGameSegmentGameElement? game { get; set; }
    public List<KestrelBetaUserSelCamera?>? userSelectableCameras { get; set; }
    public KestrelBetaGameReplayElement? vvReplay { get; set; }
}

public sealed record KestrelBetaGameSegmentGameElement(int id, string? stage, string? title);

public sealed record KestrelBetaGameReplayElement(TimeSpan pto, string? contentType);

public sealed record KestrelBetaSpecialSegment(string? description);

/// <summary>What a slate card shows.</summary>
public sealed class KestrelBetaPlaySlate
{
    public string? quarter { get; set; }
    public string? playId { get; set; }
    public string? yardsDown { get; set; }
    public string? yardsToGo { get; set; }
    public string? yardLineNumber { get; set; }
    public string? yardLineSide { get; set; }
    public string? description { get; set; }
    public int homeTeamScore { get; set; }
    public int awayTeamScore { get; set; }
    public string? playsLater { get; set; }
    public string? playSummary { get; set; }
    public string? gameClock { get; set; }
}
