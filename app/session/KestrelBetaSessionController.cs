/*
 * Steers between the splash, sign-in and home scenes by the stored session and the service's
 * answers. A frame after Init, CheckStoredSession may request the record, report that there is no
 * session, or open the login page. Answers come back as events: HandleSessionData takes over the
 * record's values and moves the viewer on from sign-in, while on the splash the move waits for
 * HandleSplashScreenEnded. ForgetRecord drops the record at log-out, so that it no longer leads to
 * the home scene.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Decides which screen the viewer sees first, and acts on every session answer.</summary>
public sealed class KestrelBetaSessionController
    : AbstractDataController<KestrelBetaSessionDataModel>, IKestrelBetaSessionController
{
    /// <summary>
    /// Null in a scene that lists no navigation controller, such as the splash.
    /// </summary>
    private IBottomNavigationController? _navigation;

    /// <summary>Whether it starts the check of the stored session, as the first scene's does.</summary>
    public bool checksStoredSession { get; init; }

    public override string serviceKey => ServiceKeys.Session;
    public override string updateEvent => SessionEvents.Updated;

    protected override bool autoStart => false;

    private IKestrelBetaSessionDataService Session => field ??= RequireService<IKestrelBetaSessionDataService>();

    private string Scene => Engine.Scenes.ActiveName;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _navigation = Find<IBottomNavigationController>();
        Listen(SessionEvents.LogOutClicked, BusEvents.ServiceError, SplashEvents.Ended);
        // Waits a frame because components listed after this one are not initialised yet and would
        // miss the events that the check sends.
        After(Wait.Frame, CheckStoredSession);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // The base class goes first: the Updated case reads dataModel, which this class itself
        // only clears.
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case SessionEvents.Updated when dataModel is not null: HandleSessionData(dataModel); break;
            case SessionEvents.LogOutClicked: ForgetRecord(); break;
            case SplashEvents.Ended: HandleSplashScreenEnded(); break;
            case BusEvents.ServiceError when sender is IKestrelBetaSessionDataService && args is ResponseEventArgs response:
                Send(AlertEvents.ServiceError, new AlertEventArgs(response, ErrorType.Critical));
                break;
        }
    }

    /// <summary>
    /// With a stored id, only the scene that has checksStoredSession set asks the service. Without
    /// one, the splash just announces it and stays until its end, the sign-in scene opens its login
    /// tab, and the home and video scenes do nothing.
    /// </summary>
    private void CheckStoredSession()
    {
        if (Session.SessionID.Length > 0)
        {
            if (checksStoredSession)
                Session.GetDataAsync(null, null);
        }
        else if (checksStoredSession && Scene == SceneNames.Splash)
        {
            Send(SessionEvents.NoSession);
        }
        else if (checksStoredSession || Scene == SceneNames.SignIn)
        {
            GotoLoginPage();
        }
    }

    private void HandleSessionData(KestrelBetaSessionDataModel record)
    {
        if (!record.session_valid)
            Send(AlertEvents.SessionExpire);
        if (!record.IsValid)
            return;

        (Session.group_id, Session.RecruitmentType) = (record.group_id ?? "", record.recruitment_type ?? "");
        Session.SetPollingInterval(record.SecondsUntilRenewal(Time.UtcNow));
        // An answer can also be a renewal, which must not move a viewer who is already on a tab:
        // on Games or Settings the method ends here. With no navigation controller, or on None or
        // Login, it goes on.
        if (_navigation is { CurrentSelectedTab: not (TAB.None or TAB.Login) })
            return;
        if (Scene == SceneNames.SignIn)
            GotoHomePage();
        else if (Scene == SceneNames.Home)
            Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Games));
    }

    private void ForgetRecord()
    {
        Session.ClearData();
        dataModel = null;
    }

    /// <summary>
    /// A missing record, one with session_valid false, or an empty stored id leads to the login
    /// page. A record that has session_valid but not IsValid, with an id still stored, causes no
    /// move.
    /// </summary>
    private void HandleSplashScreenEnded()
    {
        if (dataModel is { IsValid: true })
            GotoHomePage();
        else if (dataModel is not { session_valid: true } || Session.SessionID.Length == 0)
            GotoLoginPage();
    }

    private void GotoLoginPage()
    {
        // The sign-in scene is already loaded, so switching its tab is enough and nothing is
        // cleared or reloaded.
        if (Scene == SceneNames.SignIn)
        {
            Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Login));
            return;
        }

        // Leaving the splash ends a log-out that is still under way; the stored session must go all the same.
        if (Session.SessionID.Length > 0 || CdnToken.Current.Exists || !string.IsNullOrEmpty(PlatformCommWrapper.Token))
            Session.ClearSession();
        sceneManager.LoadScene(SceneNames.SignIn, loadAsync: true, loadAdditive: false);
    }

    private void GotoHomePage() => sceneManager.LoadScene(SceneNames.Home, loadAsync: true, loadAdditive: false);
}
