using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>The path of the ball carrier. It ends where the script says, so picture and timeline agree.</summary>
internal sealed class Route
{
    private const int Steps = 200;
    private const float TopSpeed = 8.6f;
    private const float WarmUp = 0.55f;

    private readonly Vector2[] _points = new Vector2[Steps + 1];
    private readonly float[] _distances = new float[Steps + 1];
    private readonly float _speed;

    private Route(float seconds, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        for (var i = 0; i <= Steps; i++)
        {
            float u = (float)i / Steps, v = 1 - u;
            _points[i] = v * v * v * a + 3 * v * v * u * b + 3 * v * u * u * c + u * u * u * d;
            if (i > 0) _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }

        _speed = Math.Min(_distances[Steps] / seconds, TopSpeed);
        Duration = _distances[Steps] / _speed + WarmUp;
    }

    /// <summary>Seconds from the snap to the whistle.</summary>
    public float Duration { get; }

    public static Route For(PlayScript play, Vector2 start)
    {
        // A tackled runner falls forward for the last stretch; a scorer runs on into the end zone.
        var end = play.IsTouchdown ? play.Gain + 1 : play.Gain - (play.Kind == PlayKind.Sack ? 0 : 2);
        return play.Kind switch
        {
            PlayKind.Pass => new(3.4f, start, new(end * 0.5f, 14), new(end * 0.7f, 12), new(end, 4)),
            PlayKind.Run => new(2.8f, start, new(-5.5f, -5), new(-3, -11), new(end, -10)),
            _ => new(2.6f, start, new(-9, 0.5f), new(-10, 0), new(end, -3.5f)),
        };
    }

    public Vector2 At(float seconds)
    {
        var distance = Math.Clamp(_speed * (seconds - WarmUp * (1 - MathF.Exp(-seconds / WarmUp))), 0, _distances[Steps]);
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0) return _points[found];

        var next = ~found;
        var share = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector2.Lerp(_points[next - 1], _points[next], share);
    }
}
