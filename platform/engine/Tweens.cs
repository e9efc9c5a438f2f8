using System.Numerics;

namespace Vantara.Platform;

/// <summary>One value animation, eased out. It reads its start value when it first runs, and ends with its owner.</summary>
public sealed class Tween
{
    private readonly Component _owner;
    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _completed;
    private float _elapsed;
    private bool _isOver;

    internal Tween(Component owner, float duration, Func<Action<float>> begin) =>
        (_owner, _duration, _begin) = (owner, duration, begin);

    /// <summary>Whether it has neither finished nor been stopped.</summary>
    public bool IsRunning => !_isOver && !_owner.IsDestroyed;

    internal bool IsPaused { get; set; }

    /// <summary>Adds an action that runs when the end value is reached.</summary>
    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Ends it where it is, without completing.</summary>
    public void Stop() => _isOver = true;

    internal bool IsOwnedBy(Component owner) => _owner == owner;

    internal void Step(float delta)
    {
        _apply ??= _begin();
        _elapsed += delta;
        var t = _elapsed >= _duration ? 1 : _elapsed / _duration;
        _apply(t * (2 - t));
        if (t < 1 || _isOver)
            return;
        _isOver = true;
        _completed?.Invoke();
    }
}

/// <summary>The value animations of one engine.</summary>
public sealed class Tweens(Engine engine)
{
    private readonly List<Tween> _running = [];

    /// <summary>Animates a number to an end value.</summary>
    public Tween To(Component owner, Func<float> read, Action<float> write, float end, float seconds) =>
        Start(owner, read, write, end, seconds, float.Lerp);

    /// <summary>Animates a point or a size to an end value.</summary>
    public Tween To(Component owner, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        Start(owner, read, write, end, seconds, Vector2.Lerp);

    /// <summary>Animates a position or a scale to an end value.</summary>
    public Tween To(Component owner, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        Start(owner, read, write, end, seconds, Vector3.Lerp);

    /// <summary>Animates a colour to an end value.</summary>
    public Tween To(Component owner, Func<Color> read, Action<Color> write, Color end, float seconds) =>
        Start(owner, read, write, end, seconds, Color.Lerp);

    /// <summary>Freezes every animation that is running now; later ones run as usual.</summary>
    public void PauseAll() => _running.ForEach(tween => tween.IsPaused = true);

    /// <summary>Lets every frozen animation go on.</summary>
    public void ResumeAll() => _running.ForEach(tween => tween.IsPaused = false);

    /// <summary>Ends every animation of one owner, without completing them.</summary>
    public void StopAll(Component owner) => _running.FindAll(tween => tween.IsOwnedBy(owner)).ForEach(tween => tween.Stop());

    internal void Step(float delta)
    {
        // An animation that a completion starts takes its first step in the next frame.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsRunning || tween.IsPaused)
                continue;
            try
            {
                tween.Step(delta);
            }
            catch (Exception exception)
            {
                tween.Stop();
                engine.Log.Exception(exception);
            }
        }
        _running.RemoveAll(tween => !tween.IsRunning);
    }

    private Tween Start<T>(Component owner, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> lerp)
    {
        var tween = new Tween(owner, seconds, () =>
        {
            var start = read();
            return t => write(t >= 1 ? end : lerp(start, end, t));
        });
        _running.Add(tween);
        return tween;
    }
}
