/*
 * Activates the reminder pop-up when the reminder event arrives, and initialises the pop-up's
 * controls along with itself. Both buttons end in Dismiss, which hides the pop-up, records the
 * dismissal in the profile and logs which button was tapped. The survey button first switches to
 * the Survey tab.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows the pop-up that reminds the viewer of a survey.</summary>
public sealed class KestrelSurveyReminderView : BasicSceneComponent, IEventListener
{
    public required KestrelReminderPopUpControls mobilePopUp { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        mobilePopUp.Init(inSceneManager, inEventManager);
        Listen(SurveyEvents.Reminder);
    }

    /// <summary>
    /// The id needs no check, because the reminder is the one event that Init subscribes to.
    /// </summary>
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => mobilePopUp.SceneObject.IsActive = true;
}

/// <summary>The reminder's two buttons. Either counts as one dismissal of every pending survey.</summary>
public sealed class KestrelReminderPopUpControls : BasicSceneComponent
{
    public required Button gotoSurveyButton { get; init; }
    public required Button closeButton { get; init; }

    protected override void OnCreate()
    {
        closeButton.Clicked += () => Dismiss(VAL_Survey_Home_Close);
        gotoSurveyButton.Clicked += () =>
        {
            // The switch is sent while the pop-up is still active; Dismiss deactivates it
            // afterwards.
            Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Survey));
            Dismiss(VAL_BtnSurvey_Home_Start);
        };
    }

    private void Dismiss(string buttonName)
    {
        SceneObject.IsActive = false;
        Find<IKestrelUserProfileController>()?.SetSurveyDismissed("", dismissAll: true);
        Find<IKestrelAnalyticsController>()?.LogTap(buttonName);
    }
}
