namespace VantaraApps.KestrelBeta;

/// <summary>Plays the home scene's music while the viewer's setting is on, and until the scene is left.</summary>
public sealed class AudioController : BasicSceneComponent, IEventListener
{
    public AudioSource? backgroundMusic { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(SettingsEvents.BackgroundMusicToggled, TransitionEvents.SceneSwitch);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id == TransitionEvents.SceneSwitch || args is SettingEventArgs { status: false })
            backgroundMusic?.Stop();
        else if (args is SettingEventArgs && backgroundMusic is { IsPlaying: false })
            backgroundMusic.Play();
    }
}
