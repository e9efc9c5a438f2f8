/*
 * Fills in the build labels, initialises the log-out popup and whichever switches it was handed,
 * and shows or hides the preflight row. Init ends by subscribing; from then on a session or
 * profile update goes through OnEventReceived to SetPreflightMode. A derived page calls the base
 * methods first, then listens for events of its own.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>What the settings pages of both layouts have: the build's facts, three of the switches, and the log-out.</summary>
public abstract class SettingsView : BasicSceneComponent, ISettingsView, IEventListener
{
    public required Label buildNoText { get; init; }
    public required Label buildConfigText { get; init; }
    public required LogoutController logOutPopUp { get; init; }
    public Button? LogoutButton { get; init; }
    public ToggleButtonController? backGroundMusicController { get; init; }
    public ToggleButtonController? notificationController { get; init; }

    /// <summary>Its parent object is the row that only a viewer with preflight access sees.</summary>
    public ToggleButtonController? preflightModeToggleController { get; init; }

    protected IKestrelBetaGlobalVarsController? globals { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        globals = FindService<IKestrelBetaGlobalVarsController>();
        logOutPopUp.Init(inSceneManager, inEventManager);
        backGroundMusicController?.Init(inSceneManager, inEventManager);
        notificationController?.Init(inSceneManager, inEventManager);
        preflightModeToggleController?.Init(inSceneManager, inEventManager);
        LogoutButton?.Clicked += OnLogoutButtonClick;
        // Interpolation turns missing globals into an empty text, as the fallback on the next line
        // does.
        buildNoText.Text = $"{globals?.BuildNum}";
        buildConfigText.Text = globals?.BuildConfig ?? "";
        Listen(SessionEvents.Updated, ProfileEvents.Updated);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id is SessionEvents.Updated or ProfileEvents.Updated)
            SetPreflightMode();
    }

    public virtual void OnLogoutButtonClick() => logOutPopUp.SceneObject.IsActive = true;

    /// <summary>
    /// Access alone decides here, not the stored mode. If no controller is found, null compared
    /// with true gives false, and the row is hidden.
    /// </summary>
    public void SetPreflightMode() =>
        preflightModeToggleController?.SceneObject.Parent?.IsActive =
            Find<IPreflightModeController>()?.HasPreflightAccess == true;
}
