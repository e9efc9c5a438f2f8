/*
 * Carries out a scene change asked for by a SceneSwitch event, or by a log-out that completes
 * after the session has expired. Both go through Switch into the TransitScene routine, which
 * chooses how to leave and how to load. LeaveForLandscape and the portrait routine each send
 * PreSceneSwitch, wait for the old scene to clean up, and only then turn the screen. Events from
 * the content, token and player side set the flags and the spinner that go with this.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Leaves the scene, one change at a time: lets it clean up, turns the screen, and loads the next.</summary>
public sealed class TransitionController : BasicSceneComponent, ITransitionController, IEventListener
{
    private IMediaPlayerController? _player;
    /// <summary>
    /// Set by Switch and not cleared again, so one instance carries out at most one change.
    /// </summary>
    private bool _sceneLoading;
    private bool _isContentTileDestroyed;
    /// <summary>
    /// Tells a forced log-out from an ordinary one, which changes no scene here.
    /// </summary>
    private bool _isSessionExpired;

    public required string nextScene { get; init; }
    public required string sessionExpireScene { get; init; }
    public required SceneObject waitSpinner { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Find<IMediaPlayerController>();
        // Without a content controller there are no tiles to wait for; left false, the flag could
        // hold LeaveForLandscape for ever.
        _isContentTileDestroyed = Find<IKestrelContentController>() is null;
        Listen(
            TransitionEvents.SceneSwitch, AlertEvents.SessionExpire, TokenEvents.TokenizationStarted, PlayerEvents.Ready,
            PlayerEvents.Error, ContentEvents.TilesDestroyed, SessionEvents.LogOutCompleted);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TransitionEvents.SceneSwitch when args is TransitionEventArgs request:
                Switch(request);
                break;
            case TokenEvents.TokenizationStarted:
                waitSpinner.IsActive = true;
                break;
            case PlayerEvents.Ready or PlayerEvents.Error:
                waitSpinner.IsActive = false;
                break;
            case ContentEvents.TilesDestroyed:
                _isContentTileDestroyed = true;
                break;
            case AlertEvents.SessionExpire:
                _isSessionExpired = true;
                break;
            case SessionEvents.LogOutCompleted when _isSessionExpired:
                Switch(request: null);
                break;
        }
    }

    private void Switch(TransitionEventArgs? request)
    {
        if (_sceneLoading)
        {
            Debug.LogWarning("TransitionController: Ignoring attempt to change scene while already mid-load.");
            return;
        }
        // Set before the routine starts, because the routine first waits a frame in which a second
        // request could pass the check.
        _sceneLoading = true;
        StartRoutine(TransitScene(request));
    }

    /// <summary>Without a request, the session has expired.</summary>
    private IEnumerator<Wait> TransitScene(TransitionEventArgs? request)
    {
        yield return Wait.Frame;
        if (nextScene == SceneNames.Video && request is not null)
            yield return Wait.For(LeaveForLandscape());

        // The first match wins. An expired session ignores nextScene, and a play request is loaded
        // asynchronously even if loadAsAsync is false. A request with neither goes the portrait
        // way.
        if (request is null)
            StartRoutine(WaitForPortraitOrientationAndSwitchScene(sessionExpireScene));
        else if (request.videoEventArgs is { } play)
            sceneManager.LoadSceneAndSendEvent(nextScene, TokenEvents.TokenizeAndPlay, play, loadAsync: true);
        else if (request.loadAsAsync)
            Engine.Scenes.Load(nextScene, asynchronously: true);
        else
        {
            // The |= turns the spinner on for Home and otherwise leaves it as it is, so one that
            // already runs is not switched off.
            waitSpinner.IsActive |= nextScene == SceneNames.Home;
            StartRoutine(WaitForPortraitOrientationAndSwitchScene(nextScene));
        }
    }

    private IEnumerator<Wait> LeaveForLandscape()
    {
        // A portrait scene must not be seen on the turned screen.
        if (sceneManager is Component root)
            root.Transform.LocalScale = Vector3.Zero;
        // Must come before the wait, to give listeners the chance to take the tiles down. If they
        // are already gone, the wait ends at once.
        Send(TransitionEvents.PreSceneSwitch);
        yield return Wait.Until(() => _isContentTileDestroyed);

        // The fixed orientation makes the turn. Flipping between the two landscapes is then
        // allowed only if the device's auto-rotation is on; an empty list holds the first.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Screen.AutoRotations = Application.Device.IsAutoRotationOn
            ? [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight]
            : [];
        yield return Wait.Until(() => Screen.IsLandscape);
    }

    private IEnumerator<Wait> WaitForPortraitOrientationAndSwitchScene(string scene)
    {
        Send(TransitionEvents.PreSceneSwitch);
        yield return Wait.Frame;
        // A missing player counts as one without a view, so scenes that have none pass straight
        // through.
        yield return Wait.Until(() => _player?.CurrentView is null);
        yield return Wait.Frame;

        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.AutoRotations = [ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown];
        // Loading waits for the turn to finish, so that the next scene does not start on a
        // landscape screen.
        yield return Wait.While(() => Screen.IsLandscape);
        Engine.Scenes.Load(scene);
    }
}
