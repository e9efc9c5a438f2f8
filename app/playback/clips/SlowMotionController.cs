/*
 * Follows playback events to give camera clips music and playback speed, and hands the sound back
 * when the game returns. VideoPlay is the hub: with content it resets the speed and goes to
 * OnGameStarts or OnClipStarts, without content it only resumes the music. What depends on the
 * stream runs in routines that wait for its length, so an event may arrive before the wait for an
 * earlier one is over. The flags are the shared state: they decide whether a finished wait may
 * still start the music, and whether a clip starts a new piece or continues the last one.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// What a camera clip gets in place of the broadcast: slow motion, and music over its muted sound. A run of clips shares one
/// piece of music, and the next run has the next piece.
/// </summary>
public sealed class SlowMotionController : BasicSceneComponent, IEventListener
{
    private const float FadeInSeconds = 2;

    private IKestrelBetaGlobalVarsController _globals = null!;
    private IMediaPlayerController _player = null!;
    private Routine? _muting;
    /// <summary>
    /// StartMusic turns this into a track number from 1 to clipCount. With 20 tracks, 18 becomes 19
    /// and gives track 20, and the next call gives 20 % 20 + 1, track 1.
    /// </summary>
    private int _clipCounter;
    private float _volume = 1;
    /// <summary>
    /// Stays set through a run of clips, so that they share one piece. Only the start of a game
    /// clears it.
    /// </summary>
    private bool _isMusicStarted;
    /// <summary>
    /// Set when the viewer leaves a clip. Until a game starts, it blocks both FollowClip and any
    /// start of the music.
    /// </summary>
    private bool _isMusicStopped;
    private bool _isBuffering;
    private bool _isPaused;
    private bool _isVideoEnded;

    public required AudioSource music { get; init; }
    public float slowMotionSpeed { get; init; } = 0.5f;
    public float normalSpeed { get; init; } = 1;
    public int clipCount { get; init; } = 20;
    public string clipFolder { get; init; } = "UserSelectableAudio/";
    public string clipPrefix { get; init; } = "UserSelectableAudio_";

    private bool IsGame => _globals.isDirectorCutVideo;

    /// <summary>
    /// Evaluated on each poll, so a routine waits for whichever stream the player has by then.
    /// </summary>
    private Wait KnownLength => Wait.Until(() => _player.currentStreamLength > 0);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _player = Require<IMediaPlayerController>();
        Listen(
            PlayheadEvents.EnableSlowMotion, PlayheadEvents.DisableSlowMotion, PlayheadEvents.ClosePlay,
            TimelineEvents.CameraClipStarted, TimelineEvents.MainStreamEnded, TimelineEvents.VolumeSliderChanged,
            BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.VideoEnd, BusEvents.VideoVolume,
            BusEvents.VideoFastForward, BusEvents.VideoRewind, BusEvents.VideoSeek,
            InputEvents.BackPressed, PlayerEvents.Buffering, PlayerEvents.Ready, PlayerNavigationEvents.CloseClicked);
        _clipCounter = Engine.Random.Next(1, clipCount);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case PlayheadEvents.EnableSlowMotion: StartRoutine(SetSlomotion(true)); break;
            case PlayheadEvents.DisableSlowMotion: StartRoutine(SetSlomotion(false)); break;
            case BusEvents.VideoPlay: OnPlay(args); break;
            case BusEvents.VideoVolume or TimelineEvents.VolumeSliderChanged: OnVolume(args); break;
            case TimelineEvents.CameraClipStarted: music.Pause(); break;
            case BusEvents.VideoSeek or BusEvents.VideoRewind or BusEvents.VideoFastForward: _isVideoEnded = false; break;
            // Comes last, so the events above are handled in the game too, and these only during a
            // clip whose music has not been stopped for good.
            case var _ when !IsGame && !_isMusicStopped: FollowClip(id, args); break;
        }
    }

    private void FollowClip(string id, EventArgs? args)
    {
        switch (id)
        {
            case BusEvents.VideoPause or BusEvents.VideoEnd:
                _isPaused = true;
                _isVideoEnded |= id == BusEvents.VideoEnd;
                music.Pause();
                break;
            case PlayerEvents.Buffering:
                _isBuffering = true;
                music.Pause();
                break;
            // Ready counts only after a Buffering event, and not while paused, or the music would
            // play over a halted picture.
            case PlayerEvents.Ready when _isBuffering && !_isPaused:
                _isBuffering = false;
                StartRoutine(PlayAudoSource());
                break;
            case InputEvents.BackPressed when args is null:
            case TimelineEvents.MainStreamEnded or PlayheadEvents.ClosePlay or PlayerNavigationEvents.CloseClicked:
                _isMusicStopped = true;
                StopMusic();
                break;
        }
    }

    private void OnPlay(EventArgs? args)
    {
        _isPaused = _isBuffering = false;
        // A play event without arguments resumes what was there. It leaves _isVideoEnded alone, so
        // after the end the music waits for a seek or for new content.
        if (args is null)
        {
            if (!IsGame)
                StartRoutine(PlayAudoSource());
            return;
        }
        _isVideoEnded = false;
        StartRoutine(SetSlomotion(false));
        if (args.MainStream() is not null)
            OnGameStarts();
        else if (args is ContentDataEventArgs { content: not null })
            OnClipStarts();
    }

    private void OnGameStarts()
    {
        _isMusicStarted = _isMusicStopped = false;
        StopMusic();
        // A mute still waiting for its stream length would otherwise silence the game once that
        // length is known.
        _muting?.Stop();
        StartRoutine(ChangeVolume(_volume));
    }

    private void OnClipStarts()
    {
        _muting = StartRoutine(ChangeVolume(0));
        // A later clip of the run keeps the piece and its position, and goes straight to full
        // volume instead of fading in again.
        if (_isMusicStarted)
            EndFade();
        else
            StartMusic();
        Send(PlayheadEvents.DisableSlowMotion);
    }

    private void OnVolume(EventArgs? args)
    {
        if (IsGame)
            StopMusic();
        if (args is not FractionalEventArgs volume)
            return;
        _volume = volume.fraction;
        // A running fade still heads for the old volume, so it is cut short and the new volume
        // applies at once.
        EndFade();
    }

    private void StartMusic()
    {
        _isMusicStarted = true;
        music.Clip = Engine.Audio.Load($"{clipFolder}{clipPrefix}{++_clipCounter % clipCount + 1}");
        music.Volume = 0;
        StartRoutine(PlayAudoSource());
        StartRoutine(StartFade(FadeInSeconds, 0, _volume));
    }

    private void StopMusic()
    {
        // Stops the waiting starts before the source, or one of them could play the music again
        // afterwards.
        StopRoutines(nameof(PlayAudoSource));
        EndFade();
        music.Stop();
    }

    private void EndFade()
    {
        StopRoutines(nameof(StartFade));
        music.Volume = _volume;
    }

    private IEnumerator<Wait> SetSlomotion(bool enable)
    {
        yield return KnownLength;
        _player.CurrentView?.SetPlaybackSpeed(enable ? slowMotionSpeed : normalSpeed);
    }

    private IEnumerator<Wait> ChangeVolume(float value)
    {
        yield return KnownLength;
        // Silence goes out as VideoMute, which this class does not listen to. _volume therefore
        // keeps the viewer's setting for the music.
        if (value.IsApproximately(0))
            Send(BusEvents.VideoMute);
        else
            Send(BusEvents.VideoVolume, new FractionalEventArgs(value));
    }

    private IEnumerator<Wait> StartFade(float duration, float from, float to)
    {
        yield return KnownLength;
        for (var elapsed = 0f; elapsed < duration;)
        {
            // Buffering holds the fade where it is. Over 2 seconds towards 0.8, the volume is 0.2
            // after 0.5 seconds, and a last step to 2.01 is capped at 1, so it ends on 0.8
            // exactly.
            if (!_isBuffering)
            {
                elapsed += Time.Delta;
                music.Volume = float.Lerp(from, to, Math.Min(elapsed / duration, 1));
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> PlayAudoSource()
    {
        yield return Wait.Until(() => _player.CurrentView is { } view && (_player.currentStreamLength > 0 || !view.isBuffering));
        // Checked after the wait, because the video may have ended, stalled or been closed
        // meanwhile. Several of these routines can wait at once, and IsPlaying lets only the first
        // start the source.
        if (!(_isVideoEnded || _isBuffering || _isMusicStopped || music.IsPlaying))
            music.Play();
    }
}
