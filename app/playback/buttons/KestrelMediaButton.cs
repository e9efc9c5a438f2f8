/*
 * Turns a tap on a playback button into one event and at most one analytics entry. OnButtonClicked
 * looks up a Tap in TapInGame or TapInClip by the button's kind; both fall back on TapAnywhere. A
 * play tap goes through button_playvideo, which first returns an ended video to its start. For
 * that, OnEventReceived tracks the end in _isVideoEnded and _videoEndPosition, whoever caused it.
 * Init has to run before the first tap, as it fetches _globals and hooks up the click.
 */
using static VantaraApps.KestrelBeta.MediaButtonEvents;

namespace VantaraApps.KestrelBeta;

/// <summary>A playback button. Its kind, and whether the game or a clip plays, decide what a tap sends and logs.</summary>
public class KestrelMediaButton : BasicSceneComponent, IEventListener
{
    private const double ReplayDelaySeconds = 0.1;

    private IKestrelBetaGlobalVarsController _globals = null!;
    private IMediaPlayerController? _player;
    private Button? _button;
    private bool _isVideoEnded;
    /// <summary>
    /// A share of the stream, replaced at VideoEnd by the place where the player stopped. After an
    /// end at 0.998, a seek to 0.998 or to 1 still counts as ended, while one to 0.5 does not.
    /// </summary>
    private float _videoEndPosition = 1;

    public MediaButtonEvents mediaButtonEvents { get; init; }

    /// <summary>Where a seek button leads, as a share of the stream.</summary>
    public float seekValue { get; init; }

    /// <summary>
    /// Holds the state of the last SlateEvents.Enabled. Subclasses read it after calling the base
    /// handler, which updates it.
    /// </summary>
    protected bool isSlateEnabled { get; private set; }

    protected IKestrelAnalyticsController? analytics { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        analytics = Find<IKestrelAnalyticsController>();
        _player = Find<IMediaPlayerController>();
        Listen(BusEvents.VideoEnd, BusEvents.VideoPlay, BusEvents.VideoSeek, BusEvents.VideoRewind);
        Listen(PlayheadEvents.PreviousPlay, SlateEvents.Enabled);
        // Unhooking first keeps a second Init from subscribing twice, which would send everything
        // double on a tap.
        _button?.Clicked -= OnButtonClicked;
        _button = SceneObject.Get<Button>();
        _button?.Clicked += OnButtonClicked;
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoEnd:
                (_isVideoEnded, _videoEndPosition) = (true, _player?.currentStreamPosition ?? 1);
                break;
            // Arguments mean that a certain video is to start. Without them it is a mere resume,
            // which must not clear the state that button_playvideo relies on.
            case BusEvents.VideoPlay when args is not null:
            case BusEvents.VideoRewind or PlayheadEvents.PreviousPlay:
            case BusEvents.VideoSeek when args is FractionalEventArgs seek && !seek.fraction.IsAtEnd(_videoEndPosition):
                _isVideoEnded = false;
                break;
            case SlateEvents.Enabled when args is SlateEventArgs slate:
                isSlateEnabled = slate.isEnabled;
                break;
        }
    }

    public virtual void OnButtonClicked()
    {
        var (eventId, buttonName) = _globals.isDirectorCutVideo ? TapInGame() : TapInClip();
        // Play needs a routine because it may have to wait for a seek; the other events go out at
        // once. A kind that has no Tap here gives a null ID, and nothing is sent.
        if (eventId == BusEvents.VideoPlay)
            StartRoutine(button_playvideo());
        else if (eventId is not null)
            Send(eventId, eventId == BusEvents.VideoSeek ? new FractionalEventArgs(seekValue) : null);
        if (buttonName is not null)
            analytics?.LogTap(buttonName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this the button's event would keep a reference to the destroyed component and go
        // on calling it.
        _button?.Clicked -= OnButtonClicked;
    }

    /// <summary>
    /// While a slate is enabled, play and pause steer its animation and log nothing: VIDEO_PAUSE
    /// sends PauseAnimation, not VideoPause. Slow motion has no arm here, so its buttons do nothing
    /// during a game.
    /// </summary>
    private Tap TapInGame() => mediaButtonEvents switch
    {
        VIDEO_PLAY when isSlateEnabled => new(SlateEvents.PlayAnimation),
        VIDEO_PAUSE when isSlateEnabled => new(SlateEvents.PauseAnimation),
        VIDEO_PLAY => new(BusEvents.VideoPlay, VAL_Media_DC_Play),
        VIDEO_PAUSE => new(BusEvents.VideoPause, VAL_Media_DC_Pause),
        VIDEO_TIMELINE_SEEK => new(BusEvents.VideoSeek, VAL_Media_DC_TimelineTap),
        VIDEO_FAST_FORWARD => new(BusEvents.VideoFastForward, VAL_Media_DC_FastFwd),
        VIDEO_REWIND => new(BusEvents.VideoRewind, VAL_Media_DC_Rewind),
        GO_TO_NEXT_VIDEO => new(PlayheadEvents.NextPlay, VAL_Media_DC_Next),
        GO_TO_PREV_VIDEO => new(PlayheadEvents.PreviousPlay, VAL_Media_DC_Previous),
        STOP_VIDEO_PLAY => new(BusEvents.VideoStop, VAL_Media_DC_Close),
        CLOSE_VIDEO_PLAY => new(PlayheadEvents.ClosePlay, VAL_Media_DC_Close),
        SHOW_VERTICAL_TIMELINE => new(PlayheadEvents.ShowPlayList, VAL_VT_OPEN),
        HIDE_VERTICAL_TIMELINE => new(PlayheadEvents.HidePlayList, VAL_VT_CLOSE),
        SHOW_CLOSED_CAPTION => new(PlayheadEvents.ShowCaptions, VAL_Media_DC_CC),
        HIDE_CLOSED_CAPTION => new(PlayheadEvents.HideCaptions),
        _ => TapAnywhere(),
    };

    /// <summary>
    /// Slates play no part in a clip. The kinds for captions and for the list of plays are missing
    /// here, so such a tap ends in the empty Tap.
    /// </summary>
    private Tap TapInClip() => mediaButtonEvents switch
    {
        VIDEO_PLAY => new(BusEvents.VideoPlay, VAL_Media_US_Play),
        VIDEO_PAUSE => new(BusEvents.VideoPause, VAL_Media_US_Pause),
        VIDEO_TIMELINE_SEEK => new(BusEvents.VideoSeek, VAL_Media_DC_TimelineScrub),
        VIDEO_FAST_FORWARD => new(BusEvents.VideoFastForward, VAL_Media_US_FastFwd),
        VIDEO_REWIND => new(BusEvents.VideoRewind, VAL_Media_US_Rewind),
        GO_TO_NEXT_VIDEO => new(PlayheadEvents.NextPlay),
        GO_TO_PREV_VIDEO => new(PlayheadEvents.PreviousPlay, VAL_Media_US_Previous),
        STOP_VIDEO_PLAY => new(BusEvents.VideoStop, VAL_Media_US_Close),
        CLOSE_VIDEO_PLAY => new(PlayheadEvents.ClosePlay, VAL_Media_US_Close),
        ENABLE_SLOWMOTION => new(PlayheadEvents.EnableSlowMotion),
        DISABLE_SLOWMOTION => new(PlayheadEvents.DisableSlowMotion),
        _ => TapAnywhere(),
    };

    /// <summary>
    /// The default Tap has neither event nor name, which makes the tap a no-op.
    /// </summary>
    private Tap TapAnywhere() => mediaButtonEvents switch
    {
        VIDEO_MUTE => new(BusEvents.VideoMute),
        VIDEO_UNMUTE => new(BusEvents.VideoUnMute),
        VIDEO_SCREEN_CLICK => new(BusEvents.VideoScreenClicked),
        _ => default,
    };

    private IEnumerator<Wait> button_playvideo()
    {
        if (_isVideoEnded)
        {
            // The seek to 0 also clears _isVideoEnded through OnEventReceived, as 0 is not the
            // end, so the next tap resumes directly.
            Send(BusEvents.VideoSeek, new FractionalEventArgs(0));
            // Play must not overtake the seek. Close to 0 the tolerance shrinks with the position,
            // so 0.001 does not pass yet. Without a player there is nothing to wait for.
            yield return Wait.Until(() => _player?.currentStreamPosition.IsApproximately(0) ?? true);
            yield return Wait.Seconds(ReplayDelaySeconds);
        }
        Send(BusEvents.VideoPlay);
    }

    private readonly record struct Tap(string? EventId, string? ButtonName = null);
}
