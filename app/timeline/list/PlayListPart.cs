namespace VantaraApps.KestrelBeta;

/// <summary>What the list of plays and its rows share: using them keeps the controls from hiding by themselves.</summary>
public abstract class PlayListPart : BasicSceneComponent, IEventListener
{
    protected IMediaPlayerController player { get; private set; } = null!;

    /// <summary>The video is paused or has ended.</summary>
    protected bool isPause { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        player = Require<IMediaPlayerController>();

        // A row may be made while the video stands.
        isPause = player.CurrentView is { isPlaying: false };
        Listen(BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.VideoEnd);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id is BusEvents.VideoPlay or BusEvents.VideoPause or BusEvents.VideoEnd)
            isPause = id != BusEvents.VideoPlay;
    }

    protected void SendWhilePlaying(string id)
    {
        if (!isPause)
            Send(id);
    }

    protected void RestartAutoHide()
    {
        SendWhilePlaying(PlayheadEvents.StopAutoHide);
        SendWhilePlaying(PlayheadEvents.StartAutoHide);
    }
}
