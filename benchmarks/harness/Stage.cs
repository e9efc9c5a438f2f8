using System.Diagnostics;
using Kestrel.Launcher;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.Desktop;

namespace Kestrel.Benchmarks;

/// <summary>The real window as the launcher opens it, on which a routine plays the viewer through the engine's input.</summary>
internal sealed class Stage : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly ScriptPlayer _player = new();

    public Stage()
    {
        Host = Startup.OpenWindow(new LaunchOptions(LaunchMode.App, _data.Path));
        Engine.Scenes.KeepAcrossLoads(new SceneObject("Script").With(_player));
    }

    public DesktopHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Runs frames for a time, and says what they cost.</summary>
    public Measurement Play(TimeSpan time) => Play(Waiting(Wait.Seconds(time.TotalSeconds)));

    /// <summary>Runs frames until a condition holds, and says what they cost.</summary>
    public Measurement PlayUntil(Func<bool> condition) => Play(Waiting(Wait.Until(condition)));

    /// <summary>Runs frames until a script ends, and says what they cost.</summary>
    public Measurement Play(IEnumerator<Wait> script)
    {
        List<FrameReport> frames = [];
        var (began, cpuBefore, hasEnded) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, false);
        var routine = _player.StartRoutine(ToItsEnd());
        Host.FrameRan += frames.Add;
        Host.Run(until: () => !routine.IsRunning);
        Host.FrameRan -= frames.Add;
        if (!hasEnded)
            throw new InvalidOperationException("The script did not run to its end.");

        var length = Stopwatch.GetElapsedTime(began);
        var cores = (Environment.CpuUsage.TotalTime - cpuBefore) / length;
        return new Measurement(frames, length, cores, Environment.WorkingSet / 1e6);

        IEnumerator<Wait> ToItsEnd()
        {
            yield return Wait.For(script);
            hasEnded = true;
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }

    private static IEnumerator<Wait> Waiting(Wait wait)
    {
        yield return wait;
    }

    private sealed class ScriptPlayer : Component;
}

/// <summary>A stretch of frames: how long it took, how many cores it kept busy, and the memory in use at its end.</summary>
internal sealed record Measurement(IReadOnlyList<FrameReport> Frames, TimeSpan Length, double Cores, double Megabytes)
{
    public int FramesDrawn => Frames.Count(frame => frame.WasDrawn);

    /// <summary>The milliseconds within which this percentage of the drawn frames were done.</summary>
    public double FrameTime(double percentile) => Frames.Where(frame => frame.WasDrawn)
        .Select(frame => frame.Cost.TotalMilliseconds).Order().ElementAt((int)Math.Ceiling(FramesDrawn * percentile / 100) - 1);
}
