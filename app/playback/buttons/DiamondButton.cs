namespace VantaraApps.KestrelBeta;

/// <summary>The marker of a big play above the scrub bar. A tap goes to the play, through its slate if it has one.</summary>
public sealed class DiamondButton : KestrelMediaButton
{
    private const float Side = 80;

    private bool _isPause;

    /// <summary>The play's start, as a share of the stream.</summary>
    public float pto { get; set; }

    public bool isSlate { get; set; }

    /// <summary>The index of the play's timeline element.</summary>
    public int slatePtoIndex { get; set; }

    public KestrelBetaTimelineElement? data { get; private set; }

    public void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager, KestrelBetaTimelineElement element)
    {
        Init(inSceneManager, inEventManager);
        data = element;

        // The pause may be older than the marker.
        _isPause = Find<IMediaPlayerController>()?.CurrentView is { isPaused: true };
        Listen(BusEvents.VideoPause);
        Transform.Size = new Vector2(Side);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id is BusEvents.VideoPlay or BusEvents.VideoPause)
            _isPause = id == BusEvents.VideoPause;
    }

    public override void OnButtonClicked()
    {
        analytics?.LogTap(VAL_Media_DC_PlayIndicators);
        if (isSlate)
            Send(SlateEvents.Create, new SlateEventArgs(slatePtoIndex));
        else if (_isPause)
            Send(BusEvents.VideoPlay);
        Send(TimelineEvents.SeekWithThreshold, new FractionalEventArgs(pto));
    }
}
