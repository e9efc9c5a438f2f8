namespace Vantara.Platform.Media.Hls;

/// <summary>A timed ID3 TXXX frame.</summary>
internal sealed record Cue(TimeSpan Time, string Description, string Value);

/// <summary>The cues of the segments loaded so far, in the order of their times.</summary>
internal sealed class CueSheet
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _segments = [];
    private readonly List<Cue> _cues = [];

    /// <summary>Adds cues timed from their segment's start, unless the segment has been loaded before.</summary>
    public void AddSegment(string name, TimeSpan start, IReadOnlyList<Cue> cues)
    {
        lock (_gate)
        {
            if (!_segments.Add(name))
                return;
            foreach (var cue in cues)
            {
                var time = start + cue.Time < TimeSpan.Zero ? TimeSpan.Zero : start + cue.Time;
                _cues.Insert(CountUpTo(time), cue with { Time = time });
            }
        }
    }

    /// <summary>The cues later than <paramref name="after"/> and not later than <paramref name="upTo"/>.</summary>
    public IReadOnlyList<Cue> Between(TimeSpan after, TimeSpan upTo)
    {
        lock (_gate)
        {
            var (first, end) = (CountUpTo(after), CountUpTo(upTo));
            return end > first ? _cues[first..end] : Array.Empty<Cue>();
        }
    }

    private int CountUpTo(TimeSpan time)
    {
        var (low, high) = (0, _cues.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _cues[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}
