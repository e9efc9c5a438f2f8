namespace VantaraSDK.PrismDevKit;

/// <summary>The base of controllers that own children: initialises them once per scene, and looks them up.</summary>
public class DependencyContainer : SceneComponentContainer
{
    /// <summary>Whether it also adopts every scene component on its own object and on the active ones below.</summary>
    public bool findContainedChildren { get; init; }

    /// <summary>Whether an <see cref="Init"/> has initialised all the children.</summary>
    protected bool isInitialized { get; private set; }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        Debug.Log($"{SceneObject.Name}: Dependency tree container Init - START");
        if (isInitialized && inSceneManager == pubSceneManager)
        {
            Debug.Log($"Ignoring redundant Init of {SceneObject.Name} with same scene manager");
            return;
        }
        isInitialized = false;
        if (findContainedChildren)
            FindSceneComponents();
        base.Init(inSceneManager, inEventManager);
        isInitialized = true;
    }

    /// <summary>The child of an interface, else the scene's component of it, which must exist.</summary>
    protected T GetContainedComponent<T>() where T : class => GetContainedComponent<T>(required: true)!;

    /// <summary>The first child of an interface that meets the condition; when safe, a miss asks the scene.</summary>
    protected T? GetContainedComponent<T>(bool required, object? condition = null, bool safe = true) where T : class
    {
        if (Lookup.First<T>(containedComponents, condition, nameof(GetContainedComponent)) is { } found)
            return found;
        if (safe)
            return sceneManager.GetSceneComponent<T>(required, condition);
        return required ? throw Lookup.Miss<T>("DependencyContainer:  Could not find contained component: ") : null;
    }

    /// <summary>Adopts the scene components on its own object and the active ones below, after the listed children.</summary>
    protected void FindSceneComponents()
    {
        foreach (var found in SceneObject.GetAllInChildren<ISceneComponent>())
        {
            if (found == this || containedComponents.Contains(found))
                continue;
            Debug.Log($"  {SceneObject.Name}: DependencyTreeContainer doing init on component: {Lookup.NameOf(found)}");
            AddSceneComponent(found);
        }
    }
}
