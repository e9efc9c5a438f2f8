/*
 * Follows the pointer from update to update and sends at most one event per gesture. OnUpdate
 * starts a SwipeAction at touch-down and extends it afterwards; Follow marks long presses, drops
 * the gesture once the touch is up, and sends on the Ended phase. Nothing is tracked until Init
 * has found an input controller.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Tells swipes from taps on the screen's left and right half, one gesture at a time.</summary>
public sealed class SwipeManager : BasicSceneComponent
{
    private IInputController? _input;
    private SwipeAction? _currentSwipeAction;

    public float minSwipeLength { get; init; } = 100;
    public float longPressDuration { get; init; } = 0.5f;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _input = Find<IInputController>();
    }

    protected override void OnUpdate()
    {
        if (_input is null || Input.Pointer is not { } touch)
            return;
        if (touch.Phase == TouchPhase.Began)
            _currentSwipeAction = new SwipeAction(touch.Position, Time.SinceStart);
        else if (_currentSwipeAction?.MovedTo(touch.Position, Time.SinceStart) is { } gesture)
            Follow(gesture, touch);
    }

    private void Follow(SwipeAction gesture, Touch touch)
    {
        // With the defaults, 0.6 seconds without getting 100 away from the start is a long press.
        // The mark then stays, so a later drag of 200 still ends as a tap.
        var isHeldStill = gesture.duration > longPressDuration && gesture.longestDistance < minSwipeLength;
        _currentSwipeAction = touch.IsDown ? gesture with { longPress = gesture.longPress || isHeldStill } : null;
        if (touch.Phase != TouchPhase.Ended)
            return;
        var isTap = gesture.longPress || gesture.distance < minSwipeLength;
        if ((isTap ? SideTap(touch.Position.X) : Swipe(gesture.direction)) is { } id)
            Send(id);
    }

    /// <summary>
    /// A touch exactly in the middle belongs to neither side and sends nothing.
    /// </summary>
    private string? SideTap(float x) => x.CompareTo(Screen.Width / 2) switch
    {
        < 0 => InputEvents.LeftClicked,
        > 0 => InputEvents.RightClicked,
        _ => null,
    };

    /// <summary>
    /// Each diagonal joins the main direction just before it clockwise, so UpRight counts as up and
    /// DownRight as right.
    /// </summary>
    private static string? Swipe(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up or SwipeDirection.UpRight => InputEvents.UpSwiped,
        SwipeDirection.Right or SwipeDirection.DownRight => InputEvents.RightSwiped,
        SwipeDirection.Down or SwipeDirection.DownLeft => InputEvents.DownSwiped,
        SwipeDirection.Left or SwipeDirection.UpLeft => InputEvents.LeftSwiped,
        _ => null,
    };
}
