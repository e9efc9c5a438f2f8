using Secured = VantaraApps.KestrelBeta.Security.SecuredSessionManagementController;

namespace VantaraApps.KestrelBeta;

/// <summary>Trades the stored session id for an access token, and does so again before that runs out.</summary>
public sealed class KestrelBetaSessionDataService
    : KestrelDataService<KestrelBetaSessionDataModel>, IKestrelBetaSessionDataService
{
    private const string EnvironmentKey = "epK";

    private readonly List<Action<object?>> _callbacks = [];
    private bool _lastPollUnread;

    public TargetEnvironment defaultTarget { get; init; }

    public override string serviceKey => ServiceKeys.Session;
    public override string updateEvent => SessionEvents.Updated;

    public string GigyaUID => Secured.GigyaUID.GetString(Secured.GIGYA_UID);
    public string SessionID => Secured.SessionID.GetString(Secured.SESSION_ID);
    public string group_id { get; set; } = "";
    public string RecruitmentType { get; set; } = "";

    public string TargetEndpoint
    {
        get => Engine.StoredSettings.GetString(EnvironmentKey) is var stored
            && Enum.GetNames<TargetEnvironment>().Contains(stored)
            ? stored
            : defaultTarget.ToString();
        set
        {
            Engine.StoredSettings.SetString(EnvironmentKey, value);
            Engine.StoredSettings.Save();
        }
    }

    protected override bool usesAppConfig => false;

    private bool HasSession => SessionID.Length > 0;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.ServiceError);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (sender != this && args.IsAccessRefusal())
            SetPollingInterval(0);
    }

    public override void GetDataAsync(object? args, Action<object?>? callback)
    {
        if (callback is not null)
            _callbacks.Add(callback);
        if (HasSession)
            StartDataFetching();
    }

    public void SetSession(string UID, string session_id)
    {
        Secured.GigyaUID.SetString(Secured.GIGYA_UID, UID);
        Secured.SessionID.SetString(Secured.SESSION_ID, session_id);
    }

    public void ClearSession()
    {
        CdnToken.Current.Clear();
        PlatformCommWrapper.Token = "";
        SetSession("", "");
    }

    public void ClearData() => _latestData = _currentData = null;

    public IEnumerator<Wait> StartDataFetchingWithDelay()
    {
        StopDataFetching();
        yield return _retryWait;
        StartDataFetching();
    }

    /// <summary>A poll that fails ends the renewal: the alert it raises starts it again.</summary>
    protected override IEnumerator<Wait> DataMonitorRoutine()
    {
        while (HasSession)
        {
            yield return Wait.For(PollData());
            if (_errFlag)
                yield break;

            // Still due at once after an answer: its expiry is missing or past, and asking at once would flood the server.
            var polledAt = Time.SinceStart;
            yield return pollingInterval <= 0 || _lastPollUnread
                ? _retryWait
                : Wait.Until(() => Time.SinceStart >= polledAt + pollingInterval);
        }
    }

    protected override IEnumerator<Wait> PollData()
    {
        (_isPolling, _errFlag, _lastPollUnread) = (true, false, false);
        yield return new Attempts(numRetries, retryInterval)
        {
            While = () => HasSession,
            Request = RequestSession,
            OnAnswer = TakeAnswer,
            OnFailure = LogFailure,
            OnLastFailure = GiveUp,
        };
        _isPolling = false;
    }

    /// <summary>Repeats the held record to a new scene. The access token stays as the last answer or failure left it.</summary>
    protected override IEnumerator<Wait> PostInit()
    {
        yield return Wait.Frame;
        if (_latestData is null)
            yield break;
        if (HasSession)
            base.Announce();
        else
            ClearData();
    }

    /// <summary>Announces an answer newly read, whose token is the one to send from now on.</summary>
    protected override void Announce()
    {
        if (!HasSession)
        {
            ClearData();
            return;
        }
        PlatformCommWrapper.Token = _latestData?.token ?? "";
        base.Announce();
    }

    private CommRequest RequestSession()
    {
        SetURLTemplate(AppSettings.EnvironmentPlaceholder, TargetEndpoint);
        var body = $$"""{"session_id":{{Json.Write(SessionID)}}, "push_token":{{Json.Write(Secured.PushToken)}}}""";
        return commWrapper.PostData(BuildFullURL(_endPointURL), body);
    }

    private IEnumerator<Wait> TakeAnswer(CommRequest answer)
    {
        // After a failure emptied the access token, even an unchanged answer has to bring it back.
        yield return Wait.For(AcceptAnswer(answer,
            force: pollingInterval <= 0 || string.IsNullOrEmpty(PlatformCommWrapper.Token)));
        if (!answer.IsRejected)
            _callbacks.ForEach(callback => callback(this));
    }

    private void GiveUp(CommRequest failed)
    {
        // The server is up and the session stands: an answer that could not be read is only tried again.
        if (failed.IsRejected)
        {
            _lastPollUnread = true;
            return;
        }
        _errFlag = true;
        if (failed.IsTimeOut)
        {
            Send(AlertEvents.SessionTimeOut);
            return;
        }
        PlatformCommWrapper.Token = "";
        SendServiceError(failed);
    }
}
