using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A scene's way to a data-service manager: hands it the scene's templates, and forwards lookups.</summary>
public abstract class DataServiceBridgeBase : BasicSceneComponent, IDataServiceManager
{
    private readonly List<Func<SceneObject>> _conditionalServices = [];
    private readonly List<Func<SceneObject>> _unconditionalServices = [];
    private IDataServiceManager? _dataServiceManager;

    /// <summary>The templates of services that exist once. A service comes after those it looks up.</summary>
    public IReadOnlyList<Func<SceneObject>> conditionalServices
    {
        get => _conditionalServices;
        init => _conditionalServices = [.. value];
    }

    /// <summary>The templates of services that are created anew in this scene.</summary>
    public IReadOnlyList<Func<SceneObject>> unconditionalServices
    {
        get => _unconditionalServices;
        init => _unconditionalServices = [.. value];
    }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _dataServiceManager = PrepareManager();
        _dataServiceManager?.Init(inSceneManager, inEventManager, _conditionalServices, _unconditionalServices);
    }

    /// <summary>Initialises with its own lists; those given are ignored.</summary>
    public void Init(
        ISceneComponentManager inSceneManager,
        IEventManager inEventManager,
        IReadOnlyList<Func<SceneObject>> conditionalServices,
        IReadOnlyList<Func<SceneObject>> unconditionalServices) => Init(inSceneManager, inEventManager);

    /// <inheritdoc/>
    public T? GetDataService<T>(object? condition = null) where T : class => _dataServiceManager?.GetDataService<T>(condition);

    /// <summary>Appends a conditional template, before the initialisation.</summary>
    public void AddConditionalService(Func<SceneObject> template) => _conditionalServices.Add(template);

    /// <summary>Appends an unconditional template, before the initialisation.</summary>
    public void AddUnconditionalService(Func<SceneObject> template) => _unconditionalServices.Add(template);

    /// <summary>The manager's one instance, ready to be initialised; null while the app quits.</summary>
    protected abstract IDataServiceManager? PrepareManager();
}
