/*
 * Opens a scene that holds the data services a test chooses and records the events they send. A
 * test scripts the answers, calls Start, passes time and collects the events with TakeEvents.
 * Disposal adds checks of its own to each test that uses the host.
 */
using Kestrel.Testing.Sdk;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>A scene of chosen data services, with a probe for all that they send. A content-delivery token exists.</summary>
internal sealed class DataHost : SceneHost
{
    public const string ConfigUrl = "https://league.test/DEV/config";

    public DataHost(string? dataFolder = null, bool debug = false) : base(dataFolder, debug) =>
        CdnToken.Current.Set(new CDNTokenModel { token = "secret" });

    public EventProbe Probe { get; } = new(
        BusEvents.AppConfigUpdated, BusEvents.ServiceError, AlertEvents.ServiceError, AlertEvents.ServiceTimeOut,
        AlertEvents.NetworkError, DataEvents.ContentUpdated, DataEvents.TimelineUpdated, DataEvents.CaptionsUpdated);

    /// <summary>
    /// The second entry yields ConfigUrl once the placeholder is replaced by DEV. The QA entry
    /// stands first to show that the environment decides and not the order.
    /// </summary>
    public static KestrelAppConfigDataService NewConfig() => new()
    {
        appConfigEndpoints = [new(TargetEnvironment.QA, "https://qa.test"), new(default, "https://league.test/{{env}}/config")],
    };

    public void Start(params Component[] services) => Open(
        new KestrelDataServiceManagerBridge { conditionalServices = [.. services.Select(each => Templates.Of(() => each))] },
        Probe);

    /// <summary>The IDs heard since the last call.</summary>
    public List<string> TakeEvents()
    {
        // Must be read before the probe is cleared.
        var ids = Probe.Ids;
        Probe.Heard.Clear();
        return ids;
    }

    public override void Dispose()
    {
        // Closes the scene first, so that the checks also cover what the services log while they
        // end: no exceptions, and the token nowhere in the text.
        base.Dispose();
        Assert.Empty(Log.Exceptions);
        Assert.DoesNotContain("secret", Log.Text);
    }
}
