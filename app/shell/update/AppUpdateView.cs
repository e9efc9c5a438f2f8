/*
 * Shows the update message once the controller's force-update event arrives, and lets the button,
 * where the layout has one, open the controller's address.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The update screen. Once shown, it stays for the rest of the scene.</summary>
public sealed class AppUpdateView : BasicSceneComponent, IEventListener
{
    private IAppUpdateController _controller = null!;

    public Button? updateButton { get; init; }
    public required Label updateMessage { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _controller = Require<IAppUpdateController>();
        Listen(_controller.ForceAppUpdateEventID);
        // The address is read at each tap and not here, since it stays empty until a configuration
        // has named it.
        updateButton?.Clicked += () => Application.OpenUrl(_controller.AppUpdateUrl);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        updateMessage.Text = _controller.AppUpdateMessage;
        SceneObject.Get<CanvasGroup>()?.SetShown(true);
    }
}
