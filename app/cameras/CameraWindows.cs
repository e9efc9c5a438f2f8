namespace VantaraApps.KestrelBeta;

/// <summary>The stretch of the main stream, in milliseconds, in which a timeline element's cameras are offered.</summary>
/// <param name="End">The first position outside it; null when it lasts to the end of the stream.</param>
public sealed record CameraWindow(long Start, long? End, int ElementIndex);

/// <summary>What a timeline says about a position: whose cameras are on offer, and which play it is in.</summary>
public sealed class CameraWindows
{
    private readonly List<CameraWindow> _windows = [];
    private readonly List<long> _timeLinePTO;

    public CameraWindows(KestrelBetaTimelineDataModel timeline)
    {
        List<KestrelBetaUserSelCamera?> allCameras = [];
        foreach (var (index, element) in timeline.Elements)
        {
            if (element.gameSegment?.userSelectableCameras is not { Count: > 0 } cameras)
                continue;
            _windows.Add(new(element.safePtoinms, timeline.ElementAt(index + 1)?.safePtoinms, index));
            allCameras.AddRange(cameras);
        }
        _timeLinePTO = [.. timeline.Elements.Select(each => each.Element.safePtoinms).Distinct()];
        HeadShots = [.. allCameras.Select(camera => camera?.SizedHeadShotUrl).OfType<string>().Distinct()];
        Timeline = timeline;
    }

    public KestrelBetaTimelineDataModel Timeline { get; }

    public IReadOnlyList<string> HeadShots { get; }

    public bool HasElements => _timeLinePTO.Count > 0;

    public CameraWindow? this[int index] => _windows.ElementAtOrDefault(index);

    /// <summary>The index of the window that holds the position, or null between windows.</summary>
    public int? IndexAt(long position, long streamLength)
    {
        var index = _windows.FindLastIndex(window => window.Start <= position);
        return index >= 0 && position < (_windows[index].End ?? streamLength) ? index : null;
    }

    public bool HasPlayAfter(long position) => _timeLinePTO.Exists(start => start > position);

    /// <summary>The start of the element in progress; 0 before the first.</summary>
    public long StartOfPlayAt(long position) => _timeLinePTO.Where(start => start <= position).Append(0).Max();
}
