namespace VantaraSDK.TimeLine;

// Next and previous play, from the main stream or from a camera clip.
public sealed partial class TimeLineController
{
    private bool _isPause;
    private bool _isVideoEnded;
    private bool _hasStreamStarted;

    /// <summary>The video is to play when the player is next ready.</summary>
    private bool _isPlayPTO;

    /// <summary>A slate was created before the main stream had started, so its pause came too early.</summary>
    private bool _isSlateEvent;

    /// <summary>From the start of a camera clip until the main stream has been sought again.</summary>
    private bool _isAway;

    /// <summary>Where the main stream was left for a camera clip.</summary>
    private long _currentDCPos;

    /// <summary>The target of a jump whose seek is still to come.</summary>
    private long? _jumpTarget;

    /// <summary>Where the viewer is in the game, or is going. A player that seeks reads its target at once.</summary>
    private long? Place => _jumpTarget ?? (_isAway ? _currentDCPos : LoadedView?.currentStreamPosition);

    private void NextPlay() => Jump("Next", place => _isVideoEnded ? null : _index?.PlayAfter(place));

    private void PreviousPlay() => Jump("Prev", place => _index?.PlayBefore(place));

    private void Jump(string direction, Func<long, long?> targetFrom)
    {
        if (!IsGame)
            Send(PlayheadEvents.ClosePlay);
        if (Place is not { } place)
            return;
        var length = LoadedView?.currentStreamLength;
        Debug.StrictLog($"SkipContent DEBUG {direction} play position = {place} contentLength = {length}");
        if (targetFrom(place) is not { } target)
            return;
        CancelJump();
        _jumpTarget = target;
        StartRoutine(JumpTo(target, _index?.SlateAt(target)));
    }

    private void CancelJump()
    {
        StopRoutines(nameof(JumpTo));
        (_jumpTarget, _isSlateEvent, _isPlayPTO) = (null, false, false);
    }

    private IEnumerator<Wait> JumpTo(long target, int? slate)
    {
        while (!IsGame)
            yield return Wait.Frame;
        if (slate is { } index)
        {
            _isSlateEvent = !_hasStreamStarted;
            Send(SlateEvents.Create, new SlateEventArgs(index));
        }
        else if (SlateShows)
        {
            Send(SlateEvents.Hide);
            while (SlateShows)
                yield return Wait.Frame;
        }

        IMediaPlayerView? view;
        while ((view = LoadedView) is null)
            yield return Wait.Frame;

        // A slate plays the video again itself.
        _isPlayPTO = slate is null && _isVideoEnded;
        if (slate is null && _isPause && !_isVideoEnded)
            Send(BusEvents.VideoPlay);
        _jumpTarget = null;
        Send(TimelineEvents.SeekWithThreshold, new FractionalEventArgs((float)target / view.currentStreamLength));
    }

    private void OnSeek()
    {
        _isVideoEnded = false;
        if (LoadedView is not null)
            _isAway = false;
    }

    private void OnCameraChosen()
    {
        if (!_isAway)
            _currentDCPos = LoadedView?.currentStreamPosition ?? 0;
    }

    private void OnReady()
    {
        if (!_isPlayPTO)
            return;
        _isPlayPTO = false;
        Send(BusEvents.VideoPlay);
    }

    private void OnStarted()
    {
        if (_isSlateEvent)
            StartRoutine(SlatePause());
        (_hasStreamStarted, _isSlateEvent) = (true, false);
    }

    private IEnumerator<Wait> SlatePause()
    {
        yield return Wait.Frame;
        if (SlateShows)
            Send(BusEvents.VideoPause);
    }
}
