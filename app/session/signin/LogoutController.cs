namespace VantaraApps.KestrelBeta;

/// <summary>The pop-up that confirms a log-out, waits for it, and then leaves for the sign-in scene.</summary>
public sealed class LogoutController : BasicSceneComponent, IEventListener
{
    private IKestrelAnalyticsController? _analytics;
    private bool _logOutButtonClick;
    private bool _isSessionExpired;

    public required Button closeButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Button logoutButton { get; init; }
    public required SceneObject waitCursor { get; init; }
    public string logoutScene { get; init; } = SceneNames.SignIn;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(BusEvents.ServiceError, InputEvents.BackPressed, SessionEvents.LogOutCompleted, SessionEvents.LogOutClicked,
            AlertEvents.SessionExpire, AlertEvents.ServiceTimeOut);
        EnableUIElements(true);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case SessionEvents.LogOutCompleted: Leave(isConfirmed: args is not null); break;
            case InputEvents.BackPressed: SceneObject.IsActive = false; break;
            case SessionEvents.LogOutClicked: _logOutButtonClick = sender == this; break;
            case AlertEvents.SessionExpire: _isSessionExpired = true; break;
            case BusEvents.ServiceError or AlertEvents.ServiceTimeOut
                when sender is IGigyaAuthenticationDataService { IsLogoutService: true }:
                EnableUIElements(true);
                break;
        }
    }

    protected override void OnCreate()
    {
        closeButton.Clicked += ClosePopUp;
        cancelButton.Clicked += ClosePopUp;
        logoutButton.Clicked += OnLogOutButtonClick;
    }

    private void ClosePopUp()
    {
        SceneObject.IsActive = false;
        _analytics?.LogTap(VAL_BtnCancel);
    }

    private void OnLogOutButtonClick()
    {
        EnableUIElements(false);
        _analytics?.LogTap(VAL_BtnLogout);
        Send(SessionEvents.LogOutClicked);
    }

    private void EnableUIElements(bool isEnable)
    {
        waitCursor.IsActive = !isEnable;
        closeButton.Interactable = cancelButton.Interactable = logoutButton.Interactable = isEnable;
    }

    private void Leave(bool isConfirmed)
    {
        EnableUIElements(true);
        Screen.Orientation = ScreenOrientation.Portrait;
        if (isConfirmed || _logOutButtonClick || _isSessionExpired)
        {
            _isSessionExpired = false;
            sceneManager.LoadScene(logoutScene, loadAsync: true, loadAdditive: false);
        }
        FindService<IKestrelBetaGlobalVarsController>()?.isAbTestingEnabled = false;
    }
}
