/*
 * Keeps the created components in one list and runs each kind of frame step over it through
 * TellActive, which skips inactive components and logs an exception without ending the pass.
 * Updates reach only components that RunStarts has started. Destroyed components stay listed, but
 * skipped, until RunDestruction sweeps them out.
 */
namespace Vantara.Platform;

/// <summary>Every created component, in the order of creation, and the steps of a frame over them.</summary>
internal sealed class ComponentRoster(Engine engine)
{
    private readonly List<Component> _components = [];
    private readonly Queue<Action> _destructions = new();

    public void Add(Component component) => _components.Add(component);

    public void DestroyLater(Action destruction) => _destructions.Enqueue(destruction);

    public void RunStarts() => TellActive(static component =>
    {
        if (component.IsStarted)
            return;
        // Set before the call, so a start step that throws is not run again.
        component.IsStarted = true;
        component.Start();
    });

    public void RunFixedUpdates() => TellActive(static component => component.FixedUpdate(), onlyStarted: true);

    public void RunUpdates() => TellActive(static component => component.Update(), onlyStarted: true);

    public void RunLateUpdates() => TellActive(static component => component.LateUpdate(), onlyStarted: true);

    public void RunDestruction()
    {
        // Destructions queued by a destruction run in this same loop.
        while (_destructions.TryDequeue(out var destruction))
            destruction();
        // Also sweeps out components destroyed at once, without the queue.
        _components.RemoveAll(static component => component.IsDestroyed);
    }

    public void TellActive(Action<Component> step, bool onlyStarted = false)
    {
        // By index: a step may create components.
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            // Asked just before each step, since an earlier one may have disabled or destroyed
            // this component.
            if (!component.IsActiveAndEnabled || (onlyStarted && !component.IsStarted))
                continue;
            try
            {
                step(component);
            }
            catch (Exception exception)
            {
                engine.Log.Exception(exception);
            }
        }
    }
}
