/*
 * Two independent strands meet in EndIfDone: ShowBranding marks the images as done, and a session
 * event marks the session as known. Whichever comes last sends the end event, so slow images and a
 * slow session answer both hold the splash open.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Runs the branding images, and ends the splash once they have had their turn and the session is known.</summary>
public sealed class SplashImageView : BasicSceneComponent, IEventListener
{
    private ISplashScreenController? _splash;
    private IKestrelBetaSessionDataService? _session;
    private bool _imageLoaded;
    private bool _sessionLoaded;

    public IReadOnlyList<SplashImage> splashImages { get; init; } = [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        StartRoutine(ShowBranding());
        _splash = Find<ISplashScreenController>();
        _session = FindService<IKestrelBetaSessionDataService>();
        Listen(SessionEvents.Updated, SessionEvents.LogOutClicked, SessionEvents.NoSession);
        // Waiting a frame means the analytics controller need not be available yet while this Init
        // runs.
        After(Wait.Frame, () => Find<IKestrelAnalyticsController>()?.logEvent(EVT_AppLaunched));
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // An update with no data, or without a valid session, settles nothing, so the wait goes
        // on. The log-out and no-session events do settle it, since they need no session data.
        if (id == SessionEvents.Updated && _session?.latestData?.session_valid != true)
            return;
        _sessionLoaded = true;
        EndIfDone();
    }

    private IEnumerator<Wait> ShowBranding()
    {
        foreach (var image in splashImages)
        {
            image.ImageComponent.Sprite = image.sprite;
            // With a fade time of zero or less the image's opacity is left as it was set up.
            if (image.fadeInTime > 0)
                image.ImageComponent.FadeTo(1, image.fadeInTime);
            // Only the holds add up: two images with the default 1.5 s take 3 s, fades included.
            yield return Wait.Seconds(image.holdTime);
        }
        _imageLoaded = true;
        EndIfDone();
    }

    private void EndIfDone()
    {
        if (_imageLoaded && _sessionLoaded && _splash is not null)
            Send(_splash.SplashScreenEnded);
    }

    /// <summary>One picture of the sequence. Its fade runs within its hold; both are in seconds.</summary>
    public sealed record SplashImage(Sprite sprite, Image ImageComponent, float fadeInTime = 0.5f, float holdTime = 1.5f);
}
