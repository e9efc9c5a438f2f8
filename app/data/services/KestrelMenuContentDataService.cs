namespace VantaraApps.KestrelBeta;

/// <summary>Polls the content menu, once the configuration and a content-delivery token are there.</summary>
public class KestrelMenuContentDataService : KestrelDataService<KestrelBetaMenuDataModel>, IKestrelContentDataService
{
    private int _loopNumber;

    public override string serviceKey => ServiceKeys.Content;
    public override string updateEvent => DataEvents.ContentUpdated;
    public override float RetryPollingInterval => retryInterval;
    public bool RestartPage { set => _latestData = null; }
    public int FailedPolls { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.AppConfigUpdated, AlertEvents.ButtonClick, AlertEvents.NetworkAvailable);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id == BusEvents.AppConfigUpdated && startOnConfig)
            _latestData = null;
        base.OnEventReceived(id, args, sender);

        // A failure has ended the polling; it goes on once the viewer has answered the alert, or the network is back.
        if (id is AlertEvents.ButtonClick or AlertEvents.NetworkAvailable && _errFlag)
            StartDataFetching();
    }

    public override void StartDataFetching()
    {
        _loopNumber++;
        base.StartDataFetching();
    }

    public string GetCaption(string? gameId, string? contentId) => _latestData?.GetCaption(gameId, contentId) ?? "";

    protected override IEnumerator<Wait> PollData()
    {
        _isPolling = true;
        yield return Wait.Until(() => CdnToken.Current.Exists);
        var (loop, wasFailing) = (_loopNumber, _errFlag);
        yield return new Attempts(numRetries, retryInterval)
        {
            Request = () => Get(BuildFullURL(_endPointURL)),
            OnAnswer = answer => AcceptAnswer(answer),
            OnFailure = LogFailure,
            OnLastFailure = failed =>
            {
                FailedPolls++;
                if (!wasFailing)
                    Report(failed);
            },
        };

        // A listener may have started the next loop already, which this one must leave alone.
        if (loop != _loopNumber)
            yield break;
        _isPolling = false;
        if (_errFlag && !wasFailing)
            StopDataFetching();
    }

    protected override KestrelBetaMenuDataModel? Deserialize(string responseString)
    {
        var menu = base.Deserialize(responseString);
        if (appConfigService is IKestrelAppConfigDataService config)
            menu?.postDeserialize(config.DeviceType);
        return menu;
    }
}

/// <summary>Polls the schedule, which is a menu of the games to come.</summary>
public sealed class KestrelBetaScheduleDataService : KestrelMenuContentDataService, IKestrelBetaScheduleDataService
{
    public override string serviceKey => ServiceKeys.Schedule;
    public override string updateEvent => DataEvents.ScheduleUpdated;
}
