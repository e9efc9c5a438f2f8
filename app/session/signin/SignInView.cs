/*
 * Runs the sign-in form. Init initialises the link and text parts, subscribes to session and alert
 * events, wires the controls and fills the environment list. A click or Enter leads to OnSignIn,
 * which starts the authentication controller's UserLogin routine and keeps its handle, so that a
 * network error can stop it. The controls and the wait cursor follow the EnableUiElements event,
 * which ShowHomeMenu also sends before it reports the login page as completed.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The sign-in form: hands the typed credentials on, and follows the events that enable and clear it.</summary>
public sealed class SignInView : BasicSceneComponent, IEventListener
{
    private const float FocusReturnSeconds = 0.5f;

    private IKestrelAnalyticsController? _analytics;
    private Routine? _startUserLogin;
    private Routine? _focusReturn;
    /// <summary>
    /// False on any focus change, and true again only FocusReturnSeconds after focus has returned,
    /// so it lags behind the real state.
    /// </summary>
    private bool _isApplicationFocused = true;
    /// <summary>
    /// The field that had focus at the pause, with its text. The password field is kept only while
    /// empty, so a typed password is not copied here; null means there is nothing to restore.
    /// </summary>
    private (InputField Field, string Text)? _keptAcrossPause;

    public required InputField username { get; init; }
    public required InputField pd { get; init; }
    public required Button currentEyeIcon { get; init; }
    public required Image eyeImage { get; init; }
    public required Button signInButton { get; init; }
    public required Button forgotPasswordButton { get; init; }
    public required SceneObject waitCursor { get; init; }
    public required Dropdown targetDropdown { get; init; }
    public required AuthenticationTexts authTexts { get; init; }
    public required OpenHyperLinks openHyperLinks { get; init; }
    public required OpenHyperLinks siteLink { get; init; }
    public string passwordResetLink { get; init; } = "";

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        foreach (var part in new BasicSceneComponent[] { openHyperLinks, siteLink, authTexts })
            part.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(SessionEvents.LogOutCompleted, SessionEvents.EnableUiElements, SessionEvents.ShowHomeMenu,
            SessionEvents.ClearCredentials, AlertEvents.NetworkError);

        Send(NavigationEvents.DisableButtons);
        // With a token already present the Login tab is not opened, and the page reports itself as
        // completed on the next frame.
        if (string.IsNullOrEmpty(PlatformCommWrapper.Token))
            Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Login));
        else
            ShowHomeMenu();

        WireControls();
        OfferEnvironments();
        StartRoutine(PlaceCaret());
        After(Wait.Frame, () => _analytics?.setUserId(VAL_DefaultUserID));
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case SessionEvents.LogOutCompleted: HidePassword(true); break;
            case SessionEvents.EnableUiElements when args is AuthenticationEventArgs enable:
                EnableUIElements(enable.isTrue);
                break;
            case SessionEvents.ClearCredentials: ClearPassword(); break;
            case AlertEvents.NetworkError: _startUserLogin?.Stop(); break;
            case SessionEvents.ShowHomeMenu:
                ShowHomeMenu();
                username.Text = pd.Text = "";
                break;
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // A timer left from an earlier return could otherwise set the flag after focus has been
        // lost again.
        _focusReturn?.Stop();
        _isApplicationFocused = false;
        if (focused)
            _focusReturn = After(Wait.Seconds(FocusReturnSeconds), () => _isApplicationFocused = true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A restore still waiting from the last return must not write its old text into the field
        // once a new pause begins.
        StopRoutines(nameof(UndoChangeMadeWhileAway));
        if (paused)
            _keptAcrossPause = username.IsFocused ? (username, username.Text)
                : pd is { IsFocused: true, Text: "" } ? (pd, "") : null;
        else if (_keptAcrossPause is var (field, text))
            StartRoutine(UndoChangeMadeWhileAway(field, text));
    }

    private void WireControls()
    {
        signInButton.Clicked += OnSignIn;
        currentEyeIcon.Clicked += ShowPassword;
        forgotPasswordButton.Clicked += OnForgotPasswordClickSubmit;
        username.Submitted += _ => Submit();
        pd.Submitted += _ => Submit();
        waitCursor.IsActive = false;
    }

    private void OfferEnvironments()
    {
        var session = RequireService<IKestrelBetaSessionDataService>();
        var names = Enum.GetNames<TargetEnvironment>();
        targetDropdown.Options = names;
        // An endpoint that matches no name gives -1, which Max turns into 0, the first entry. The
        // silent set, made before Changed is wired, keeps that fallback out of the session until
        // the viewer picks an entry.
        targetDropdown.SetSilently(Math.Max(0, Array.IndexOf(names, session.TargetEndpoint)));
        targetDropdown.Changed += index => session.TargetEndpoint = names[index];
        // Without the globals service the comparison is null against PROD, so the list is shown.
        targetDropdown.SceneObject.IsActive =
            FindService<IKestrelBetaGlobalVarsController>()?.BuildConfig != nameof(AppBuildConfig.PROD);
    }

    /// <summary>Enter signs in, or goes to the field that is still empty.</summary>
    private void Submit()
    {
        if (FirstEmptyField() is { } empty)
            empty.Select();
        else
            signInButton.Click();
    }

    private void OnSignIn()
    {
        // Sent before the check for empty fields, so listeners also hear of a click that starts no
        // login.
        Send(SessionEvents.LogInClicked);
        if (FirstEmptyField() is { } empty)
        {
            empty.Select();
            return;
        }
        _analytics?.LogTap(VAL_BtnLogin);
        _startUserLogin = StartRoutine(Require<IGigyaAuthenticationController>().UserLogin(username.Text, pd.Text));
    }

    /// <summary>
    /// The user name is looked at first, so with both fields empty the caret goes there. Blanks
    /// count as empty: "ann" with a password of two spaces yields the password field.
    /// </summary>
    private InputField? FirstEmptyField() =>
        new[] { username, pd }.FirstOrDefault(field => string.IsNullOrWhiteSpace(field.Text));

    private void ShowPassword()
    {
        HidePassword(!pd.IsPassword);
        // Applies while the app is out of focus and for the half second after its return; at other
        // times the toggle leaves the focus where it is.
        if (!_isApplicationFocused)
            pd.Select();
    }

    private void HidePassword(bool hidden) => (pd.IsPassword, eyeImage.Sprite) = (hidden, hidden ? Icons.Eye : Icons.EyeOff);

    private void ClearPassword()
    {
        pd.Text = "";
        StartRoutine(PlaceCaret());
    }

    private void OnForgotPasswordClickSubmit()
    {
        Application.OpenUrl(passwordResetLink);
        _analytics?.LogTap(VAL_BtnForgotPassword);
    }

    private void EnableUIElements(bool isEnable)
    {
        // The cursor is the inverse of the controls: false shows it and locks them, true hides it
        // and unlocks them.
        waitCursor.IsActive = !isEnable;
        authTexts.signIn.Enabled = isEnable;
        foreach (var control in new Control[] { pd, username, signInButton, currentEyeIcon, forgotPasswordButton })
            control.Interactable = isEnable;
    }

    /// <summary>
    /// The frame's delay lets Init finish wiring before these events go out. The controls are
    /// enabled first, so they are usable by the time listeners react to the completed page.
    /// </summary>
    private void ShowHomeMenu() => After(Wait.Frame, () =>
    {
        Send(SessionEvents.EnableUiElements, new AuthenticationEventArgs(true));
        Send(SessionEvents.LoginPageCompleted);
    });

    private IEnumerator<Wait> PlaceCaret()
    {
        yield return Wait.Frame;
        // The caret waits while the form is locked. The empty field is looked up only afterwards,
        // so text entered in the meantime counts, and with both fields filled nothing is selected.
        yield return Wait.Until(() => username.IsInteractable);
        FirstEmptyField()?.Select();
    }

    /// <summary>Some keyboards rewrite a field while the app is away. What the viewer types afterwards always stays.</summary>
    private IEnumerator<Wait> UndoChangeMadeWhileAway(InputField field, string text)
    {
        // Wakes on the first change of text or loss of focus, and then ends. If "ann" has become
        // "Ann" with no keystroke recorded, "ann" is put back; with a keystroke the change is
        // taken as the viewer's.
        yield return Wait.Until(() => field.Text != text || !field.IsFocused);
        if (field.IsFocused && Input.Keystrokes.Count == 0)
            field.Text = text;
    }
}
