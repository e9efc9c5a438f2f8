namespace VantaraApps.KestrelBeta;

/// <summary>Makes the sign-in and log-out requests. It never polls: a caller runs each request as its own routine.</summary>
public sealed class GigyaAuthenticationDataService : KestrelDataService<LoginData>, IGigyaAuthenticationDataService
{
    public string accountLoginApi { get; init; } = "";
    public string accountLogoutApi { get; init; } = "";

    public long lastResponseCode => commWrapper.responseCode;
    public bool IsLoginService { get; set; }
    public bool IsLogoutService { get; set; }

    public override string serviceKey => ServiceKeys.SignIn;
    public override string updateEvent => SignInEvents.Completed;

    protected override bool usesAppConfig => false;

    private IKestrelBetaSessionDataService Session => field ??= RequireService<IKestrelBetaSessionDataService>();

    public override void StartDataFetching() { }

    public override void SetPollingInterval(float time) => throw new NotSupportedException("The sign-in service does not poll.");

    public IEnumerator<Wait> Login(string username, string password)
    {
        // Nothing of an earlier request counts: neither its answer, should this one fail, nor a log-out left unfinished.
        (_latestData, IsLoginService, IsLogoutService) = (null, true, false);
        yield return new Attempts(numRetries, retryInterval)
        {
            Request = () => PostTo(accountLoginApi, new { username, password }),
            OnAnswer = answer => AcceptAnswer(answer),
            OnFailure = LogLoginFailure,
            OnLastFailure = ReportLoginFailure,
        };
    }

    public IEnumerator<Wait> Logout()
    {
        IsLogoutService = true;
        var timedOut = false;
        yield return new Attempts(numRetries, retrySeconds: 0)
        {
            Request = () => PostTo(accountLogoutApi, new { session_id = Session.SessionID, gigya_id = Session.GigyaUID }),
            OnFailure = LogLogoutFailure,
            OnLastFailure = failed => timedOut = failed.IsTimeOut,
        };

        // A server that refuses cannot keep the viewer signed in; one that does not answer leaves the choice to try again.
        if (!timedOut)
            _latestData = null;
        Send(timedOut ? AlertEvents.ServiceTimeOut : updateEvent);
    }

    private CommRequest PostTo(string address, object body)
    {
        SetURLTemplate(AppSettings.EnvironmentPlaceholder, Session.TargetEndpoint);
        return commWrapper.PostData(BuildFullURL(address), Json.Write(body));
    }

    private void ReportLoginFailure(CommRequest failed)
    {
        if (failed.IsTimeOut)
            Send(AlertEvents.LoginTimeOut);
        else
            SendServiceError(failed);
    }

    private void LogLoginFailure(CommRequest failed) => LogUnlessTimeOut(failed,
        $"Failed to load data :{SceneObject.Name}", $"Failed to login:  Error:{failed.responseCode}");

    private void LogLogoutFailure(CommRequest failed) => LogUnlessTimeOut(failed,
        $"Failed to load data, Log out. Error Code:{failed.responseCode}",
        $"Failed to load data, Log out: URL:{failed.AddressForLog}, Error Code:{failed.responseCode}");

    private void LogUnlessTimeOut(CommRequest failed, string error, string warning)
    {
        if (failed.IsTimeOut)
        {
            LogFailure(failed);
            return;
        }
        Debug.StrictLogError(error);
        Debug.StrictLogWarning(warning);
    }
}
