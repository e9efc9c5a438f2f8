/*
 * Turns clicks on one button into pause or play events, depending on its type. The object starts
 * hidden; pause and play buttons appear on the Started event, while INITIAL_PLAY does not listen
 * for it and must be activated from elsewhere.
 */
namespace VantaraSDK.Demo;

public enum ButtonType { PAUSE, PLAY, INITIAL_PLAY }

/// <summary>A pause or play button, which shows once a video has started, or the first-play button that announces one.</summary>
public sealed class SampleButtonBehavior : BasicSceneComponent, IEventListener
{
    public ButtonType type { get; init; } = ButtonType.PLAY;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Require<IMediaPlayerController>();
        // Hiding comes before the lookup, so an object without a button stays hidden and registers
        // for nothing.
        SceneObject.IsActive = false;
        if (SceneObject.Get<Button>() is not { } button)
        {
            Debug.LogWarning("Could not find button object for button: " + SceneObject.Name);
            return;
        }
        button.Clicked += OnClick;
        if (type != ButtonType.INITIAL_PLAY)
            Listen(PlayerEvents.Started);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => SceneObject.IsActive = true;

    private void OnClick()
    {
        Send(type == ButtonType.PAUSE ? BusEvents.VideoPause : BusEvents.VideoPlay);
        if (type != ButtonType.INITIAL_PLAY)
            return;
        // Started follows the play event and reveals the other buttons that listen for it.
        Send(PlayerEvents.Started);
        SceneObject.IsActive = false;
    }
}
