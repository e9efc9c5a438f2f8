using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Keeps data services below its own object, across scenes. A subclass says what conditional templates mean.</summary>
public abstract class DataServiceManagerBase<TSelf> : Singleton<TSelf>, IDataServiceManager
    where TSelf : DataServiceManagerBase<TSelf>, new()
{
    private readonly List<IDataService> _dataServices = [];
    private bool _isInitialized;

    /// <summary>The latest scene's manager.</summary>
    public ISceneComponentManager? sceneManager { get; private set; }

    /// <summary>The latest scene's bus.</summary>
    public IEventManager? eventManager { get; private set; }

    /// <summary>The living services, in the order of their creation.</summary>
    protected IReadOnlyList<IDataService> dataServices => _dataServices;

    /// <summary>
    /// The first service of an interface that meets the condition, or null. A service that has a key answers a key only
    /// when it is its own.
    /// </summary>
    public T? GetDataService<T>(object? condition = null) where T : class =>
        Lookup.First<T>(_dataServices.Where(service => MayAnswer(service, condition)), condition, nameof(GetDataService));

    /// <summary>Stores the two managers, and no more.</summary>
    public void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager) =>
        (sceneManager, eventManager) = (inSceneManager, inEventManager);

    /// <inheritdoc/>
    public void Init(
        ISceneComponentManager inSceneManager,
        IEventManager inEventManager,
        IReadOnlyList<Func<SceneObject>> conditionalServices,
        IReadOnlyList<Func<SceneObject>> unconditionalServices)
    {
        Engine.Log.Info("DataServiceManager.Init:  begin");
        Init(inSceneManager, inEventManager);
        if (_isInitialized)
        {
            EnterLaterScene(conditionalServices);
        }
        else
        {
            EnterFirstScene(conditionalServices);
            _isInitialized = true;
            Engine.Log.Info($"DataServiceManager:  initialized {_dataServices.Count} conditional services.");
        }
        var created = unconditionalServices.Count(template => InitializeService(template()) is not null);
        Engine.Log.Info($"DataServiceManager:  initialized {created} unconditional services.");
        Engine.Log.Info("DataServiceManager.Init:  complete");
    }

    /// <inheritdoc/>
    public bool MeetsCondition(object? condition) => false;

    /// <summary>Creates the first scene's conditional services.</summary>
    protected abstract void EnterFirstScene(IReadOnlyList<Func<SceneObject>> conditionalServices);

    /// <summary>Brings the living services into a later scene.</summary>
    protected abstract void EnterLaterScene(IReadOnlyList<Func<SceneObject>> conditionalServices);

    /// <summary>Initialises the persistent services with the new scene's managers, and ends the others.</summary>
    protected void CarryOverServices()
    {
        foreach (var service in _dataServices.ToList())
        {
            if (service.isPersistent)
                Guarded(service, () => service.Init(sceneManager!, eventManager!));
            else
                End(service);
        }
    }

    /// <summary>Ends a service and forgets it.</summary>
    protected void End(IDataService service)
    {
        service.EndService();
        _dataServices.Remove(service);
    }

    /// <summary>
    /// Initialises and keeps the service on a template's copy, which can find only the services before it. A copy without a
    /// service, or whose service fails to initialise, is destroyed and gives null; the failure is logged.
    /// </summary>
    protected IDataService? InitializeService(SceneObject copy)
    {
        if (copy.Get<IDataService>() is not { } service)
        {
            copy.DestroyNow();
            return null;
        }
        copy.SetParent(SceneObject);
        if (!Guarded(service, () => service.Init(sceneManager!, eventManager!)))
        {
            copy.DestroyNow();
            return null;
        }
        _dataServices.Add(service);
        return service;
    }

    // A component that meets every condition must not stand in for the service that a key names.
    private static bool MayAnswer(IDataService service, object? condition) =>
        condition is not string key || service is not IConfigurableDataService keyed || keyed.serviceKey == key;

    // One service that fails must not keep the others from the scene.
    private bool Guarded(IDataService service, Action init)
    {
        try
        {
            init();
            return true;
        }
        catch (Exception exception)
        {
            Debug.StrictLogError($"Error initializing data service: {Lookup.NameOf(service)}");
            Engine.Log.Exception(exception);
            return false;
        }
    }
}
