/*
 * Follows the tutorials through their events, in two separate flows. For a video's tutorial, Show
 * starts a clock, PagesCompleted raises the status, and a Closed from the close button stores a
 * flag in the profile and reports the time. For the Help tab, ButtonClicked turns the screen to
 * landscape and a Closed without a payload turns it back to portrait.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Notes in the profile which tutorials were seen, reports them, and turns the screen for the Help tab's.</summary>
public sealed class FTUEController : DependencyContainer, IFTUEController, IEventListener
{
    private IKestrelAnalyticsController? _analytics;
    private string _ftueViewStatus = VAL_FTUECloseStatIncomplete;
    private EngineStopwatch? _ftueTimeElapsed;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(TutorialEvents.Closed, TutorialEvents.ButtonClicked, TutorialEvents.Show, TutorialEvents.PagesCompleted);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TutorialEvents.Show:
                (_ftueTimeElapsed, _ftueViewStatus) = (new(Time), VAL_FTUECloseStatIncomplete);
                _analytics?.logEvent(EVT_FTUEOpened, new() { [PARM_Status] = VAL_FTUEOpenNew });
                break;
            case TutorialEvents.ButtonClicked:
                Screen.Orientation = ScreenOrientation.LandscapeLeft;
                // With only the landscape directions listed, the later switch to automatic
                // rotation cannot tip the screen upright.
                Screen.AutoRotations = [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight];
                StartRoutine(TurnFreely());
                _analytics?.logEvent(EVT_FTUEOpened, new() { [PARM_Status] = VAL_FTUEOpenRelaunch });
                break;
            case TutorialEvents.PagesCompleted:
                _ftueViewStatus = VAL_FTUECloseStatComplete;
                break;
            case TutorialEvents.Closed when args is AuthenticationEventArgs set:
                // Leaving the video takes the pages away too, but only the viewer's close means they were seen.
                if (sender is FTUECloseButton)
                {
                    MarkSeen(isDirectorsCut: set.isTrue);
                    ReportClosed();
                }
                break;
            case TutorialEvents.Closed:
                // If the pages close before the screen has turned, the waiting routine would later
                // set automatic rotation over the portrait set here.
                StopRoutines(nameof(TurnFreely));
                Screen.Orientation = ScreenOrientation.Portrait;
                break;
        }
    }

    /// <summary>Once the screen lies on its side, the device may turn it either way up.</summary>
    private IEnumerator<Wait> TurnFreely()
    {
        yield return Wait.Until(() => Screen.IsLandscape);
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>
    /// FTUEBuilder reads these two flags to decide whether a tutorial is due, so setting one stops
    /// that set from being offered again. Without a profile controller nothing is stored.
    /// </summary>
    private void MarkSeen(bool isDirectorsCut)
    {
        var profile = Find<IKestrelUserProfileController>();
        if (isDirectorsCut)
            profile?.FTUEDC_Completed = true;
        else
            profile?.FTUEUsrSel_Completed = true;
    }

    private void ReportClosed()
    {
        // Nothing is reported when no Show has started a clock, or when Stop does not return true.
        if (_ftueTimeElapsed?.Stop() != true)
            return;
        // The screen's name comes from this global flag and not from the event's payload, which
        // MarkSeen goes by.
        var isDirectorsCut = RequireService<IKestrelBetaGlobalVarsController>().isDirectorCutVideo;
        _analytics?.logEvent(EVT_FTUEClosed, new()
        {
            [PARM_Status] = _ftueViewStatus,
            [PARM_TimeElapsed] = (int)_ftueTimeElapsed.Seconds,
            [PARM_ScreenName] = isDirectorsCut ? VAL_DirectorsCutScreen : VAL_UserSelectableScreen,
        });
    }
}
