namespace VantaraApps.KestrelBeta;

/// <summary>Keeps the app's push topics in step with the viewer's preference.</summary>
public interface IFirebaseNotificationController : ISceneComponent
{
    void SubscribeToTopics();
    void RequestPermission();
}
