using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>The SDK's data-service manager. Only the first scene's conditional list counts.</summary>
public sealed class DataServiceManager : DataServiceManagerBase<DataServiceManager>
{
    /// <summary>The certificates and endpoints that the first initialisation hands to the communication library.</summary>
    public CommSetup commSetup { get; set; } = new("", "");

    /// <inheritdoc/>
    protected override void EnterFirstScene(IReadOnlyList<Func<SceneObject>> conditionalServices)
    {
        commSetup.Apply(this);
        foreach (var template in conditionalServices)
            InitializeService(template());
    }

    /// <inheritdoc/>
    protected override void EnterLaterScene(IReadOnlyList<Func<SceneObject>> conditionalServices) => CarryOverServices();

    /// <inheritdoc/>
    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        PlatformComm.Current.VTXPlatformComm_Finalize();
    }
}
