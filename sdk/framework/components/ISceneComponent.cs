namespace VantaraSDK.PrismDevKit;

/// <summary>A functional piece of a scene, initialised by the scene's manager and found by its interfaces.</summary>
public interface ISceneComponent
{
    /// <summary>Called once per scene start: stores the managers, looks up peers and registers with the bus.</summary>
    void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager);

    /// <summary>Whether it answers a lookup made with this condition.</summary>
    bool MeetsCondition(object? condition);
}
