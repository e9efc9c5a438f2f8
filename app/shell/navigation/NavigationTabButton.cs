/*
 * Sends a TabSwitch event when its button is tapped, then logs the tap. In the other direction it
 * listens for new-content counts and tab switches and derives from them whether the badge shows.
 * The remembered count links the two: a count may arrive while Login is selected, and the badge
 * then appears on the next switch to another tab.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The base of both layouts' tab buttons: selects its tab, and keeps the badge with its count of new contents.</summary>
public class NavigationTabButton : BasicSceneComponent, IEventListener
{
    private Label? _notificationText;
    private int _notificationCount;

    public SceneObject? notificationIndicator { get; init; }

    /// <summary>The tab that this button selects.</summary>
    public TAB tabSwitchSelector { get; init; }

    protected IBottomNavigationController? navigation { get; private set; }

    private string? TapName => tabSwitchSelector switch
    {
        TAB.Games => VAL_BtnGame,
        TAB.Schedule => VAL_BtnSchedule,
        TAB.Survey => VAL_BtnSurvey,
        TAB.Help => VAL_BtnHelp,
        TAB.Settings => VAL_BtnSettings,
        TAB.Login => VAL_BtnLogin,
        _ => null,
    };

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        navigation = Find<IBottomNavigationController>();
        _notificationText = notificationIndicator?.GetInChildren<Label>(includeInactive: true);
        // An object without a Button is accepted; it then only shows the badge.
        SceneObject.Get<Button>()?.Clicked += OnTapped;
        // Without a tab model the badge receives no events, though taps still send their switch.
        if (navigation is not null)
            Listen(NavigationEvents.NewContents, NavigationEvents.TabSwitch);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (args)
        {
            // Login hides the badge whatever the count. With a count of 3, a later switch to Games
            // shows it again; with 0 this case fails and the badge is left alone.
            case TabSwitchEventArgs { SelectedTab: var tab } when tab == TAB.Login || _notificationCount > 0:
                notificationIndicator?.IsActive = tab != TAB.Login;
                break;
            case NewContentsEventArgs news when news.tab == tabSwitchSelector:
                ShowCount(news);
                break;
        }
    }

    protected virtual void SelectTab() => Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(tabSwitchSelector));

    private void OnTapped()
    {
        SelectTab();
        // A tab with no tap name, such as None, is selected without being logged.
        if (TapName is { } name)
            Find<IKestrelAnalyticsController>()?.LogTap(name);
    }

    private void ShowCount(NewContentsEventArgs news)
    {
        _notificationCount = news.newContents;
        // A count of 3 shows "3", or only prepares the text while Login is selected. A count of 0
        // hides the badge, unless the total is negative, which leaves it unchanged.
        if (_notificationCount > 0 && _notificationText is not null)
        {
            notificationIndicator?.IsActive = navigation?.CurrentSelectedTab != TAB.Login;
            _notificationText.Text = $"{_notificationCount}";
        }
        else if (_notificationCount == 0 && news.totalContents >= 0)
            notificationIndicator?.IsActive = false;
    }
}
