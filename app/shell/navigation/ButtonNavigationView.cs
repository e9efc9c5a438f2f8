/*
 * Switches the bar's input on and off through its canvas group in answer to events, and gives
 * subclasses the back-key logic. In the video scene it also measures the bar and sends the height
 * on Init and on each player resize. A subclass that overrides OnEventReceived has to call the
 * base to keep these reactions.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>A navigation bar: takes input or refuses it, and in the video scene announces its height.</summary>
public class ButtonNavigationView : DependencyContainer, IEventListener
{
    public CanvasGroup? canvasGroup { get; init; }

    protected IBottomNavigationController? navigation { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        navigation = Find<IBottomNavigationController>();
        if (Engine.Scenes.ActiveName == SceneNames.Video)
        {
            Announce(NavigationEvents.PanelCreated);
            Listen(PlayerEvents.Resize);
        }
        Listen(NavigationEvents.EnableButtons, NavigationEvents.DisableButtons);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case NavigationEvents.EnableButtons:
                EnableButtons();
                break;
            case NavigationEvents.DisableButtons:
                DisableButtons();
                break;
            case PlayerEvents.Resize:
                Announce(NavigationEvents.PanelUpdated);
                break;
        }
    }

    protected virtual void EnableButtons() => canvasGroup?.Interactable = true;

    /// <summary>The back key: towards Games, and from Games or the sign-in form out to the background.</summary>
    protected void OnBackKey()
    {
        // A null navigation fails this pattern, so GoBack runs and sends nothing either.
        if (navigation?.CurrentSelectedTab is TAB.Games or TAB.Login)
            Application.Device.SendToBackground();
        else
            GoBack();
    }

    protected void GoBack()
    {
        if (navigation is not null)
            Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(navigation.GoBackToTab()));
    }

    protected virtual void DisableButtons() => canvasGroup?.Interactable = false;

    private void Announce(string id)
    {
        if (canvasGroup is null)
            return;
        // WorldRect is read next, so the layout has to be brought up to date first, or the heights
        // could predate the resize.
        SceneObject.LayOutNow();
        // Both heights share one unit, so HeightOn needs only their ratio: a bar of 100 on a
        // canvas of 1000 gives 192 on one of 1920.
        Send(id, new NavigationPanel(canvasGroup.Transform.WorldRect.Height, Transform.WorldRect.Height));
    }
}
