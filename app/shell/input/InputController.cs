/*
 * Links the device with the event bus in both directions: OnUpdate polls the back key and sends it
 * as an event, while incoming video events set whether the screen may sleep. Init also starts the
 * swipe detector, which sends events of its own. The screen setting is global, so Init and
 * OnDestroy both reset it.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Announces the back key, starts the swipe detector, and keeps the screen awake while a video plays.</summary>
public sealed class InputController : BasicSceneComponent, IInputController, IEventListener
{
    public SwipeManager? swipeManager { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        swipeManager?.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.VideoStop, BusEvents.VideoEnd);
        Screen.StaysAwake = false;
    }

    /// <summary>
    /// VideoPlay gives true; the pause, stop and end events give false.
    /// </summary>
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) =>
        Screen.StaysAwake = id == BusEvents.VideoPlay;

    protected override void OnCreate() => Input.MultiTouchEnabled = false;

    protected override void OnUpdate()
    {
        if (pubEventManager is not null && Input.WasPressed(Key.Back))
            Send(InputEvents.BackPressed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Screen.StaysAwake = false;
    }
}
