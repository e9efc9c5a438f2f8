namespace VantaraApps.KestrelBeta;

/// <summary>Reads and writes the two preflight flags of the profile, and reloads the catalogue when the mode changes.</summary>
public sealed class PreflightController : BasicSceneComponent, IPreflightModeController, IEventListener
{
    private IKestrelUserProfileController? _profile;

    /// <summary>A stored mode counts only while the viewer has access.</summary>
    public bool IsPreflightMode => _profile is { PreflightMode: true, PreflightAccess: true };
    public bool HasPreflightAccess => _profile is { PreflightAccess: true };

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profile = Find<IKestrelUserProfileController>();
        After(Wait.Frame, () => Listen(SettingsEvents.PreflightModeToggled));
    }

    public void SetPreflightAccess(bool access) => _profile?.PreflightAccess = access;

    public void SetPreflightMode(bool status) => _profile?.PreflightMode = status;

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        Engine.Log.Info("settings preflight mode changed");
        if (FindService<IKestrelContentDataService>() is not { } content)
            return;
        content.RestartPage = true;
        content.StartDataFetching();
    }
}
