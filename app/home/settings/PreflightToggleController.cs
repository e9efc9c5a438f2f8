namespace VantaraApps.KestrelBeta;

/// <summary>The switch of preflight mode. Each of its announcements reloads the catalogue.</summary>
public sealed class PreflightToggleController() : ProfileToggle(SettingsEvents.PreflightModeToggled)
{
    protected override bool? Stored => Preflight?.IsPreflightMode;

    private IPreflightModeController? Preflight => field ??= Find<IPreflightModeController>();

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (args is TabSwitchEventArgs { SelectedTab: TAB.Login } && IsActiveAndEnabled)
            After(Wait.Frame, () => FollowProfile(animation: true));
    }

    protected override void Choose(bool value)
    {
        ButtonFunction(value, animation: true);
        Preflight?.SetPreflightMode(value);
    }

    // Unannounced: the catalogue is loaded under the stored mode anyway.
    protected override void ShowFirstState() => ToggleTheButton(Stored == true, animation: false);
}
