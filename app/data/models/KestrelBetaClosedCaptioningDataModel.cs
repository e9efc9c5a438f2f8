namespace VantaraApps.KestrelBeta;

/// <summary>The cues of one caption file, by start time in milliseconds.</summary>
public sealed class KestrelBetaClosedCaptioningDataModel
{
    public Dictionary<long, KestrelBetaClosedCaptionElement> vttMap { get; } = [];

    /// <summary>The start times in ascending order; null until <see cref="resort"/> has run.</summary>
    public long[]? keyList { get; private set; }

    // The texts of later cues at a start already held, joined once by resort: joining as they come would copy the
    // growing text each time.
    private readonly Dictionary<long, List<string>> _joining = [];

    /// <summary>
    /// Adds a cue that has a start and lasts. Cues that start together show together, so once <see cref="resort"/> has
    /// run a later one's text follows the earlier's on a line of its own, and the two last as long as the longer.
    /// </summary>
    public bool addElement(KestrelBetaClosedCaptionElement? cue)
    {
        // A cue that does not end after it begins is never shown, so it joins nothing either.
        if (cue is not { startTime: >= 0 } || cue.endTime <= cue.startTime)
            return false;
        if (!vttMap.TryAdd(cue.startTime, cue))
        {
            var shown = vttMap[cue.startTime];
            if (!_joining.TryGetValue(cue.startTime, out var texts))
                _joining[cue.startTime] = texts = [shown.subtitle];
            texts.Add(cue.subtitle);
            shown.endTime = Math.Max(shown.endTime, cue.endTime);
        }
        return true;
    }

    public void resort()
    {
        foreach (var (start, texts) in _joining)
            vttMap[start].subtitle = string.Join('\n', texts);
        _joining.Clear();
        keyList = [.. vttMap.Keys.Order()];
    }

    public bool IsDataAvailable() => vttMap.Count > 0;

    /// <summary>The cue that started last, while it lasts. Its start and its end both count.</summary>
    public KestrelBetaClosedCaptionElement? getcurrentSubtitle(long playtimeMs)
    {
        if (keyList is null)
            return null;
        var found = Array.BinarySearch(keyList, playtimeMs);
        var latest = found >= 0 ? found : ~found - 1;
        if (latest < 0)
            return null;
        var cue = vttMap[keyList[latest]];
        return playtimeMs <= cue.endTime ? cue : null;
    }
}

public sealed class KestrelBetaClosedCaptionElement
{
    public long startTime { get; set; } = -1;
    public long endTime { get; set; } = -1;
    public string? cue { get; set; }
    public string subtitle { get; set; } = "";
}
