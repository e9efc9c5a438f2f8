/*
 * Shows the signed-in viewer's push preference on a toggle button and flips it on a click. Init
 * draws the stored state. Flip stores the opposite, redraws the button, passes the change to the
 * push controller if there is one, and logs the tap.
 */
namespace VantaraApps.KestrelBeta;

public enum NotificationType { PushNotification, InAppNotification }

/// <summary>The settings switch for push messages. Its preference stays on the device, for each viewer.</summary>
public sealed class NotificationController : ToggleButtonController
{
    /// <summary>
    /// When not set, this is PushNotification, the enum's first member.
    /// </summary>
    public NotificationType notificationType { get; init; }

    private string UserId => RequireService<IKestrelBetaSessionDataService>().GigyaUID;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<Button>()?.Clicked += Flip;
        ToggleTheButton(UserProfile.GetPushNotification(UserId), animation: true);
    }

    private void Flip()
    {
        var isOn = !UserProfile.GetPushNotification(UserId);
        // Stored before SubscribeToTopics runs, because that method reads the preference back from
        // UserProfile.
        UserProfile.SetPushNotification(UserId, isOn);
        ToggleTheButton(isOn, animation: true);
        if (notificationType == NotificationType.PushNotification && Find<IFirebaseNotificationController>() is { } push)
        {
            if (!isOn)
                push.RequestPermission();
            push.SubscribeToTopics();
        }
        Find<IKestrelAnalyticsController>()?.LogTap(isOn ? VAL_Set_PNToggleOn : VAL_Set_PNToggleOff);
    }
}
