namespace VantaraSDK.TimeLine;

/// <summary>Where a game's plays and slates begin, in milliseconds. A slate is named by the index of its element.</summary>
public sealed class TimelineIndex(KestrelBetaTimelineDataModel timeline)
{
    /// <summary>A slate starts this long before its play, and a jump lands this long after its target.</summary>
    public const long SLATE_THRESHOLD = 100;

    /// <summary>A longer step between two frames is a seek, which starts none of the slates that it passes.</summary>
    private const long LongestStep = 1000;

    private readonly long[] _playIndex = [.. timeline.Elements.Select(each => each.Element.safePtoinms).Distinct().Order()];

    private readonly Slate[] _slates =
    [
        .. timeline.Elements.Where(each => each.Element.playSlate is not null)
            .Select(each => new Slate(each.Index, each.Element.safePtoinms, WholeSeconds(each.Element))),
    ];

    public long? PlayAfter(long position) => PlayAt(PlaysBegunBy(position));

    /// <summary>The start of the play before the one in progress.</summary>
    public long? PlayBefore(long position) => PlayAt(PlaysBegunBy(position) - 2);

    public int? SlateAt(long start) => Array.Find(_slates, slate => slate.Start == start)?.Index;

    public long? StartOf(int slate) => Array.Find(_slates, each => each.Index == slate)?.Start;

    /// <summary>The slate of a play may stand on an element of its own, within the same whole second.</summary>
    public int? SlateOf(KestrelBetaTimelineElement play) =>
        Array.Find(_slates, slate => slate.Second == WholeSeconds(play))?.Index;

    /// <summary>The slate that is due when playback has gone from one position to another.</summary>
    public int? SlateCrossed(long from, long to) => to - from > LongestStep
        ? null
        : Array.Find(_slates, slate => from < slate.Start - SLATE_THRESHOLD && slate.Start - SLATE_THRESHOLD <= to)?.Index;

    private static long WholeSeconds(KestrelBetaTimelineElement element) => (long)element.pto.TotalSeconds;

    private int PlaysBegunBy(long position) => _playIndex.Count(start => start <= position);

    private long? PlayAt(int index) => index >= 0 && index < _playIndex.Length ? _playIndex[index] : null;

    private sealed record Slate(int Index, long Start, long Second);
}
