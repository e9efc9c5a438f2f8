using System.Numerics;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A sample key, and the template of that key's model.</summary>
public readonly record struct DataModelMapping(string sportType, Func<SceneObject> template);

/// <summary>Creates metadata models from templates chosen by the sample's key.</summary>
public sealed class MetadataModelBuilder : BasicSceneComponent, IMetadataBuilder
{
    private readonly Dictionary<string, Func<SceneObject>> _viewTemplatesHash = [];

    /// <summary>The templates by key. A key listed twice keeps its first.</summary>
    public IReadOnlyList<DataModelMapping> viewTemplatesMap { get; init; } = [];

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        foreach (var (key, template) in viewTemplatesMap)
            _viewTemplatesHash.TryAdd(key, template);
    }

    /// <inheritdoc/>
    public IMetadataModelController? CreateMetadataModelController(string[] scoreFields, Transform anchor)
    {
        var key = MetadataController.KeyOf(scoreFields);
        if (key.Length == 0 || !_viewTemplatesHash.TryGetValue(key, out var template))
            return null;
        var copy = template();
        if (copy.Get<IMetadataModelController>() is not { } model)
        {
            Engine.Log.Error($"The template \"{copy.Name}\" has no {nameof(IMetadataModelController)} component.");
            copy.DestroyNow();
            return null;
        }
        copy.SetParent(anchor.SceneObject);
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return model;
    }
}
