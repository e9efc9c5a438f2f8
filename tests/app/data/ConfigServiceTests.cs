/*
 * Checks how the configuration service downloads, retries and reports, and how it sorts a device
 * into a tier. Each test scripts the answer for the address, starts the service in a DataHost and
 * moves the clock by hand. TakeEvents empties the probe, so each assertion covers what was sent
 * since the one before.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class ConfigServiceTests : IDisposable
{
    private const string Url = DataHost.ConfigUrl;
    private const string Document =
        """{"resources":[{"id":"Key","value":"one"}],"streamsConfiguration":{"medium":["DESKTOP"]}}""";

    private readonly DataHost _host = new();
    private readonly KestrelAppConfigDataService _config = DataHost.NewConfig();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_configuration_is_downloaded_daily_and_an_unreadable_one_leaves_the_last_in_force()
    {
        _host.Http.Answer(Url, Document);
        _host.Start(_config);
        _host.Advance(TimeSpan.FromHours(23), frame: TimeSpan.FromHours(1));
        Assert.Equal((1, DeviceType.MID), (_host.Http.Calls.Count, _config.DeviceType));
        Assert.Equal([BusEvents.AppConfigUpdated], _host.TakeEvents());

        _host.Http.Answer(Url, "<html>");
        // Brings the clock to 25 hours, past the daily download, which now meets the unreadable
        // answer.
        _host.Advance(TimeSpan.FromHours(2), frame: TimeSpan.FromHours(1));
        _host.Pass(60);

        Assert.Equal([BusEvents.ServiceError, AlertEvents.ServiceError], _host.TakeEvents());
        Assert.Equal("one", _config.GetResourceURL("Key"));
    }

    [Fact]
    public void Time_outs_raise_one_alert_until_a_download_succeeds()
    {
        _host.Http.Stall(Url);
        _host.Start(_config);
        _host.Pass(149);
        // Five requests have stalled by now without a word to the listeners. The next 200 seconds
        // bring one alert, however many more time out.
        Assert.Equal((5, 0), (_host.Http.Calls.Count, _host.Probe.Heard.Count));

        _host.Pass(200);
        _host.Http.Answer(Url, Document);
        _host.Pass(35);

        Assert.Equal([AlertEvents.ServiceTimeOut, BusEvents.AppConfigUpdated], _host.TakeEvents());
    }

    [Fact]
    public void An_app_started_offline_recovers_within_seconds()
    {
        _host.Device.IsNetworkReachable = false;
        _host.Start(_config);
        _host.Pass(5);
        // Offline, the service does not repeat its request every second, yet it has to succeed
        // within two seconds of the network's return.
        Assert.Single(_host.Http.Calls);

        _host.Device.IsNetworkReachable = true;
        _host.Http.Answer(Url, Document);
        _host.Pass(2);

        Assert.Equal([AlertEvents.NetworkError, BusEvents.AppConfigUpdated], _host.TakeEvents());
    }

    [Fact]
    public void An_environment_without_an_address_is_reported_once()
    {
        // The app runs as DEV and the list holds an address for PROD alone, so there is nothing to
        // request.
        _host.Start(new KestrelAppConfigDataService { appConfigEndpoints = [new(TargetEnvironment.PROD, Url)] });
        _host.Pass(20);

        Assert.Equal([BusEvents.ServiceError, AlertEvents.ServiceError], _host.TakeEvents());
        Assert.Contains("DEV", Assert.Single(_host.Log.Errors));
    }

    /// <summary>
    /// A tier matches when its entry occurs in the model's name, whatever the case: "PHONE" is
    /// found in "My phone 9". Empty and null entries match nothing, so the second row falls to
    /// medium, and the third, where "tablet" fails as well, to low.
    /// </summary>
    [Theory]
    [InlineData("PHONE", "phone", DeviceType.HIGH)]
    [InlineData("", "Phone 9", DeviceType.MID)]
    [InlineData(null, "tablet", DeviceType.LOW)]
    public void The_first_tier_that_lists_the_model_decides(string? high, string medium, DeviceType expected) =>
        Assert.Equal(expected, KestrelAppConfigDataService.Classify("My phone 9", new() { high = [high], medium = [medium] }));
}
