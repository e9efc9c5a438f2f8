/*
 * Runs the life of a slate card over the video. A Create event looks the index up in the current
 * game's timeline, pauses the video, shows the card and starts a routine that waits for its
 * animation to end. Pausing and resuming the card adds a second routine, timed by the seconds
 * left; both end in DisableSlate. All ways of removing a card meet in Close, which cancels what is
 * running, hides the card, announces it and, if asked, plays the video once it is ready. The
 * timeline follows the main stream of each play event.
 */
namespace VantaraSDK.TimeLine;

/// <summary>Pauses the video for a slate card, and lets it play on when the card has gone.</summary>
public sealed class SlateController : AbstractDataView<KestrelBetaTimelineDataModel>, ISlateController, IEventListener
{
    private IKestrelBetaGlobalVarsController? _globals;
    private IAbstractDataService<KestrelBetaTimelineDataModel>? _timelineService;
    private IKestrelBetaGameDataModel? _content;
    private KestrelBetaTimelineDataModel? _timelineData;
    private Vector2 _slateMaxViewSize;
    /// <summary>
    /// Equal to the full size until the navigation panel is created and MakeRoomFor shrinks it.
    /// </summary>
    private Vector2 _slateMinViewSize;
    private float _loudestWhoosh;
    /// <summary>
    /// The card itself is paused. CancelCard clears this, so whoever needs the value must read it
    /// before closing the card.
    /// </summary>
    private bool _isSlatePause;
    private bool _isFtueEnabled;
    /// <summary>
    /// Set by Ready and cleared by Buffering; PlayVideoAfterSlate waits for it.
    /// </summary>
    private bool _isVideoReady;

    public required Transform slatePanel { get; init; }
    public required SlateView slateView { get; init; }

    /// <summary>The card covers the picture, so a tap on it must bring up the controls in the picture's place.</summary>
    public required Button touchArea { get; init; }
    /// <summary>
    /// SetShown changes this together with the canvas group; setting it alone doesn't show or hide
    /// the card.
    /// </summary>
    public bool isSlateEnabled { get; set; }
    public bool isSlateAnimating => slateView.isAnimating;
    public bool isSlateResumed { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = FindService<IKestrelBetaGlobalVarsController>();
        _timelineService = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        _content = Require<IMediaPlayerController>().CurrentContent as IKestrelBetaGameDataModel;
        _slateMaxViewSize = _slateMinViewSize = slatePanel.SizeDelta;
        // The template's volume is the ceiling: with 0.8 here, a volume event of 0.5 gives 0.4.
        _loudestWhoosh = slateView.soundWhoosh.Volume;
        Listen(
            BusEvents.VideoPlay, BusEvents.VideoRewind, BusEvents.VideoFastForward, SlateEvents.Create, SlateEvents.Hide,
            SlateEvents.PauseAnimation, SlateEvents.PlayAnimation, TutorialEvents.Show, TutorialEvents.Closed,
            PlayerEvents.Buffering, PlayerEvents.Ready, NavigationEvents.PanelCreated, PlayerSizeEvents.FullScreen,
            PlayerSizeEvents.Minimized, BusEvents.VideoVolume, TimelineEvents.VolumeSliderChanged);
        touchArea.Clicked += () => Send(BusEvents.VideoScreenClicked);
        // Hidden through the canvas group before the panel is switched on, so that no empty card
        // appears.
        SetShown(false);
        slatePanel.SceneObject.IsActive = true;
        slateView.Init(inSceneManager, inEventManager);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when _globals?.isDirectorCutVideo == true && args.MainStream() is { } game:
                FollowGame(game);
                break;
            case SlateEvents.Create when args is SlateEventArgs slate: CreateSlateView(slate.index); break;
            case SlateEvents.PauseAnimation when isSlateEnabled: Pause(); break;
            case SlateEvents.PlayAnimation when isSlateEnabled: Resume(); break;
            case SlateEvents.Hide: HideSlateInfo(); break;
            case BusEvents.VideoRewind or BusEvents.VideoFastForward when isSlateEnabled: SkipOverCard(); break;
            case TutorialEvents.Show or TutorialEvents.Closed: _isFtueEnabled = id == TutorialEvents.Show; break;
            case PlayerEvents.Ready or PlayerEvents.Buffering: _isVideoReady = id == PlayerEvents.Ready; break;
            case BusEvents.VideoVolume or TimelineEvents.VolumeSliderChanged when args is FractionalEventArgs volume:
                slateView.soundWhoosh.Volume = _loudestWhoosh * volume.fraction;
                break;
            case NavigationEvents.PanelCreated when args is NavigationPanel bar: MakeRoomFor(bar); break;
            case PlayerSizeEvents.FullScreen: Resize(_slateMaxViewSize); break;
            case PlayerSizeEvents.Minimized: Resize(_slateMinViewSize); break;
        }
    }

    public void UpdateDataSync(object? record)
    {
        // Null, which FollowGame passes for an answer that came too late, leaves the timeline as
        // it is.
        if (record is KestrelBetaTimelineDataModel timeline)
            UpdateData(timeline);
    }

    public override void UpdateData(KestrelBetaTimelineDataModel data) => _timelineData = data;

    public void CreateSlateView(int index)
    {
        // Comes first, so that neither the old card's routines nor its pause flag affect the new
        // card or the early exit below.
        CancelCard();
        if (_timelineData?.ElementAt(index)?.playSlate is not { } slate)
        {
            // The sender has paused the video already, and waits to hear that the card has gone.
            HideSlateInfo();
            return;
        }
        // A start still pending from the previous card would play the video behind this one.
        StopRoutines(nameof(PlayVideoAfterSlate));
        Send(BusEvents.VideoPause);
        slateView.CreateSlate(slate, _content);
        SetShown(true);
        // Started after CreateSlate, because it ends as soon as the view is no longer animating.
        StartRoutine(CheckSlateCompletion());
    }

    /// <summary>Takes the card away early. The video stays paused if the card was, and behind a tutorial.</summary>
    public void HideSlateInfo()
    {
        Debug.Log("SlateView: ZUD DEBUG HideSlateinfo");
        // The argument is worked out before Close runs, and so before CancelCard clears the pause
        // flag.
        Close(playsOn: !_isSlatePause && !_isFtueEnabled);
    }

    private void FollowGame(KestrelBetaContentDataModel game)
    {
        // A slate index for the new game must not be looked up in the former game's timeline.
        if (game.timelineFileUrl != _content?.timelineFileUrl)
            _timelineData = null;
        _content = game;
        _timelineService?.GetDataAsync(game.timelineFileUrl, record => UpdateDataSync(game == _content ? record : null));
    }

    private void Pause()
    {
        _isSlatePause = true;
        slateView.PauseTween();
    }

    private void Resume()
    {
        (_isSlatePause, isSlateResumed) = (false, true);
        slateView.PlayTween();
        // Pausing and resuming again starts the wait afresh with the seconds now left.
        StopRoutines(nameof(ResumeSlateAnim));
        StartRoutine(ResumeSlateAnim());
    }

    private void SkipOverCard()
    {
        // Read first, because HideSlateInfo clears it. A card that was paused leaves the video
        // paused.
        var wasPaused = _isSlatePause;
        HideSlateInfo();
        if (!wasPaused)
            Send(BusEvents.VideoPlay);
    }

    private IEnumerator<Wait> CheckSlateCompletion()
    {
        // If this ends while the card is paused, DisableSlate does nothing and the routine started
        // by Resume closes the card later.
        yield return Wait.While(() => slateView.isAnimating);
        DisableSlate();
    }

    private IEnumerator<Wait> ResumeSlateAnim()
    {
        // With no time left it still waits one frame before closing.
        yield return slateView.secondsLeft > 0 ? Wait.Seconds(slateView.secondsLeft) : Wait.Frame;
        isSlateResumed = false;
        DisableSlate();
    }

    private void DisableSlate()
    {
        Debug.Log($"SlateView: ZUD DEBUG DisableSlate slatePaused = {_isSlatePause}");
        // A paused card stays until it is resumed or hidden, and one already gone isn't closed
        // twice.
        if (_isSlatePause || !isSlateEnabled)
            return;
        Debug.Log("SlateView: Animation is finished, seeking to next segment of video...0");
        Close(playsOn: true);
    }

    private void Close(bool playsOn)
    {
        // This may stop the very routine that called it; closing is that routine's last step, so
        // nothing of it is lost.
        CancelCard();
        SetShown(false);
        Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: false));
        if (!playsOn)
            return;
        // Leaves one pending start at most, however often the card is closed.
        StopRoutines(nameof(PlayVideoAfterSlate));
        StartRoutine(PlayVideoAfterSlate());
    }

    /// <summary>Nothing that is left of a card may cut the next one short.</summary>
    private void CancelCard()
    {
        StopRoutines(nameof(CheckSlateCompletion));
        StopRoutines(nameof(ResumeSlateAnim));
        _isSlatePause = isSlateResumed = false;
        slateView.StopCurrentAnim();
    }

    private IEnumerator<Wait> PlayVideoAfterSlate()
    {
        while (!_isVideoReady)
            yield return Wait.Frame;
        Send(BusEvents.VideoPlay);
    }

    private void SetShown(bool shown)
    {
        isSlateEnabled = shown;
        rootCanvasGroup?.SetShown(shown);
    }

    private void MakeRoomFor(NavigationPanel bar)
    {
        var (full, margin) = (_slateMaxViewSize, bar.HeightOn(_slateMaxViewSize.Y));
        // A full size of 1600 by 900 with a margin of 90 gives 1280 by 720: the same shape, with
        // room on all sides. It starts from the full size, so a repeated call doesn't shrink it
        // further.
        _slateMinViewSize = full - 2 * margin * new Vector2(full.X / full.Y, 1);
        Resize(_slateMinViewSize);
    }

    private void Resize(Vector2 size)
    {
        slatePanel.SizeDelta = size;
        // The view is scaled by the panel's share of the full size, 0.8 for 1280 by 720 of 1600 by
        // 900, so its contents shrink along with the panel.
        slateView.Transform.LocalScale = new Vector3(size / _slateMaxViewSize, 1);
    }
}

/// <summary>Has no behaviour: placing it in a scene changes nothing.</summary>
public sealed class SlateTester : BasicSceneComponent;
