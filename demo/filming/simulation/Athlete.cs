/*
 * Moves one body through a play, tick by tick. In each tick the caller sets a velocity with RunTo,
 * Follow or Brake and may ask for gestures and a point to watch; Advance then applies all of it
 * and forgets the gestures and the point, so they must be asked for again each tick. Velocity
 * carries over. Snapshot turns the result into a Stance in field coordinates.
 */
using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>What a body does besides running. Several gestures blend.</summary>
internal enum Gesture { Crouch, Block, Hold, WindUp, Release, Reach, Carry, Fall, Cheer }

/// <summary>One body at one instant, in field coordinates.</summary>
internal sealed record Stance(Vector2 Position, float Heading, float Speed, float Stride, float[] Gestures)
{
    public float this[Gesture gesture] => Gestures[(int)gesture];

    public static Stance Standing(Vector2 position, float heading) =>
        new(position, heading, 0, 0, new float[Athlete.GestureCount]);
}

/// <summary>A body in motion. Each tick it is told what to do, and eases towards that.</summary>
internal sealed class Athlete(Vector2 start, float heading, float stride)
{
    /// <summary>
    /// Relies on Cheer being the last gesture; one added after it would fall outside the arrays.
    /// </summary>
    public const int GestureCount = (int)Gesture.Cheer + 1;

    private const float Tick = Take.Tick;

    private readonly float[] _gestures = new float[GestureCount];
    private readonly float[] _wanted = new float[GestureCount];
    private float _heading = heading;
    private float _stride = stride;
    private Vector2? _watched;

    public Vector2 Position { get; private set; } = start;

    public Vector2 Velocity { get; private set; }

    /// <summary>
    /// A second call for the same gesture in a tick replaces the first.
    /// </summary>
    public void Do(Gesture gesture, float amount = 1) => _wanted[(int)gesture] = amount;

    public void Watch(Vector2 point) => _watched = point;

    /// <summary>
    /// Aims for three yards a second per yard of distance, so he slows as he arrives: half a yard
    /// away he wants 1.5. Only the velocity changes here.
    /// </summary>
    public void RunTo(Vector2 target, float topSpeed)
    {
        var wanted = (target - Position) * 3;
        if (wanted.Length() > topSpeed) wanted = Vector2.Normalize(wanted) * topSpeed;
        Velocity = Vector2.Lerp(Velocity, wanted, 4 * Tick);
    }

    /// <summary>Is at the point after this tick, whatever speed that takes.</summary>
    public void Follow(Vector2 point) => Velocity = (point - Position) / Tick;

    public void Brake(float rate) => Velocity *= 1 - rate * Tick;

    /// <summary>
    /// Shifts the body without touching its velocity, so the correction shows in neither stride nor
    /// heading.
    /// </summary>
    public void Nudge(Vector2 offset) => Position += offset;

    public void Advance()
    {
        Position += Velocity * Tick;
        var speed = Velocity.Length();
        // A watched point outranks the running direction; at 0.8 or slower with nothing to watch,
        // the heading stays.
        if (_watched is { } point) TurnTowards(point - Position);
        else if (speed > 0.8f) TurnTowards(Velocity);

        // Running against the heading turns the stride backwards.
        var backwards = Vector2.Dot(Velocity, new Vector2(MathF.Cos(_heading), MathF.Sin(_heading))) < 0;
        _stride += (backwards ? -1 : 1) * (8 + speed * 0.75f) * Tick;
        for (var i = 0; i < GestureCount; i++)
            _gestures[i] += (_wanted[i] - _gestures[i]) * Quickness((Gesture)i) * Tick;
        Array.Clear(_wanted);
        _watched = null;
    }

    /// <summary>The stance as the cameras see it; <paramref name="toField"/> maps play coordinates to the field.</summary>
    public Stance Snapshot(Matrix3x2 toField)
    {
        // A direction must not be translated, only mirrored, hence TransformNormal. The gestures
        // are copied because later ticks overwrite the array.
        var facing = Vector2.TransformNormal(new Vector2(MathF.Cos(_heading), MathF.Sin(_heading)), toField);
        return new Stance(
            Vector2.Transform(Position, toField), MathF.Atan2(facing.Y, facing.X), Velocity.Length(), _stride, [.. _gestures]);
    }

    private static float Quickness(Gesture gesture) => gesture switch { Gesture.Release => 22, Gesture.Fall => 5, _ => 9 };

    /// <summary>
    /// The remainder lies within half a turn, so he turns the short way: from 3 to -3 radians is
    /// +0.28, not -6.
    /// </summary>
    private void TurnTowards(Vector2 direction) =>
        _heading += MathF.IEEERemainder(MathF.Atan2(direction.Y, direction.X) - _heading, MathF.Tau) * 8 * Tick;
}
