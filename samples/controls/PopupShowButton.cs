/*
 * Pauses a loaded video and shows the contained pop-up when its button is clicked. Init leaves the
 * button disabled and Connect enables it a frame later, if both the button and the pop-up's field
 * exist.
 */
namespace VantaraSDK.Demo;

/// <summary>Pauses the video and opens the pop-up that it contains. It rests until the next play event.</summary>
public class PopupShowButton : DependencyContainer, IEventListener
{
    private IPopupTextEntry? _popup;

    public Button? button { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        button ??= SceneObject.Get<Button>();
        button?.Interactable = false;
        _popup = GetContainedComponent<IPopupTextEntry>();
        // The pop-up may look up its field in its own Init, so the check for it waits a frame.
        After(Wait.Frame, Connect);
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => button?.Interactable = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button?.Clicked -= Open;
    }

    private void Connect()
    {
        if (button is null || _popup?.inputField is null)
            return;
        button.Interactable = true;
        button.Clicked += Open;
    }

    private void Open()
    {
        if (Find<IMediaPlayerController>()?.CurrentContent is not null)
            Send(BusEvents.VideoPause);
        _popup?.Show(true);
        // A VideoPlay event enables the button again, such as the one the pop-up sends when
        // cancelled with content loaded.
        button?.Interactable = false;
    }
}

/// <summary>Opens the pop-up that asks for a speed.</summary>
public sealed class SpeedButton : PopupShowButton;
