namespace VantaraApps.KestrelBeta;

/// <summary>The base of both layouts' tab buttons: keeps the badge with the tab's count of new contents.</summary>
public class NavigationTabButton : BasicSceneComponent, IEventListener
{
    private Label? _notificationText;
    private int _notificationCount;

    public SceneObject? notificationIndicator { get; init; }

    /// <summary>The tab that this button selects.</summary>
    public TAB tabSwitchSelector { get; init; }

    protected IBottomNavigationController? navigation { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        navigation = Find<IBottomNavigationController>();
        _notificationText = notificationIndicator?.GetInChildren<Label>(includeInactive: true);
        if (navigation is not null)
            Listen(NavigationEvents.NewContents, NavigationEvents.TabSwitch);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (args)
        {
            case TabSwitchEventArgs { SelectedTab: var tab } when tab == TAB.Login || _notificationCount > 0:
                notificationIndicator?.IsActive = tab != TAB.Login;
                break;
            case NewContentsEventArgs news when news.tab == tabSwitchSelector:
                ShowCount(news);
                break;
        }
    }

    private void ShowCount(NewContentsEventArgs news)
    {
        _notificationCount = news.newContents;
        if (_notificationCount > 0 && _notificationText is not null)
        {
            notificationIndicator?.IsActive = navigation?.CurrentSelectedTab != TAB.Login;
            _notificationText.Text = $"{_notificationCount}";
        }
        else if (_notificationCount == 0 && news.totalContents >= 0)
            notificationIndicator?.IsActive = false;
    }
}
