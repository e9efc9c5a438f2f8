using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>Initialises a scene's listed components in order when the scene starts. The bus sits on the same object.</summary>
public sealed class SceneComponentManager : Component, ISceneComponentManager
{
    private const string MissPrefix = "Could not find scene component: ";

    private readonly List<ISceneComponent> _allSceneComponents = [];
    private IEventManager? _eventManager;
    private ISceneEventCourier? _eventCourier;
    private bool _isListed;
    private bool _isInitializing;
    private bool _isLoadingScene;

    /// <summary>The scene's top-level components, in the order of their initialisation.</summary>
    public IReadOnlyList<BasicSceneComponent> initialSceneComponents { get; init; } = [];

    /// <summary>A scene's manager and bus. A listed component that is on no object yet gets its own below them.</summary>
    public static SceneObject Listing(params IReadOnlyList<BasicSceneComponent> components) =>
        new SceneObject("SceneManager", components.Where(each => !each.IsAttached).Select(Templates.Holding))
            .With(new EventManager(), new SceneComponentManager { initialSceneComponents = components });

    /// <summary>Finds the bus and the courier, and builds the list once.</summary>
    public void PreInitialize()
    {
        _eventManager = SceneObject.Get<IEventManager>();
        _eventCourier = SceneEventCourier.Instance;
        if (_isListed)
            return;
        _isListed = true;
        foreach (var component in initialSceneComponents)
            AddSceneComponent(component);
        if (_eventCourier is not null)
            AddSceneComponentNoInit(_eventCourier);
    }

    /// <summary>Initialises every listed component. One that fails is logged, and the rest go on.</summary>
    public void Initialize()
    {
        var bus = _eventManager ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" carries no event manager.");
        _isInitializing = true;
        foreach (var component in _allSceneComponents)
        {
            try
            {
                component.Init(this, bus);
            }
            catch (Exception exception)
            {
                Debug.StrictLogError($"Error initializing scene component: {Lookup.NameOf(component)}");
                Engine.Log.Exception(exception);
            }
        }
        _isInitializing = _isLoadingScene = false;
    }

    /// <inheritdoc/>
    public T? GetSceneComponent<T>(bool required, object? condition = null) where T : class
    {
        if (Lookup.First<T>(_allSceneComponents, condition, nameof(GetSceneComponent)) is { } found)
            return found;
        if (required)
            throw Lookup.Miss<T>(MissPrefix, condition);
        Debug.StrictLogWarning(Lookup.MissText<T>(MissPrefix, condition));
        return null;
    }

    /// <inheritdoc/>
    public void AddSceneComponent(ISceneComponent component) => AddSceneComponentNoInit(component);

    /// <inheritdoc cref="AddSceneComponent"/>
    public void AddSceneComponentNoInit(ISceneComponent component)
    {
        if (_isInitializing)
        {
            throw new NotSupportedException(
                "Components cannot be added to the initial list during run-time initialisation: list them in the scene.");
        }
        _allSceneComponents.Add(component);
    }

    /// <inheritdoc/>
    public void SetEventManager(IEventManager manager) => _eventManager = manager;

    /// <inheritdoc/>
    public void LoadScene(int sceneId, bool loadAsync = false, bool loadAdditive = false) =>
        Engine.Scenes.Load(sceneId, loadAsync, loadAdditive);

    /// <inheritdoc/>
    public void LoadScene(string sceneName, bool loadAsync = false, bool loadAdditive = false)
    {
        // A refused load leaves the way free for the next one.
        if (!_isLoadingScene)
            _isLoadingScene = Engine.Scenes.Load(sceneName, loadAsync, loadAdditive);
    }

    /// <inheritdoc/>
    public void LoadSceneAndSendEvent(
        string sceneName, string eventID, EventArgs? args, bool loadAsync = false, bool loadAdditive = false)
    {
        // The load only waits for the next frame, so the event can follow it; a refused load must not hand it to another scene.
        if (!_isLoadingScene && Engine.Scenes.Load(sceneName, loadAsync, loadAdditive))
            _eventCourier?.RelayEvent(eventID, args);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        PreInitialize();
        if (SDKConfiguration.Default is { } configuration)
            Debug.Log($"Vantara SDK Version:  {configuration.SDKVersion}");
    }

    /// <inheritdoc/>
    protected override void OnStart() => Initialize();

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Scenes.Loaded += OnSceneLoaded;

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string name) => _isLoadingScene = false;
}
