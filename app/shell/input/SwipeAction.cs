/*
 * Describes a touch gesture as an immutable value and names its direction. A new value ends where
 * it starts; MovedTo returns a copy with the latest position and time, so the holder must store
 * the result. Duration, distance and direction are computed from those fields on each read.
 */
namespace VantaraApps.KestrelBeta;

public enum SwipeDirection { None, Up, UpRight, Right, DownRight, Down, DownLeft, Left, UpLeft }

/// <summary>One gesture, from touch-down to its latest position, in screen units and seconds.</summary>
public readonly record struct SwipeAction(Vector2 startPosition, double startTime)
{
    public Vector2 endPosition { get; private init; } = startPosition;
    public double endTime { get; private init; } = startTime;
    /// <summary>
    /// The farthest the finger has been from the start: out 120 and back to 10 leaves 120 here,
    /// while distance is 10.
    /// </summary>
    public float longestDistance { get; private init; }
    public bool longPress { get; init; }

    public double duration => endTime - startTime;
    public Vector2 rawDirection => endPosition - startPosition;
    public float distance => rawDirection.Length();

    public SwipeDirection direction => longPress || distance == 0 ? SwipeDirection.None : Classify(rawDirection);

    public SwipeAction MovedTo(Vector2 position, double time) => this with
    {
        endPosition = position,
        endTime = time,
        longestDistance = Math.Max(longestDistance, Vector2.Distance(startPosition, position)),
    };

    private static SwipeDirection Classify(Vector2 movement)
    {
        var isRightwards = movement.X > 0;
        // Taking X as positive gives the angle from straight up, 0 to 180 degrees, and the sign of
        // X picks the side. (100, 100) is 45 degrees, UpRight; (-100, 0) is 90, Left; (0, -100) is
        // 180, Down.
        return float.RadiansToDegrees(MathF.Atan2(Math.Abs(movement.X), movement.Y)) switch
        {
            < 22.5f => SwipeDirection.Up,
            < 67.5f => isRightwards ? SwipeDirection.UpRight : SwipeDirection.UpLeft,
            < 112.5f => isRightwards ? SwipeDirection.Right : SwipeDirection.Left,
            < 157.5f => isRightwards ? SwipeDirection.DownRight : SwipeDirection.DownLeft,
            _ => SwipeDirection.Down,
        };
    }
}
