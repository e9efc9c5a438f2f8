namespace VantaraApps.KestrelBeta;

/// <summary>The cues of one caption file, by start time in milliseconds.</summary>
public sealed class KestrelBetaClosedCaptioningDataModel
{
    public Dictionary<long, KestrelBetaClosedCaptionElement> vttMap { get; } = [];

    /// <summary>The start times in ascending order; null until <see cref="resort"/> has run.</summary>
    public long[]? keyList { get; private set; }

    /// <summary>
    /// Adds a cue that has a start. Cues that start together show together, so a later one's text joins the earlier's
    /// on a line of its own, and the two last as long as the longer.
    /// </summary>
    public bool addElement(KestrelBetaClosedCaptionElement? cue)
    {
        if (cue is not { startTime: >= 0 })
            return false;
        if (!vttMap.TryAdd(cue.startTime, cue))
        {
            var shown = vttMap[cue.startTime];
            shown.subtitle = $"{shown.subtitle}\n{cue.subtitle}";
            shown.endTime = Math.Max(shown.endTime, cue.endTime);
        }
        return true;
    }

    public void resort() => keyList = [.. vttMap.Keys.Order()];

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
