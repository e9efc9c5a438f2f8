namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A scene's way to the SDK's <see cref="DataServiceManager"/>.</summary>
public sealed class DataServiceManagerBridge : DataServiceBridgeBase
{
    /// <summary>The file name of the certificate authority's certificate among the assets.</summary>
    public string caCertName { get; init; } = CommSetup.DefaultCaCertName;

    /// <summary>The file name of the client certificate among the assets.</summary>
    public string p12CertName { get; init; } = CommSetup.DefaultP12CertName;

    /// <summary>The address of the token service's certificate-password endpoint.</summary>
    public string sentraAuthEndpoint { get; init; } = "";

    /// <summary>The address of the token service's token endpoint.</summary>
    public string sentraTokenEndpoint { get; init; } = "";

    /// <inheritdoc/>
    protected override IDataServiceManager? PrepareManager()
    {
        var manager = DataServiceManager.Instance;
        manager?.commSetup = new CommSetup(sentraAuthEndpoint, sentraTokenEndpoint, caCertName, p12CertName);
        return manager;
    }
}
