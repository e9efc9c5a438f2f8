namespace VantaraApps.KestrelBeta;

/// <summary>Runs a sign-in from the form's button to the stored session, and finishes a log-out.</summary>
public sealed class GigyaAuthenticationController : AbstractDataController<LoginData>, IGigyaAuthenticationController, ITabView
{
    private const int RefusalsBeforeReset = 3;
    private const float ResetPageDelay = 3;

    private IKestrelAnalyticsController? _analytics;
    private int _invalidLoginCount;

    public TAB Tab => TAB.Login;

    /// <summary>The form's page, in the scene that shows it.</summary>
    public CanvasGroup? CanvasGroup { get; init; }

    public string passwordResetLink { get; init; } = "";

    public override string serviceKey => ServiceKeys.SignIn;
    public override string updateEvent => SignInEvents.Completed;

    protected override bool autoStart => false;

    private IKestrelBetaSessionDataService Session => field ??= RequireService<IKestrelBetaSessionDataService>();

    private IGigyaAuthenticationDataService SignIn => field ??= RequireService<IGigyaAuthenticationDataService>();

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(SessionEvents.LogOutClicked, BusEvents.ServiceError, AlertEvents.NetworkError, AlertEvents.ServiceError,
            AlertEvents.SessionTimeOut, AlertEvents.SessionExpire);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case SessionEvents.LogOutClicked:
                StartRoutine(SignIn.Logout());
                break;
            case SignInEvents.Completed when sender == SignIn:
                FinishRequest();
                break;
            case BusEvents.ServiceError
                when sender == SignIn && SignIn.IsLogoutService && args is ResponseEventArgs { responseCode: 500 } response:
                Send(AlertEvents.ServiceError, new AlertEventArgs(response, ErrorType.Critical));
                break;
            case AlertEvents.NetworkError:
                EnableForm(true);
                break;

            // The form waits for the session that follows a sign-in; when none comes, it must not wait for ever.
            case AlertEvents.ServiceError or AlertEvents.SessionTimeOut when CanvasGroup is not null:
                EnableForm(true);
                break;
            case AlertEvents.SessionExpire when CanvasGroup is not null:
                Session.ClearSession();
                FailSignIn();
                break;
        }
    }

    public IEnumerator<Wait> UserLogin(string username, string password)
    {
        EnableForm(false);
        yield return Wait.For(SignIn.Login(username.Trim(), password));
        switch (SignIn.latestData)
        {
            case null: FailSignIn(); break;
            case { IsRefused: true } answer: Refuse(answer); break;
            case { Betaflag: false } answer: TurnAway(answer); break;
            case { UID.Length: > 0, session_id.Length: > 0 } answer: Admit(answer, answer.UID, answer.session_id); break;
            default: FailOnIncompleteAnswer(); break;
        }
    }

    private void FinishRequest()
    {
        if (SignIn.IsLogoutService)
        {
            Session.ClearSession();
            Send(SessionEvents.LogOutCompleted, EventArgs.Empty);
            SignIn.IsLogoutService = false;
        }
        if (SignIn.IsLoginService)
        {
            SignIn.IsLoginService = false;
            Session.StartDataFetching();
        }
    }

    private void Admit(LoginData answer, string userId, string sessionId)
    {
        NoteAccepted(answer);
        Session.SetSession(userId, sessionId);
        _analytics?.setUserId(userId);
        Session.GetDataAsync(null, null);
    }

    /// <summary>The session of an account that may not use the app is not stored: it would open the home screen.</summary>
    private void TurnAway(LoginData answer)
    {
        NoteAccepted(answer);
        Session.ClearSession();
        EnableForm(true);
        Send(AlertEvents.NotBetaUser);
    }

    private void NoteAccepted(LoginData answer)
    {
        _invalidLoginCount = 0;
        Engine.StoredSettings.SetInt(StoredKeys.PreflightAccess, answer.preflight_status ? 1 : 0);
    }

    private void Refuse(LoginData answer)
    {
        if (++_invalidLoginCount == RefusalsBeforeReset)
        {
            _invalidLoginCount = 0;
            After(Wait.Seconds(ResetPageDelay), () => Application.OpenUrl(passwordResetLink));
        }
        EnableForm(true);
        Send(AlertEvents.LoginFailure, new FatalErrorArgs(SignInMessages.For(answer.error_code, AppSettings.Current.LeagueHost)));
    }

    private void FailOnIncompleteAnswer()
    {
        Send(AlertEvents.GeneralError, new FatalErrorArgs("Userlogin info parsing error The answer names no user or session."));
        FailSignIn();
        Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Login));
    }

    private void FailSignIn()
    {
        Send(AlertEvents.LoginAPIFailure);
        EnableForm(true);
    }

    private void EnableForm(bool enabled) => Send(SessionEvents.EnableUiElements, new AuthenticationEventArgs(enabled));
}
