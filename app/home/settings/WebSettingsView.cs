/*
 * Extends the shared settings page with the article strip, closes the log-out popup when a log-out
 * completes, and logs taps on the log-out button.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The settings page of the web layout, which shows its articles in place.</summary>
public sealed class WebSettingsView : SettingsView
{
    public ArticleSelection? articleSelection { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        articleSelection?.Init(inSceneManager, inEventManager);
        Listen(SessionEvents.LogOutCompleted);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        // The base handler passes over this event, so the popup it opened is closed only here.
        if (id == SessionEvents.LogOutCompleted)
            logOutPopUp.SceneObject.IsActive = false;
    }

    public override void OnLogoutButtonClick()
    {
        base.OnLogoutButtonClick();
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_BtnLogout);
    }
}
