using System.Runtime.CompilerServices;

namespace Vantara.Platform;

/// <summary>A piece of behaviour on a scene object. An exception in any of its steps is logged and goes no further.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _wasEnabled;
    private bool _hasRoutines;

    /// <summary>The object that carries it.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is not on a scene object yet.");

    /// <summary>Its object's place in the scene.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine it runs in.</summary>
    public Engine Engine => _sceneObject?.Engine ?? Engine.Current;

    /// <summary>Whether it takes part in frames while its object is active.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>Whether it is enabled and its object is active in a scene.</summary>
    public bool IsActiveAndEnabled => IsCreated && Enabled && !IsDestroyed && _sceneObject!.IsActiveInHierarchy;

    /// <summary>Whether it has been put on a scene object.</summary>
    public bool IsAttached => _sceneObject is not null;

    /// <summary>Whether it has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether its creation step has run, which is when it joined a scene.</summary>
    public bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>The engine's clock.</summary>
    protected Time Time => Engine.Time;

    /// <summary>This frame's input.</summary>
    protected Input Input => Engine.Input;

    /// <summary>The screen.</summary>
    protected Screen Screen => Engine.Screen;

    /// <summary>The running app.</summary>
    protected Application Application => Engine.Application;

    /// <summary>The value animations.</summary>
    protected Tweens Tweens => Engine.Tweens;

    /// <summary>Starts a routine and runs its first step. Unless given a name, it has that of the method called.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        var method = name.Split('(')[0];
        _hasRoutines = true;
        return Engine.Routines.Start(this, method[(method.LastIndexOf('.') + 1)..], steps);
    }

    /// <summary>Runs an action after a wait, as a routine of the given name.</summary>
    public Routine After(Wait wait, Action action, [CallerArgumentExpression(nameof(action))] string name = "")
    {
        return StartRoutine(Steps(), name);

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Stops its routines of one name: <c>StopRoutines(nameof(Poll))</c>.</summary>
    public void StopRoutines(string name) => Engine.Routines.Stop(this, name);

    /// <summary>Stops all its routines.</summary>
    public void StopAllRoutines() => Engine.Routines.Stop(this);

    /// <summary>The creation step: once, when its object joins a scene, active or not, with its values set.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Each time it stops being active and enabled, also before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when it is destroyed after having been created. Its routines have stopped.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The start step: once, before its first update, after the creation step of its whole scene.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every fixed step.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>Every frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>The app went to the background, or came back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The app lost the keyboard, or got it back.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The app is quitting; nothing has been destroyed yet.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Sets a value that shows on screen, and asks for a drawing when it changed. Says whether it did.</summary>
    protected bool SetVisual<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (IsActiveAndEnabled)
            Engine.Invalidate();
        return true;
    }

    internal void AttachTo(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on \"{_sceneObject.Name}\".");
        _sceneObject = sceneObject;
    }

    internal void Create()
    {
        if (IsCreated || IsDestroyed)
            return;
        IsCreated = true;
        Engine.Components.Add(this);
        Engine.Guard(OnCreate);
        SyncEnabled();
    }

    internal void Start() => OnStart();

    internal void FixedUpdate() => OnFixedUpdate();

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void SyncEnabled()
    {
        if (_wasEnabled == IsActiveAndEnabled)
            return;
        _wasEnabled = !_wasEnabled;
        Engine.Invalidate();
        Engine.Guard(_wasEnabled ? OnEnable : OnDisable);
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SyncEnabled();
        if (_hasRoutines)
            StopAllRoutines();
        if (IsCreated)
            Engine.Guard(OnDestroy);
    }
}
