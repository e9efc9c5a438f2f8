using Vantara.Platform;
using VantaraSDK.PrismDevKit.Data;

namespace VantaraSDK.PrismDevKit;

/// <summary>The base of scene components: holds the scene's manager and bus, and leaves the bus when destroyed.</summary>
public class BasicSceneComponent : Component, ISceneComponent
{
    /// <summary>The scene's manager; null before <see cref="Init"/>.</summary>
    public ISceneComponentManager? pubSceneManager { get; private set; }

    /// <summary>The scene's bus; null before <see cref="Init"/>.</summary>
    public IEventManager? pubEventManager { get; private set; }

    /// <summary>The scene's manager.</summary>
    protected ISceneComponentManager sceneManager => pubSceneManager ?? throw NotInitialized();

    /// <summary>The scene's bus.</summary>
    protected IEventManager eventManager => pubEventManager ?? throw NotInitialized();

    /// <inheritdoc/>
    public virtual void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager) =>
        (pubSceneManager, pubEventManager) = (inSceneManager, inEventManager);

    /// <inheritdoc/>
    public virtual bool MeetsCondition(object? condition) => true;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (this is IEventListener listener)
            pubEventManager?.UnregisterEventListenerAll(listener);
    }

    /// <summary>The scene's component of an interface, which must be listed.</summary>
    protected T Require<T>() where T : class => sceneManager.GetSceneComponent<T>();

    /// <summary>The scene's component of an interface, or null.</summary>
    protected T? Find<T>() where T : class => sceneManager.GetSceneComponent<T>(required: false);

    /// <summary>The data service of an interface, and of a service key when one is given, which must exist.</summary>
    protected T RequireService<T>(string? key = null) where T : class =>
        Require<IDataServiceManager>().GetDataService<T>(key) ?? throw Lookup.Miss<T>("Could not find data service: ", key);

    /// <summary>The data service of an interface, and of a service key when one is given, or null.</summary>
    protected T? FindService<T>(string? key = null) where T : class => Find<IDataServiceManager>()?.GetDataService<T>(key);

    /// <summary>Registers this component, which must be an <see cref="IEventListener"/>, for event IDs.</summary>
    protected void Listen(params ReadOnlySpan<string> ids)
    {
        foreach (var id in ids)
            eventManager.RegisterEventListener(id, (IEventListener)this);
    }

    /// <summary>Unregisters this component from event IDs.</summary>
    protected void StopListening(params ReadOnlySpan<string> ids)
    {
        foreach (var id in ids)
            pubEventManager?.UnregisterEventListener(id, (IEventListener)this);
    }

    /// <summary>Sends an event with this component as its sender.</summary>
    protected void Send(string id, EventArgs? args = null) => eventManager.SendEvent(id, args, this);

    private InvalidOperationException NotInitialized() => new($"This {GetType().Name} has not been initialised by a scene.");
}
