namespace VantaraApps.KestrelBeta;

/// <summary>The video scene's player: it has the app's analytics key, and stops when the scene is about to be left.</summary>
public sealed class KestrelMediaPlayerController : MediaPlayerController
{
    private const double StopDelaySeconds = 0.1;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(TransitionEvents.PreSceneSwitch);
        muxKey = RequireService<IKestrelBetaGlobalVarsController>().MuxKey;
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id == TransitionEvents.PreSceneSwitch)
            StartRoutine(WaitBeforeSendingVideoStopEvent());
    }

    protected override void OnVideoPlay(EventArgs? args)
    {
        Debug.Log("OnVideoPlay.");
        if (args is ContentDataEventArgs && !startingNewStream)
            Debug.Log("Starting new stream.");
        base.OnVideoPlay(args);
    }

    // The app's addresses come from a server, which has no business naming a file of this device.
    protected override IEnumerator<Wait> PlayNewStream(IContentDataModel? content) =>
        base.PlayNewStream(PlatformCommWrapper.IsWebAddress(content?.URL) ? content : null);

    private IEnumerator<Wait> WaitBeforeSendingVideoStopEvent()
    {
        yield return Wait.Seconds(StopDelaySeconds);
        Send(BusEvents.VideoStop);
    }
}
