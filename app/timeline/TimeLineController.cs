/*
 * Turns a main stream's play event into a timeline request, whose answer builds the index and
 * starts the slate watch. At the end of each frame the watch compares the last position with the
 * present one; when a slate is due it pauses, seeks on and sends Create. The Create handler stops
 * the watch and waits until the card is gone, then starts it afresh. These steps share _index,
 * _oldPosition and _isTimeLineCheck, and rely on the controllers that Init looks up.
 */
namespace VantaraSDK.TimeLine;

/// <summary>
/// Knows the timeline of the game being played, and starts each slate as playback reaches it. Its other half jumps from play
/// to play. Positions are in milliseconds.
/// </summary>
public sealed partial class TimeLineController : AbstractDataController<KestrelBetaTimelineDataModel>, ITimeLineController
{
    /// <summary>How far the video moves on under a slate.</summary>
    private const long SLATE_SKIP = 600;

    private IMediaPlayerController _mediaPlayerController = null!;
    private IKestrelBetaGlobalVarsController _globalVarsController = null!;
    private ISlateController? _slateController;

    private KestrelBetaContentDataModel? _game;
    /// <summary>
    /// Null until a timeline arrives, and again when a different game starts, so that slates of the
    /// previous game cannot become due.
    /// </summary>
    private TimelineIndex? _index;
    private Routine? _slateCheckRoutine;
    private bool _isTimeLineCheck;
    /// <summary>
    /// The playhead at the last check. It stays put while a due slate has to wait for a running
    /// animation, which keeps that slate due on the next frames.
    /// </summary>
    private long _oldPosition;

    public override string serviceKey => ServiceKeys.Timeline;

    public override string updateEvent => DataEvents.TimelineUpdated;

    public bool isBackVolumetric { get; set; }

    protected override bool autoStart => false;

    private bool IsGame => _globalVarsController.isDirectorCutVideo;

    private bool SlateShows => _slateController is { isSlateEnabled: true };

    /// <summary>The main stream's view, once its length is known.</summary>
    private IMediaPlayerView? LoadedView =>
        IsGame && _mediaPlayerController.currentStreamLength >= 1 ? _mediaPlayerController.CurrentView : null;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _mediaPlayerController = Require<IMediaPlayerController>();
        // Slates are optional: without this controller StartSlateWatch does nothing, though jumps
        // still work.
        _slateController = Find<ISlateController>();
        _globalVarsController = RequireService<IKestrelBetaGlobalVarsController>();
        Listen(
            BusEvents.ServiceError, BusEvents.VideoPlay, BusEvents.VideoStop, BusEvents.VideoPause, BusEvents.VideoEnd,
            SlateEvents.Enabled, SlateEvents.Create, BusEvents.VideoSeek, BusEvents.VideoRewind, BusEvents.VideoFastForward,
            PlayheadEvents.NextPlay, PlayheadEvents.PreviousPlay, TimelineEvents.CameraClipStarted,
            TimelineEvents.SeekWithThreshold, PlayerEvents.Ready, PlayerEvents.Started);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case BusEvents.ServiceError when args is not null && ReferenceEquals(sender, dataService):
                Send(AlertEvents.ServiceError, new AlertEventArgs(args as ResponseEventArgs, ErrorType.Critical));
                break;
            case BusEvents.VideoPlay: OnPlay(args); break;
            case BusEvents.VideoStop: _isTimeLineCheck = false; break;
            case BusEvents.VideoPause: _isPause = true; break;
            case BusEvents.VideoEnd when IsGame: _isPause = _isVideoEnded = true; break;
            case BusEvents.VideoSeek: OnSeek(); break;
            case BusEvents.VideoRewind or BusEvents.VideoFastForward: _isVideoEnded = false; break;
            case SlateEvents.Create: OnSlateCreated(); break;
            case SlateEvents.Enabled when args is SlateEventArgs { isEnabled: false }: WatchFromHere(); break;
            case PlayheadEvents.NextPlay: NextPlay(); break;
            case PlayheadEvents.PreviousPlay: PreviousPlay(); break;
            case TimelineEvents.CameraClipStarted: OnCameraChosen(); break;
            case TimelineEvents.SeekWithThreshold when args is FractionalEventArgs target: SeekPast(target.fraction); break;
            case PlayerEvents.Ready: OnReady(); break;
            case PlayerEvents.Started: OnStarted(); break;
        }
    }

    public void UpdateDataSync(object? record)
    {
        // The pattern also drops null, which is how OnMainStream discards an outdated answer.
        if (record is KestrelBetaTimelineDataModel timeline && !IsDestroyed)
            UpdateData(timeline);
    }

    public void UpdateData(KestrelBetaTimelineDataModel data)
    {
        _index = new TimelineIndex(data);
        _isTimeLineCheck = IsGame;
        // While a card shows, CheckSlateCompletion is the one to start the watch, after the card
        // has gone.
        if (_isTimeLineCheck && !SlateShows)
            StartSlateWatch();
    }

    private void OnPlay(EventArgs? args)
    {
        _isPause = _isVideoEnded = false;
        // A play event without args clears the two flags above but leaves the position, the index
        // and a pending jump alone.
        if (args is null)
            return;
        (_oldPosition, _hasStreamStarted, _isPlayPTO) = (0, false, false);
        if (args.MainStream() is { } game)
        {
            OnMainStream(game);
            return;
        }
        (_isTimeLineCheck, _isAway) = (false, true);
        CancelJump();
    }

    private void OnMainStream(KestrelBetaContentDataModel game)
    {
        // Returning to the same game keeps its index, a pending jump and _isAway, so Place still
        // gives the spot where the stream was left.
        if ((game.gameId, game.id) != (_game?.gameId, _game?.id))
        {
            (_index, _isAway) = (null, false);
            CancelJump();
        }
        _game = game;
        // If game B starts before A's timeline arrives, A's answer is replaced by null and
        // ignored.
        dataService.GetDataAsync(game.timelineFileUrl, record => UpdateDataSync(game == _game ? record : null));
    }

    private void OnSlateCreated()
    {
        // Stopping the watch here keeps it from reaching its closing Hide, which would take away
        // the new card.
        _slateCheckRoutine?.Stop();
        StopRoutines(nameof(CheckSlateCompletion));
        StartRoutine(CheckSlateCompletion());
    }

    private void WatchFromHere() => _oldPosition = _mediaPlayerController.CurrentView?.currentStreamPosition ?? _oldPosition;

    private void StartSlateWatch()
    {
        if (_slateController is not null && _slateCheckRoutine is not { IsRunning: true })
            _slateCheckRoutine = StartRoutine(checkSlateVideo());
    }

    private IEnumerator<Wait> checkSlateVideo()
    {
        while (_mediaPlayerController.CurrentView is null)
            yield return Wait.Frame;
        while (_isTimeLineCheck && _index is not null)
        {
            // The flag is tested again after the wait, since an event may have cleared it
            // meanwhile.
            yield return Wait.EndOfFrame;
            if (_isTimeLineCheck && LoadedView is { } view)
                StartDueSlate(view);
        }
        Debug.Log("SlateView: ZUD DEBUG Hiding slate from dropout?");
        _isTimeLineCheck = false;
        Send(SlateEvents.Hide);
    }

    private void StartDueSlate(IMediaPlayerView view)
    {
        var position = view.currentStreamPosition;
        // A slate at 5000 is due at 4900, so a step from 4890 to 4910 crosses it. A step longer
        // than 1000 gives none.
        if (_index?.SlateCrossed(_oldPosition, position) is not { } slate)
        {
            _oldPosition = position;
            return;
        }
        if (_slateController is { isSlateAnimating: true })
            return;
        Debug.StrictLog(
            $"SlateView: Parsing New Slate:  position: {position} safePtoinms: {_index.StartOf(slate)} findSlate: {slate}");
        Send(BusEvents.VideoPause);
        // At 1000 units a second, position 4910 moves to 5510, past the slate's start at 5000.
        Seek(view, position, SLATE_SKIP);
        Send(SlateEvents.Create, new SlateEventArgs(slate));
    }

    // Asks the overlay itself, so that a card it has declined to show does not end the slates for good.
    private IEnumerator<Wait> CheckSlateCompletion()
    {
        // Waits a frame before the first test, giving the overlay time to react to Create.
        do
            yield return Wait.Frame;
        while (SlateShows);
        // Must precede the restart, or the watch would compare with a position from before the
        // card.
        WatchFromHere();
        StartSlateWatch();
    }

    private void SeekPast(float share)
    {
        // A share of 0.5 in a stream of 600000 lands at 300100 when there are 1000 units a second.
        // Without a loaded view the request is dropped.
        if (LoadedView is { } view)
            Seek(view, share * view.currentStreamLength, TimelineIndex.SLATE_THRESHOLD);
    }

    private void Seek(IMediaPlayerView view, float position, long millisecondsPast)
    {
        var target = position + view.streamUnitsPerSecond * millisecondsPast / 1000;
        // Near the end the target can overshoot: 9800 plus 600 in a length of 10000 gives 1.04,
        // which is cut to 1.
        Send(BusEvents.VideoSeek, new FractionalEventArgs(Math.Clamp(target / view.currentStreamLength, 0, 1)));
    }
}
