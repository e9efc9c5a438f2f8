/*
 * Keeps the alert controller's picture of playback and turns player errors into pop-ups.
 * FollowPlayback finds the player and subscribes, NotePlayback updates the flags from each event,
 * and HandleMediaErrors reads them to decide whether a pop-up shows and which. HoldPlaybackFor
 * pauses the video behind an alert. The flags are shared with the network half of the class: a new
 * play request also settles the pending seek back, and a recovery marks itself as a retry.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta;

// What the alerts know of the video, and what a player error does.
public sealed partial class AlertPopupController
{
    private IMediaPlayerController? _player;
    private IKestrelBetaGlobalVarsController? _globals;
    private VideoEventArgs? _currentVideoInfo;
    /// <summary>
    /// Holds the request before the current one until Ready clears it, so that a failure can be
    /// compared with the one before.
    /// </summary>
    private VideoEventArgs? _previousVideoInfo;
    private KestrelBetaContentDataModel? _contentModel;
    private bool _isVideoReady;
    private bool _isVideoPause;
    private bool _isVideoEnded;
    /// <summary>
    /// 0 until a video has ended; up to then a seek leaves _isVideoEnded alone.
    /// </summary>
    private float _videoEndPosition;
    private bool _isSlateEnabled;
    private bool _isSlatePause;
    /// <summary>
    /// Marks a slate that ran until the app was paused. Only such a slate is restarted by
    /// ResumeSlate; one that was already paused stays so.
    /// </summary>
    private bool _isSlatePauseOnAppPause;

    /// <summary>The viewer waits for the outcome of a retry, so that a repeated failure must show too.</summary>
    private bool _isRetrying;

    public string invalidErrorMsg { get; init; } = StreamErrors.Missing;

    /// <summary>The player errors whose pop-up offers a retry.</summary>
    public IReadOnlyList<string> videoErrors { get; init; } = [.. LoadErrors, StreamErrors.Decoder];

    private bool IsDirectorsCut => _globals?.isDirectorCutVideo == true;

    protected override void OnApplicationPause(bool paused)
    {
        // Without an event manager, as before Init, there is nothing to send events with.
        if (pubEventManager is null)
            return;
        if (!paused)
            CheckNetwork();
        else if (_isSlateEnabled && !_isSlatePause)
        {
            Send(SlateEvents.PauseAnimation);
            _isSlatePauseOnAppPause = true;
        }
    }

    private void FollowPlayback()
    {
        _player = Find<IMediaPlayerController>();
        _globals = FindService<IKestrelBetaGlobalVarsController>();
        Listen(
            BusEvents.VideoPlay, BusEvents.VideoSeek, BusEvents.VideoPause, BusEvents.VideoEnd, BusEvents.VideoRewind,
            PlayerEvents.Ready, PlayheadEvents.PreviousPlay, SlateEvents.Enabled, SlateEvents.PauseAnimation,
            SlateEvents.PlayAnimation, AlertEvents.ButtonClick);
    }

    /// <summary>False for an event that is not about the course of playback.</summary>
    private bool NotePlayback(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay:
                NotePlay(args);
                break;
            case PlayerEvents.Ready:
                NoteReady();
                break;
            case BusEvents.VideoPause:
                // Pauses sent by this controller are left out, so holding a video for an alert
                // does not pass for a pause from elsewhere.
                _isVideoPause |= sender != this;
                break;
            case BusEvents.VideoEnd:
                _isVideoPause = _isVideoEnded = true;
                _videoEndPosition = _player?.currentStreamPosition ?? 0;
                break;
            case BusEvents.VideoSeek:
                // Seeking away from the end makes the video count as unfinished again, and Recover
                // replays only an unfinished one.
                if (args is FractionalEventArgs { fraction: var target } && _videoEndPosition != 0)
                    _isVideoEnded = target.IsAtEnd(_videoEndPosition);
                break;
            case BusEvents.VideoRewind or PlayheadEvents.PreviousPlay:
                _isVideoEnded = false;
                break;
            case SlateEvents.Enabled:
                _isSlateEnabled = (args as SlateEventArgs)?.isEnabled ?? _isSlateEnabled;
                // Switching the slate off also clears its pause, so the next slate does not begin
                // as paused.
                _isSlatePause &= _isSlateEnabled;
                break;
            case SlateEvents.PauseAnimation:
                _isSlatePause = true;
                break;
            case SlateEvents.PlayAnimation:
                _isSlatePause = _isSlatePauseOnAppPause = false;
                break;
            case AlertEvents.ButtonClick:
                _isRetrying |= sender is AlertPopupButtons { eventAction: InteractableInputEventType.Videoplay };
                break;
            default:
                return false;
        }
        return true;
    }

    private void NotePlay(EventArgs? args)
    {
        _isVideoEnded = _isVideoPause = false;

        // Also without a network: the recovery must replay what was asked for last.
        if (args is not null)
        {
            (_previousVideoInfo, _currentVideoInfo) = (_currentVideoInfo, args as VideoEventArgs);
            // A request without a main stream keeps the last known model, which SaveWatchPosition
            // needs.
            _contentModel = args.MainStream() ?? _contentModel;
            // Must be cleared before the seek back starts: that routine waits for readiness, and a
            // leftover true with the old stream's length would let it seek too early.
            _isVideoReady = false;
            SeekBackAfterRecovery();
        }
        // Without a network the request is remembered for the recovery, but playback is held.
        if (_hasNetworkConnectionLost)
            Send(BusEvents.VideoPause);
    }

    private void NoteReady()
    {
        // A stream that starts under a slate, or replaces one that was paused when the network
        // went, is paused again at once. The flag is read here before the next statement clears
        // it.
        if (_isSlateEnabled || _isVideoPauseOnNetworkLost)
            Send(BusEvents.VideoPause);
        _isVideoPauseOnNetworkLost = _isRetrying = false;
        _isVideoReady = true;
        // From here on an error counts as new, even for the same address.
        _previousVideoInfo = null;
    }

    private void HoldPlaybackFor(string kind)
    {
        // The pattern binds before the &&, so readiness is required for both kinds: a video that
        // never became ready has no playback to hold and no position to save.
        if (kind is VideoError or VideoErrorWithRetry && _isVideoReady)
        {
            Send(BusEvents.VideoPause);
            SaveWatchPosition();
        }
        else if (kind == AlertEvents.NetworkError)
        {
            // Remembers an existing pause for the replay after recovery. A slate needs no such
            // note, as NoteReady pauses for it anyway.
            if (_isVideoPause)
                _isVideoPauseOnNetworkLost = !_isSlateEnabled;
            Send(BusEvents.VideoPause);
        }
    }

    private void SaveWatchPosition()
    {
        // Saves only for a director's cut that is ready, with a known game and a view still open,
        // since the position is read from that view.
        if (_isVideoReady && IsDirectorsCut && _contentModel is { } game && _player?.CurrentView is { } view)
            Find<IKestrelUserProfileController>()?.SetWatchDuration(game.gameId, game.id, view.currentStreamPosition);
    }

    private void HandleMediaErrors(MediaPlayerErrorEventArgs? error)
    {
        // A player error may come from a lost network. The check waits a frame, so its result
        // arrives after this method has dealt with the error itself.
        CheckNetwork();
        // If address A fails, is requested again and fails before Ready, the second failure stays
        // silent, as its alert was already raised. After a retry by the viewer or a recovery,
        // _isRetrying lets it show.
        var isRepeat = _previousVideoInfo is not null && _previousVideoInfo.content?.URL == _currentVideoInfo?.content?.URL;
        if (isRepeat && !_isVideoReady && !_isRetrying)
            return;
        _isRetrying = false;

        var name = error?.baseMessage ?? "";
        Engine.Log.Error(name);
        LogErrorShown(VAL_VideoError, $"first code: {error?.firstCode}, second code: {error?.secondCode}");
        var message = GetErrorMessage(name);
        // The order matters: a missing stream is recognised by part of the name and gets no retry,
        // while videoErrors needs the whole name. An error that has only the default text also
        // offers a retry.
        if (name.Contains(invalidErrorMsg))
            ShowSpecialMessage(VideoError, kVideoMissing);
        else if (message == defaultMediaPlayerError || videoErrors.Contains(name))
            ShowSpecialMessage(VideoErrorWithRetry, message);
        else
            ShowSpecialMessage(VideoError, message);
    }
}
