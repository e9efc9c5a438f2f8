using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Marks the component that turns raw metadata into processed metadata.</summary>
public interface IMetadataController : ISceneComponent;

/// <summary>The model of one sample key, which takes every sample of that key.</summary>
public interface IMetadataModelController : IMetadataModel, ISceneComponent
{
    /// <summary>Takes the fields of a sample.</summary>
    void UpdateModel(string[] scoreFields, bool isLive);

    /// <summary>Ends the model, because another item plays.</summary>
    void Destroy();
}

/// <summary>Creates the model of a sample's key.</summary>
public interface IMetadataBuilder : ISceneComponent
{
    /// <summary>A new model below an anchor, or null when the sample's key has none.</summary>
    IMetadataModelController? CreateMetadataModelController(string[] scoreFields, Transform anchor);
}
