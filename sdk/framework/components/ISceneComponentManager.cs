namespace VantaraSDK.PrismDevKit;

/// <summary>A scene's manager: finds the scene's listed components by interface, and loads the next scene.</summary>
public interface ISceneComponentManager
{
    /// <summary>The first listed component of an interface that meets the condition. A miss throws only when required.</summary>
    T? GetSceneComponent<T>(bool required, object? condition = null) where T : class;

    /// <summary>The first listed component of an interface, which must exist.</summary>
    T GetSceneComponent<T>() where T : class => GetSceneComponent<T>(required: true)!;

    /// <summary>Appends a component to the list without initialising it. Not while the scene is being initialised.</summary>
    void AddSceneComponent(ISceneComponent component);

    /// <summary>Replaces the bus that components are given.</summary>
    void SetEventManager(IEventManager manager);

    /// <summary>Loads a scene by its index.</summary>
    void LoadScene(int sceneId, bool loadAsync = false, bool loadAdditive = false);

    /// <summary>Loads a scene by its name, unless such a load is under way.</summary>
    void LoadScene(string sceneName, bool loadAsync = false, bool loadAdditive = false);

    /// <summary>Loads a scene, and sends an event on its bus one frame after it has been initialised.</summary>
    void LoadSceneAndSendEvent(
        string sceneName, string eventID, EventArgs? args, bool loadAsync = false, bool loadAdditive = false);
}
