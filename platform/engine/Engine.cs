using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantara.Platform;

/// <summary>One running app: its scenes, clock and input, and the frame that steps them. A host drives it.</summary>
public sealed class Engine : IDisposable
{
    private static readonly AsyncLocal<Engine?> _current = new();

    private readonly ConcurrentDictionary<Type, object> _shared = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly ConcurrentDictionary<Task, bool> _work = new();

    /// <summary>Makes an engine and makes it the current one. A seed makes its randomness repeat.</summary>
    public Engine(IDevice device, AppInfo info, TimeProvider clock, int? seed = null)
    {
        MakeCurrent();
        Time = new Time(clock);
        Random = seed is { } value ? new Random(value) : new Random();
        Application = new Application(this, device, info);
        Screen = new Screen(this);
        Input = new Input();
        Scenes = new Scenes(this);
        Physics = new Physics(this);
        Audio = new Audio(this);
        Tweens = new Tweens(this);
        Routines = new RoutineScheduler();
        Components = new ComponentRoster(this);
    }

    /// <summary>The engine whose code is running; it flows into the tasks that code starts.</summary>
    public static Engine Current => _current.Value ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The clock.</summary>
    public Time Time { get; }

    /// <summary>The source of all randomness.</summary>
    public Random Random { get; }

    /// <summary>The log; any thread may write to it.</summary>
    public EngineLog Log { get; } = new();

    /// <summary>What the host and the start-up code provide, by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Facts about the app and its device; pause, focus and quit.</summary>
    public Application Application { get; }

    /// <summary>The phone-sized screen that the app sees.</summary>
    public Screen Screen { get; }

    /// <summary>This frame's touches, pointer and keys.</summary>
    public Input Input { get; }

    /// <summary>The scenes that can be loaded, and the objects of the open ones.</summary>
    public Scenes Scenes { get; }

    /// <summary>Ray casts against colliders.</summary>
    public Physics Physics { get; }

    /// <summary>Packaged clips, and the mix of all audio sources.</summary>
    public Audio Audio { get; }

    /// <summary>The running value animations.</summary>
    public Tweens Tweens { get; }

    /// <summary>Records frame timings on request.</summary>
    public Profiler Profiler { get; } = new();

    /// <summary>The toolkit that lays out and draws the interface, and gets input before the world does.</summary>
    public IInterfaceLayer? Interface { get; set; }

    /// <summary>The first active camera, if there is one.</summary>
    public Camera? MainCamera => Cameras.FirstOrDefault();

    /// <summary>Whether anything visible changed since the last drawing.</summary>
    public bool NeedsDrawing { get; private set; } = true;

    /// <summary>Changes whenever anything visible does, drawn or not.</summary>
    public long Revision { get; private set; }

    /// <summary>The tracked background work that has not finished.</summary>
    public IReadOnlyCollection<Task> PendingWork => [.. _work.Keys.Where(task => !task.IsCompleted)];

    internal RoutineScheduler Routines { get; }

    internal ComponentRoster Components { get; }

    internal List<Camera> Cameras { get; } = [];

    internal List<VideoSurface> Surfaces { get; } = [];

    /// <summary>Raised, on any thread, when a host that sleeps between frames should run one soon.</summary>
    public event Action? Woken;

    /// <summary>Makes this the <see cref="Current"/> engine of the calling code.</summary>
    public void MakeCurrent()
    {
        if (_current.Value != this)
            _current.Value = this;
    }

    /// <summary>This app's one instance of a holder of app-wide values, made on first use.</summary>
    public T Shared<T>() where T : class, new() => (T)_shared.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Wake();
    }

    /// <summary>Ends the host's sleep between frames. Any thread may call it.</summary>
    public void Wake() => Woken?.Invoke();

    /// <summary>Notes background work, so that a host with a driven clock can let it finish before time moves on.</summary>
    public TTask Track<TTask>(TTask task) where TTask : Task
    {
        _work[task] = true;
        task.ContinueWith(Forget, TaskScheduler.Default);
        return task;

        void Forget(Task done)
        {
            _work.TryRemove(done, out _);
            Wake();
        }
    }

    /// <summary>Runs work off the main thread, tracked; a routine collects it with <see cref="Wait.For(Task)"/>.</summary>
    public Task<T> InBackground<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Asks for the next frame to be drawn.</summary>
    public void Invalidate()
    {
        NeedsDrawing = true;
        Revision++;
    }

    /// <summary>Runs one frame. <paramref name="present"/> runs when it needs drawing, and calls <see cref="Draw"/>.</summary>
    public void RunFrame(Action? present = null)
    {
        MakeCurrent();
        Profiler.BeginFrame();
        Time.BeginFrame();
        Scenes.ApplyLoads();
        Screen.ApplyOrientation();
        RunPosted();
        RouteInput();
        Components.RunStarts();
        while (Time.TakeFixedStep())
        {
            Components.RunFixedUpdates();
            Routines.Resume(FramePhase.FixedStep);
        }
        Components.RunUpdates();
        Routines.Resume(FramePhase.Update);
        Tweens.Step(Time.Delta);
        Components.RunLateUpdates();
        Audio.Step(Time.Delta);
        Guard(() => Interface?.Layout());
        var drawn = NeedsDrawing && present is not null;
        if (drawn)
            present!();
        Routines.Resume(FramePhase.EndOfFrame);
        Components.RunDestruction();
        Profiler.EndFrame(Time.Frame, drawn);
    }

    /// <summary>Draws the world, then the interface, on a canvas whose units are the screen's, y downwards.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        NeedsDrawing = false;
        var camera = MainCamera;
        canvas.DrawColor(camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            foreach (var surface in Surfaces)
                surface.Draw(canvas, camera);
        }
        var saved = canvas.Save();
        Guard(() => Interface?.Draw(canvas));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Runs an action; an exception is logged and goes no further.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Quits: tells the components, destroys every object, then disposes the shared values and services.</summary>
    public void Dispose()
    {
        if (Application.IsQuitting)
            return;
        MakeCurrent();
        Application.BeginQuitting();
        Scenes.DestroyAll();
        Profiler.Stop();
        foreach (var disposable in _shared.Values.Concat(Services.All).OfType<IDisposable>().Distinct())
            Guard(disposable.Dispose);
    }

    private void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    private void RouteInput()
    {
        Input.BeginFrame();
        Guard(() => Interface?.RouteInput());
        if (Input.Wheel != 0 && !IsUnderInterface(Input.HoverPosition ?? Input.PointerPosition))
            Input.PinchByWheel();
        Physics.RoutePointer();
    }

    internal bool IsUnderInterface(System.Numerics.Vector2 point) => Interface?.Covers(point) == true;
}
