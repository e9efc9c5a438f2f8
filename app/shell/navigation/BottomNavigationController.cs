/*
 * Keeps the selected tab and its views in step. A TabSwitch event for a new tab reaches Select,
 * which changes the views and turns the navigation buttons off for Login and on for the rest.
 * GoBackToTab answers from CurrentSelectedTab, _previousMainTab and SubTabEnabled; it only names a
 * tab and switches nothing. Init must run first to collect the views.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows the selected tab's view, hides the others, and knows where the back key leads.</summary>
public sealed class BottomNavigationController : DependencyContainer, IBottomNavigationController, IEventListener
{
    private List<ITabView> _tabViews = [];
    private TAB _previousMainTab = TAB.Games;

    public IReadOnlyList<SceneObject> tabviews { get; init; } = [];
    public TAB CurrentSelectedTab { get; private set; } = TAB.None;
    public bool SubTabEnabled { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(NavigationEvents.TabSwitch, BusEvents.VideoPlay, SessionEvents.LoginPageCompleted);
        // Objects without an ITabView are dropped, so Select does not meet null.
        _tabViews = [.. tabviews.Select(tab => tab.Get<ITabView>()).OfType<ITabView>()];
    }

    /// <summary>
    /// The arms are tried in order, so an open sub-page wins over the tab. From Settings reached by
    /// way of Login the answer is Login; None gives Games.
    /// </summary>
    public TAB GoBackToTab() => CurrentSelectedTab switch
    {
        // The Settings tab closes its sub-page when it is selected again.
        _ when SubTabEnabled => CurrentSelectedTab,
        TAB.Login => TAB.Login,
        TAB.Settings => _previousMainTab,
        _ => TAB.Games,
    };

    /// <summary>Leaves for the next scene without a play request.</summary>
    public void SwitchScene() => Send(TransitionEvents.SceneSwitch, new TransitionEventArgs { loadAsAsync = true });

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case NavigationEvents.TabSwitch when args is TabSwitchEventArgs { SelectedTab: var tab }:
                if (tab != CurrentSelectedTab)
                    Select(tab);
                else if (tab == TAB.Login)
                    Send(SessionEvents.EnableUiElements, new AuthenticationEventArgs(true));
                break;
            case SessionEvents.LoginPageCompleted when Engine.Scenes.ActiveName == SceneNames.Home:
                Send(NavigationEvents.EnableButtons);
                // Sent as an event, not done by calling Select, so other listeners learn of the
                // switch too.
                Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Games));
                break;
            case BusEvents.VideoPlay:
                // Only the record changes here; the views and _previousMainTab stay as they are.
                CurrentSelectedTab = TAB.Games;
                break;
        }
    }

    private void Select(TAB tab)
    {
        foreach (var view in _tabViews)
            view.CanvasGroup?.SetShown(view.Tab == tab);
        CurrentSelectedTab = tab;
        // Settings is not remembered, so going back from it leads to the tab selected before it.
        if (tab != TAB.Settings)
            _previousMainTab = tab;
        Send(tab == TAB.Login ? NavigationEvents.DisableButtons : NavigationEvents.EnableButtons);
    }
}
