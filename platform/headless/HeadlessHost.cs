using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Vantara.Platform.Services;

namespace Vantara.Platform.Headless;

/// <summary>Runs an engine without a window, on a clock that moves only when it is told to.</summary>
public partial class HeadlessHost : IDisposable
{
    /// <summary>The length of a frame.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    private static readonly DateTimeOffset _defaultStart = new(2025, 9, 21, 18, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    /// <summary>Makes an engine with the platform's services. Its wall clock starts at a fixed moment, in UTC.</summary>
    public HeadlessHost(AppInfo info, DateTimeOffset? start = null, int seed = 1)
    {
        Clock = new FakeTimeProvider((start ?? _defaultStart).ToUniversalTime());
        Engine = new Engine(Device, info, Clock, seed);
        Log = new CapturedLog(Engine.Log);
        Http = new ScriptedHttp(Engine);
        Engine.InstallPlatform(Http);
    }

    /// <summary>The engine.</summary>
    public Engine Engine { get; }

    /// <summary>The driven clock. Advancing it directly lets time pass without frames, as in the background.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The device.</summary>
    public ScriptedDevice Device { get; } = new();

    /// <summary>The requests made, and the rules that answer them.</summary>
    public ScriptedHttp Http { get; }

    /// <summary>What has been logged.</summary>
    public CapturedLog Log { get; }

    /// <summary>Whether the clock stands still while tracked work is in flight. Turn it off to let real work stall.</summary>
    public bool WaitsForWork { get; set; } = true;

    /// <summary>Adds a tree to the open scene and runs a frame, so that it has started and is laid out.</summary>
    public SceneObject Show(SceneObject root)
    {
        Engine.Scenes.Add(root);
        Step();
        return root;
    }

    /// <summary>Adds a component on an object of its own and runs a frame.</summary>
    public T Add<T>(T component) where T : Component
    {
        Engine.MakeCurrent();
        Show(new SceneObject(typeof(T).Name).With(component));
        return component;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameTime);
    }

    /// <summary>Runs frames for exactly this long. Longer frames cross hours quickly.</summary>
    public void Advance(TimeSpan time, TimeSpan? frame = null)
    {
        for (var frames = (long)Math.Ceiling(time / (frame ?? FrameTime)); frames > 0; frames--)
        {
            var length = TimeSpan.FromTicks(time.Ticks / frames);
            time -= length;
            RunFrame(length);
        }
    }

    /// <summary>Runs frames until a condition holds. Throws when it does not within a driven minute, or the limit.</summary>
    public void RunUntil(
        Func<bool> condition, TimeSpan? limit = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var began = Clock.GetTimestamp();
        while (!condition())
        {
            if (Clock.GetElapsedTime(began) > (limit ?? _patience))
                throw GaveUp(what);
            Step();
        }
    }

    /// <summary>As <see cref="RunUntil"/>, no faster than real time: for a real decoder or a stalling server.</summary>
    public void RunInRealTimeUntil(
        Func<bool> condition, TimeSpan? limit = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        RunUntil(PacedCondition, limit, what);

        bool PacedCondition()
        {
            if (condition())
                return true;
            Thread.Sleep(FrameTime);
            return false;
        }
    }

    /// <summary>Draws the screen as a window of this size would show it; by default at half the screen's size.</summary>
    public SKBitmap Capture(int? width = null, int? height = null)
    {
        var size = new SKSizeI(width ?? Engine.Screen.Width / 2, height ?? Engine.Screen.Height / 2);
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        new Viewport(Engine.Screen.Size, new(size.Width, size.Height)).Draw(Engine, canvas);
        return bitmap;
    }

    /// <summary>Saves <see cref="Capture"/> as a PNG file.</summary>
    public void SavePng(string path, int? width = null, int? height = null)
    {
        using var bitmap = Capture(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.Write(path, png.AsSpan());
    }

    /// <summary>Quits the app.</summary>
    public virtual void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    private void RunFrame(TimeSpan length)
    {
        // A test runner's context would move the continuations of timers and answers to other threads, and later frames.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            if (WaitsForWork)
                FinishWork();
            Engine.MakeCurrent();
            Clock.Advance(length);
            Engine.RunFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private void FinishWork()
    {
        var began = Stopwatch.GetTimestamp();
        while (Engine.PendingWork is { Count: > 0 } work)
        {
            if (Task.WaitAny([Task.WhenAll(work)], _patience) < 0 || Stopwatch.GetElapsedTime(began) > _patience)
                throw GaveUp($"background work (turn {nameof(WaitsForWork)} off if it is meant to stall)");
        }
    }

    private TimeoutException GaveUp(string what) =>
        new($"Gave up waiting for {what}. The log ends:\n{string.Join('\n', Log.Entries.TakeLast(20))}");
}
