namespace VantaraApps.KestrelBeta;

/// <summary>A tab of the web layout's menu. From the video scene it leads back to the home scene, on that tab.</summary>
public sealed class WebNavigationMenuButton : NavigationTabButton
{
    public SceneObject? selectorUnderLine { get; init; }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (args is TabSwitchEventArgs selection)
            selectorUnderLine?.IsActive = selection.SelectedTab == tabSwitchSelector;
    }

    protected override void SelectTab()
    {
        if (Engine.Scenes.ActiveName == SceneNames.Home)
        {
            base.SelectTab();
            return;
        }
        Send(NavigationEvents.TabSwitch);
        Send(BusEvents.VideoStop);
        Screen.Orientation = ScreenOrientation.Portrait;
        sceneManager.LoadSceneAndSendEvent(
            SceneNames.Home, NavigationEvents.TabSwitch, new TabSwitchEventArgs(tabSwitchSelector), loadAsync: true);
    }
}
