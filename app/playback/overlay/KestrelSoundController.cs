/*
 * Links a slider and a mute button to one stored volume. Either control announces the result as an
 * event, and other components apply it to the video or the music. The icon doubles as the mute
 * state, so it must change along with the volume.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>The volume slider and the mute button: of the video in the game, and of the music in a camera clip.</summary>
public sealed class KestrelSoundController : BasicSceneComponent
{
    private IKestrelBetaGlobalVarsController _globals = null!;
    private float _previousVolume;

    public required Slider slider { get; init; }
    public required Button sound { get; init; }
    public required Image SoundIcon { get; init; }
    public required Sprite muteIcon { get; init; }
    public required Sprite unmuteIcon { get; init; }

    /// <summary>Holds the viewer's volume. It must not be the music's source, whose volume fades.</summary>
    public required AudioSource audioSource { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        // Shows the stored volume without announcing it as a change by the viewer.
        slider.SetSilently(audioSource.Volume);
        slider.Changed += SetVolume;
        sound.Clicked += SetIcon;
    }

    /// <summary>
    /// The right side of the swap is read first, so going from 0.8 to 0 stores 0.8 as the volume
    /// that Unmute brings back.
    /// </summary>
    public void SetVolume(float vol)
    {
        (_previousVolume, audioSource.Volume) = (audioSource.Volume, vol);
        // A clip's video stays muted, so there the slider sends a separate event, which
        // SlowMotionController takes as the music's volume.
        var announcement = _globals.isDirectorCutVideo ? BusEvents.VideoVolume : TimelineEvents.VolumeSliderChanged;
        Send(announcement, new FractionalEventArgs(vol));
        SoundIcon.Sprite = audioSource.Volume != 0 ? unmuteIcon : muteIcon;
    }

    public void SetIcon()
    {
        if (SoundIcon.Sprite == unmuteIcon)
            Mute();
        else
            Unmute();
    }

    /// <summary>
    /// Remembers the volume before the slider drops to zero.
    /// </summary>
    private void Mute()
    {
        (SoundIcon.Sprite, _previousVolume) = (muteIcon, audioSource.Volume);
        slider.Value = 0;
        Send(BusEvents.VideoMute);
    }

    private void Unmute()
    {
        SoundIcon.Sprite = unmuteIcon;
        Send(BusEvents.VideoVolume, new FractionalEventArgs(_previousVolume));
        slider.Value = _previousVolume;
    }
}
