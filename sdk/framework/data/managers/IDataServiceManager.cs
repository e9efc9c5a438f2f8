using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Creates data services from a scene's templates, and finds them.</summary>
public interface IDataServiceManager : ISceneComponent
{
    /// <summary>The first service of an interface that meets the condition (its service key), or null.</summary>
    T? GetDataService<T>(object? condition = null) where T : class;

    /// <summary>Enters a scene with that scene's service templates.</summary>
    void Init(
        ISceneComponentManager inSceneManager,
        IEventManager inEventManager,
        IReadOnlyList<Func<SceneObject>> conditionalServices,
        IReadOnlyList<Func<SceneObject>> unconditionalServices);
}
