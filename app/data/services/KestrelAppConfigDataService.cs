namespace VantaraApps.KestrelBeta.AppConfig;

public sealed record AppConfigEndpoint(TargetEnvironment target, string endPointURL);

/// <summary>Downloads the configuration of the session's environment, daily, and derives the device's class from it.</summary>
public sealed class KestrelAppConfigDataService : BaseAppConfigDataService, IKestrelAppConfigDataService
{
    private const string FailurePrefix = "BaseAppConfigDataService::DownloadData Failed to load app config data: ";
    private const string ExtraRun = "extra download";

    private IKestrelBetaSessionDataService? _sessionDataService;
    private bool _errFlag;

    public float pollingInterval { get; init; } = 86400;
    public float RetryPollingInterval => retryInterval;

    /// <summary>Without any, and without a local file, the service is off.</summary>
    public IReadOnlyList<AppConfigEndpoint> appConfigEndpoints { get; init; } = [];

    /// <summary>The environment of a scene that has no session service to name one.</summary>
    public TargetEnvironment defaultTarget { get; init; }

    public string serviceKey => ServiceKeys.AppConfig;
    public DeviceType DeviceType { get; private set; }

    /// <summary>The first tier that lists a fragment of the model; the low tier is whatever is left.</summary>
    public static DeviceType Classify(string model, StreamsConfiguration? tiers)
    {
        return Lists(tiers?.high) ? DeviceType.HIGH : Lists(tiers?.medium) ? DeviceType.MID : DeviceType.LOW;

        bool Lists(List<string?>? fragments) =>
            (fragments ?? []).Exists(each => each?.Length > 0 && model.Contains(each, StringComparison.OrdinalIgnoreCase));
    }

    public void StartFetchData()
    {
        StopRoutines(ExtraRun);
        StartRoutine(DownloadData(), ExtraRun);
    }

    protected override void StartDownloading()
    {
        _sessionDataService = FindService<IKestrelBetaSessionDataService>();
        if (usesLocalFile || appConfigEndpoints.Count > 0)
            StartRoutine(DataMonitorRoutine());
    }

    protected override IEnumerator<Wait> DownloadData()
    {
        if (!usesLocalFile && !ChooseAddress())
        {
            // The first run begins before the scene's components listen.
            yield return Wait.Frame;
            ReportOnce(status: 0);
            yield break;
        }
        if (useSentra && PlatformCommWrapper.Token.Length == 0)
            yield break;
        var isOffline = false;
        yield return new Attempts(numRetries, retryInterval)
        {
            While = () => !isOffline,
            Request = () => Get(URL),
            OnAnswer = Accept,
            OnFailure = request => isOffline = NoteFailure(request),
            OnLastFailure = request =>
            {
                if (!isOffline)
                    ReportOnce(request.responseCode);
            },
        };
        if (appConfig is null)
            yield break;
        DeviceType = Classify(Application.Device.Model, appConfig.streamsConfiguration);
        Debug.StrictLog($"Device Type:  {DeviceType}");
    }

    private IEnumerator<Wait> DataMonitorRoutine()
    {
        while (true)
        {
            yield return Wait.For(DownloadData());

            // Nothing works without a configuration, so an app that started offline must not wait a day for one.
            yield return Wait.Seconds(_errFlag || appConfig is null ? RetryPollingInterval : pollingInterval);
        }
    }

    private bool ChooseAddress()
    {
        var name = _sessionDataService?.TargetEndpoint ?? $"{defaultTarget}";
        var target = Enum.GetValues<TargetEnvironment>().FirstOrDefault(each => $"{each}" == name);
        if (appConfigEndpoints.FirstOrDefault(each => each.target == target) is { } endpoint)
        {
            SetURL(endpoint.endPointURL.Replace(AppSettings.EnvironmentPlaceholder, $"{target}"));
            return true;
        }
        if (!_errFlag)
            Debug.StrictLogError($"{FailurePrefix}the settings name no configuration address for {target}.");
        return false;
    }

    private IEnumerator<Wait> Accept(CommRequest answer)
    {
        if (Adopt(answer.result))
            _errFlag = false;
        else
            answer.Reject();
        yield break;
    }

    /// <summary>Logs a failed attempt, and says whether the device is offline.</summary>
    private bool NoteFailure(CommRequest request)
    {
        Debug.LogError(FailurePrefix + request.responseCode);
        if (request.IsTimeOut)
            return false;
        if (Application.Device.IsNetworkReachable)
        {
            Debug.StrictLogError($"{FailurePrefix}Reason:{request.responseCode}");
            return false;
        }
        Debug.StrictLogError($"{FailurePrefix}No Internet Connection");
        Send(AlertEvents.NetworkError);
        return true;
    }

    private void ReportOnce(long status)
    {
        if (_errFlag)
            return;
        _errFlag = true;
        if (status == PlatformCommWrapper.TIMEOUT_CODE)
        {
            Send(AlertEvents.ServiceTimeOut);
            return;
        }
        var response = new ResponseEventArgs(status);
        Send(BusEvents.ServiceError, response);
        Send(AlertEvents.ServiceError, new AlertEventArgs(response, ErrorType.Critical));
    }
}
