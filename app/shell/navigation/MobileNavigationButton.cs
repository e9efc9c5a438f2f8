namespace VantaraApps.KestrelBeta;

/// <summary>A tab button of the home screen's bar, on the object of its button.</summary>
public sealed class MobileNavigationButton : NavigationTabButton
{
    public required Image buttonImage { get; init; }
    public required Label buttonName { get; init; }
    public Color defaultColor { get; init; }
    public Color selectedColor { get; init; }
    public Color disabledColor { get; init; }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);

        // Settings lies over the tab it was opened from, which stays marked.
        if (args is not TabSwitchEventArgs { SelectedTab: not TAB.Settings and var tab })
            return;
        buttonImage.Color = buttonName.Color =
            tab == TAB.Login ? disabledColor : tab == tabSwitchSelector ? selectedColor : defaultColor;
    }
}
