/*
 * Gives an alert's button its behaviour, chosen by eventAction. Init hooks the click and listens
 * for VideoPlay, so that the last play request is at hand for a replay. Most actions end in
 * Dismiss, which sends ButtonClick and logs the tap, while a replay sends and logs on its own and
 * a network retry sends only the status check.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// None, DismissPopupClick, Exit and TryAgain share the default case, which fetches the session
/// data and dismisses; Exit sends BackPressed after that.
/// </summary>
public enum InteractableInputEventType
{
    None, DismissPopupClick, Videoplay, Exit, NetworkTryAgain, ClearCredentials, Logout, TryAgain,
}

/// <summary>The action of an alert's button, on that button's object.</summary>
public sealed class AlertPopupButtons : BasicSceneComponent, IEventListener
{
    private VideoEventArgs? _videoInfo;

    public InteractableInputEventType eventAction { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<Button>()?.Clicked += OnAlertButtonClicked;
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // A VideoPlay without arguments names no new video, so the kept request stays.
        if (args is not null)
            _videoInfo = args as VideoEventArgs;
    }

    private void OnAlertButtonClicked()
    {
        switch (eventAction)
        {
            case InteractableInputEventType.Videoplay:
                Replay();
                break;
            case InteractableInputEventType.NetworkTryAgain:
                // The pop-up stays until the check has answered.
                Send(AlertEvents.NetworkStatus);
                LogTap(VAL_Error_Retry);
                break;
            case InteractableInputEventType.ClearCredentials:
                Send(SessionEvents.ClearCredentials);
                Dismiss();
                break;
            case InteractableInputEventType.Logout:
                Send(SessionEvents.LogOutClicked);
                Dismiss();
                break;
            default:
                FindService<IKestrelBetaSessionDataService>()?.StartDataFetching();
                Dismiss();
                break;
        }

        // A video that never started has no controls to leave it by.
        if (eventAction == InteractableInputEventType.Exit)
            Send(InputEvents.BackPressed);
    }

    private void Replay()
    {
        // A director's cut starts with tokenizing, other videos play directly. Without the globals
        // service the video counts as the latter.
        var isDirectorsCut = FindService<IKestrelBetaGlobalVarsController>()?.isDirectorCutVideo == true;
        Send(isDirectorsCut ? TokenEvents.TokenizeAndPlay : BusEvents.VideoPlay, _videoInfo);
        LogTap(VAL_Error_Retry);
        // The alert controller recognises a retry by this event's sender, a button whose action is
        // Videoplay.
        Send(AlertEvents.ButtonClick);
    }

    private void Dismiss()
    {
        Send(AlertEvents.ButtonClick);
        LogTap(VAL_Error_Dismiss);
    }

    private void LogTap(string name) => Find<IKestrelAnalyticsController>()?.LogTap(name);
}
