using Vantara.Platform;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>What the communication library is started with. An empty file name stands for the default one.</summary>
public sealed record CommSetup(
    string sentraAuthEndpoint, string sentraTokenEndpoint, string caCertName = "", string p12CertName = "")
{
    /// <summary>The usual file name of the certificate authority's certificate.</summary>
    public const string DefaultCaCertName = "cacert.pem";

    /// <summary>The usual file name of the client certificate.</summary>
    public const string DefaultP12CertName = "chttps.p12";

    /// <summary>Starts the library, and copies the certificates from the assets to the data folder without waiting.</summary>
    public void Apply(Component owner)
    {
        var library = PlatformComm.Current;
        library.VTXPlatformComm_Initialize();
        var caPath = BeginCopy(owner, caCertName.Length > 0 ? caCertName : DefaultCaCertName);
        var p12Path = BeginCopy(owner, p12CertName.Length > 0 ? p12CertName : DefaultP12CertName);
        library.VTXPlatformComm_SetCACertPath(caPath);
        library.VTXPlatformComm_SetSentraGlobalInfo(sentraAuthEndpoint, sentraTokenEndpoint, p12Path);
    }

    private static string BeginCopy(Component owner, string name)
    {
        var app = owner.Engine.Application;
        var target = Path.Combine(app.DataFolder, name);
        owner.StartRoutine(Copy(owner.Engine, Path.Combine(app.AssetsFolder, name), target));
        return target;
    }

    private static IEnumerator<Wait> Copy(Engine engine, string source, string target)
    {
        var copying = engine.Track(Task.Run(() => SafeFile.Write(target, File.ReadAllBytes(source))));
        yield return Wait.For(copying);
        if (copying.Exception is not null)
            engine.Log.Info($"The certificate file \"{Path.GetFileName(source)}\" is not packaged or could not be copied.");
    }
}
