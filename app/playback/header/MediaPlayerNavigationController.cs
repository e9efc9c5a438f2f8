/*
 * Builds the bar once in Init from the mobileView factory, then only switches it on and off as the
 * overlay's events arrive.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Creates the player's title bar, and shows it while the overlay's controls show.</summary>
public sealed class MediaPlayerNavigationController : BasicSceneComponent, IMediaPlayerNavigationController, IEventListener
{
    private IMediaPlayerController? _player;
    private SceneObject? _bar;

    /// <summary>The phone layout's bar. A button on it closes the player.</summary>
    public Func<SceneObject>? mobileView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Find<IMediaPlayerController>();
        _bar = mobileView?.Invoke().SetParent(SceneObject);
        _bar?.Get<MobilePlayerNavigationView>()?.Init(inSceneManager, inEventManager);
        // Closing is left to whoever hears the event; SlowMotionController, for one, ends its
        // music on it. The search includes inactive objects, so a hidden button is wired too.
        _bar?.GetInChildren<Button>(includeInactive: true)?.Clicked += () => Send(PlayerNavigationEvents.CloseClicked);
        Listen(PlayheadEvents.ControlsShown, PlayheadEvents.ControlsHidden);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (_bar is null)
            return;
        // Only two events are listened to, so whatever is not ControlsShown hides the bar.
        _bar.IsActive = id == PlayheadEvents.ControlsShown;
        if (_bar.IsActive && _player is not null)
            Send(PlayerEvents.Resize);
    }
}
