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

    private IEnumerator<Wait> WaitBeforeSendingVideoStopEvent()
    {
        yield return Wait.Seconds(StopDelaySeconds);
        Send(BusEvents.VideoStop);
    }
}
