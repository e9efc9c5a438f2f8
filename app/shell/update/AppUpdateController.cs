/*
 * Compares the running app's version with a configured minimum and sends UpdateEvents.Forced when
 * the app is older. A check starts when the configuration is updated or when the app returns from
 * the background, and both ways end in OnAppConfigLoaded. The minimum and the address are kept
 * between checks.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Demands an update when the app is older than the configured minimum.</summary>
public sealed class AppUpdateController : DependencyContainer, IAppUpdateController, IEventListener
{
    private IAppConfigDataService? _configService;
    /// <summary>
    /// Only whether this is null matters here: once it is set, PostInit goes straight to the check.
    /// </summary>
    private BaseAppConfigDataModel? _config;
    private Version? _minVersion;

    public required string minVersionKey { get; init; }
    public required string appUpdateUrlKey { get; init; }

    /// <summary>How long the check after a return from the background waits for a configuration.</summary>
    public float timeoutSeconds { get; init; } = 4;

    public required string AppUpdateMessage { get; init; }
    public string AppUpdateUrl { get; private set; } = "";

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _configService = Require<IDataServiceManager>().GetDataService<IAppConfigDataService>();
        Listen(BusEvents.AppConfigUpdated);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (_configService is null)
            return;
        _config = _configService.GetAppConfig<BaseAppConfigDataModel>();
        OnAppConfigLoaded(_configService);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsActiveAndEnabled)
            StartRoutine(PostInit());
    }

    /// <summary>
    /// Returns null for unreadable text after logging it; the second argument only tells the log
    /// where the text came from.
    /// </summary>
    private static Version? ReadVersion(string text, string what)
    {
        var version = AppVersion.Read(text);
        if (version is null)
            Debug.StrictLogError($"No update check: {what} \"{text}\" is not two to four numbers with dots between them.");
        return version;
    }

    private IEnumerator<Wait> PostInit()
    {
        yield return Wait.Frame;
        if (_configService is null)
            yield break;
        var start = Time.RealSinceStart;
        while (_config is null)
        {
            _config = _configService.GetAppConfig<BaseAppConfigDataModel>();
            // Measured in real time with about one read a second: with the default of 4, reads
            // come near 0, 1, 2 and 3 seconds, and the wait ends around 4.
            if (Time.RealSinceStart - start >= timeoutSeconds)
                yield break;
            yield return Wait.Seconds(1);
        }
        OnAppConfigLoaded(_configService);
    }

    private void OnAppConfigLoaded(IAppConfigDataService config)
    {
        if (ReadVersion(Application.Version, "the app's version") is not { } current)
            return;
        // An empty or absent entry leaves the earlier minimum in force.
        if (config.GetResourceURL(minVersionKey) is { Length: > 0 } text)
        {
            // An unreadable minimum ends this check before the address is read or anything is
            // sent.
            if (ReadVersion(text, minVersionKey) is not { } minimum)
                return;
            _minVersion = minimum;
        }
        // Stored before the event goes out, so that a listener can already read the new address.
        if (config.GetResourceURL(appUpdateUrlKey) is { Length: > 0 } address)
            AppUpdateUrl = address;
        // An app exactly at the minimum passes. The parts compare as numbers, so 2.9 is older than
        // 2.10.
        if (_minVersion is not null && current < _minVersion)
            Send(UpdateEvents.Forced);
    }
}
