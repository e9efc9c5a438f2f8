namespace VantaraSDK.PrismDevKit;

/// <summary>A component that initialises a list of children with its own managers. A child that fails stops the rest.</summary>
public class SceneComponentContainer : BasicSceneComponent
{
    private readonly List<ISceneComponent> _componentsInternal = [];

    /// <summary>The children, in the order of their initialisation.</summary>
    public IReadOnlyList<BasicSceneComponent> components { get; init; } = [];

    /// <summary>The listed children, then those added since.</summary>
    protected IReadOnlyList<ISceneComponent> containedComponents => _componentsInternal;

    /// <summary>Takes the listed children in; the creation step calls it.</summary>
    public void PreInitialize() => _componentsInternal.AddRange(components);

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        for (var i = 0; i < _componentsInternal.Count; i++)
            _componentsInternal[i].Init(inSceneManager, inEventManager);
    }

    /// <summary>Appends a child without initialising it.</summary>
    public void AddSceneComponent(ISceneComponent newComponent) => _componentsInternal.Add(
        newComponent ?? throw new ArgumentException("SceneComponentContainer: AddSceneComponent: Component is null"));

    /// <summary>The number of children.</summary>
    public int GetSceneComponentCount() => _componentsInternal.Count;

    /// <inheritdoc/>
    protected override void OnCreate() => PreInitialize();
}
