namespace VantaraApps.KestrelBeta;

/// <summary>Fetches the content-delivery token, and the next one when nine tenths of its life have passed.</summary>
public sealed class KestrelCdnTokenDataService : KestrelDataService<CDNTokenModel>, IKestrelCdnTokenDataService
{
    public override string serviceKey => ServiceKeys.CdnToken;
    public override string updateEvent => TokenEvents.Updated;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.AppConfigUpdated, BusEvents.ServiceError, SessionEvents.Updated);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id == SessionEvents.Updated)
            SetPollingInterval(0);
        else if (id == BusEvents.ServiceError && sender != this && args.IsAccessRefusal())
            StartDataFetching();
    }

    /// <summary>An interval of 0 makes the next answer count as new; a wait in progress is not shortened.</summary>
    public override void SetPollingInterval(float time)
    {
        base.SetPollingInterval(time);
        _normalWait = Wait.Seconds(time);
    }

    public override void StartDataFetching()
    {
        SetPollingInterval(0);
        base.StartDataFetching();
    }

    protected override IEnumerator<Wait> PollData()
    {
        _isPolling = true;
        yield return new Attempts(numRetries, retryInterval)
        {
            Request = () => Get(BuildFullURL(_endPointURL)),
            OnAnswer = answer => AcceptAnswer(answer, force: pollingInterval <= 0),
            OnFailure = LogFailure,
            OnLastFailure = _errFlag ? null : Report,
        };
        _isPolling = false;
    }

    protected override CDNTokenModel? Deserialize(string responseString)
    {
        if (base.Deserialize(responseString) is not { token.Length: > 0 } answer)
            return null;
        CdnToken.Current.Set(answer);
        SetPollingInterval(answer.RefreshSeconds);
        return answer;
    }
}
