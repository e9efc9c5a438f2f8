/*
 * Decides which playback controls can be seen by turning player, bus, slate, tutorial and survey
 * events into group states. Init finds the services, subscribes and starts with the controls
 * hidden; after that OnEventReceived passes events on to short handlers. The handlers share flags
 * for pause, readiness, end, slate and camera panel, and a flag has to be updated before the call
 * or routine that reads it. Showing is separate from enabling, so buffering can disable a group
 * that stays active.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>
/// The playback overlay: when its controls show, and when they go. A group is shown or hidden through its object, and enabled
/// or disabled through its canvas group; it is only seen when it is both shown and enabled.
/// </summary>
public sealed partial class KestrelVideoPlayhead : DependencyContainer, IEventListener
{
    private IMediaPlayerController _player = null!;
    private IKestrelBetaGlobalVarsController _globals = null!;
    private IDataService? _timelines;
    private IABTestController? _abTests;
    private ISlateController? _slates;

    private bool _isPause;
    private bool _isVideoReady;
    private bool _isVideoEnded;
    /// <summary>
    /// Set by a Create event that carries slate data and cleared by an Enabled event that carries
    /// false. SlateShows asks the slate controller instead, so the two can differ.
    /// </summary>
    private bool _isSlateEnabled;
    /// <summary>
    /// True from CameraPanelShown until CameraPanelHidden or the start of a clip; meanwhile a ready
    /// player does not enable the centre group.
    /// </summary>
    private bool _isUserSelectableActive;
    private bool _isSurveyPopUpEnable;
    private bool _isFtueEnabled;
    private int _slateIndex;
    /// <summary>
    /// The stream position at which the video last ended, compared with the fraction a seek
    /// carries. It is 1 until an end is seen.
    /// </summary>
    private float _videoEndPosition = 1;

    /// <summary>Covers the screen behind the controls; its tap hides them.</summary>
    public required KestrelMediaButton backStop { get; init; }
    public required KestrelMediaButton closePlay { get; init; }
    public required CanvasGroup playheadUIBottom { get; init; }
    public required CanvasGroup playheadUICenter { get; init; }
    public required SceneObject slowMotionBtn { get; init; }
    public required CanvasGroup closeCaptionBtn { get; init; }
    public required KestrelSliderController sliderController { get; init; }
    public required KestrelSoundController kestrelSoundController { get; init; }

    /// <summary>The close button's icon in the game, and in a camera clip.</summary>
    public required IReadOnlyList<Sprite> closeButtonSprites { get; init; }
    public Vector2 closeButtonDimension { get; init; } = new(80);
    public Vector2 arrowButtonDimension { get; init; } = new(50);

    /// <summary>The seconds after which the controls hide by themselves.</summary>
    public float waitTime { get; init; } = 5;

    private bool IsGame => _globals.isDirectorCutVideo;

    private bool SlateShows => _slates is { isSlateEnabled: true };

    private SceneObject Bottom => playheadUIBottom.SceneObject;

    private SceneObject Center => playheadUICenter.SceneObject;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // The overlay's template leaves the sound controller out of components, so it is
        // initialised here.
        kestrelSoundController.Init(inSceneManager, inEventManager);
        _player = Require<IMediaPlayerController>();
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _timelines = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        _abTests = Find<IABTestController>();
        _slates = Find<ISlateController>();
        Listen(
            PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready,
            BusEvents.VideoScreenClicked, BusEvents.VideoPause, BusEvents.VideoPlay, BusEvents.VideoStop, BusEvents.VideoEnd,
            BusEvents.VideoFastForward, BusEvents.VideoRewind, BusEvents.VideoSeek,
            TimelineEvents.CameraClipStarted, TimelineEvents.CamerasDeselected,
            PlayheadEvents.StopAutoHide, PlayheadEvents.StartAutoHide, PlayheadEvents.ClosePlay,
            PlayheadEvents.CameraPanelHidden, PlayheadEvents.CameraPanelShown,
            PlayheadEvents.EnableSlowMotion, PlayheadEvents.DisableSlowMotion,
            TutorialEvents.Closed, TutorialEvents.Show, SlateEvents.Enabled, SlateEvents.Create, InputEvents.BackPressed,
            NavigationEvents.PanelCreated, NavigationEvents.PanelUpdated, SurveyPopupEvents.Closed, SurveyPopupEvents.Shown);
        Bottom.IsActive = Center.IsActive = false;
        ShowBackStopAndClose(false);
        InitLayout();
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case PlayerEvents.Started or TimelineEvents.CamerasDeselected: OnStarted(); break;
            case TimelineEvents.CameraClipStarted: OnCameraChosen(args); break;
            case PlayheadEvents.StartAutoHide: StartRoutine(WaitAndFadeUIElements()); break;
            case PlayheadEvents.StopAutoHide: StopAutoHide(); break;
            case BusEvents.VideoFastForward or BusEvents.VideoRewind: OnSkip(); break;
            case BusEvents.VideoSeek when args is FractionalEventArgs seek: OnSeek(seek.fraction); break;
            case BusEvents.VideoPause: OnPause(); break;
            case BusEvents.VideoStop: OnStop(); break;
            case BusEvents.VideoPlay: OnPlay(args); break;
            case BusEvents.VideoEnd: OnEnd(); break;
            // Must stand before the general case below, which would otherwise treat the hiding tap
            // as one that shows the controls.
            case BusEvents.VideoScreenClicked when sender == backStop: OnBackStopTapped(); break;
            case BusEvents.VideoScreenClicked: OnVideoTapped(); break;
            case NavigationEvents.PanelCreated or NavigationEvents.PanelUpdated: OnMenuBarMeasured(args); break;
            case PlayheadEvents.CameraPanelHidden: _isUserSelectableActive = false; break;
            case PlayheadEvents.CameraPanelShown: (_isUserSelectableActive, Center.IsActive) = (true, false); break;
            case PlayerEvents.Buffering: OnBuffering(); break;
            case PlayerEvents.Ready: OnReady(); break;
            case SlateEvents.Create: OnSlateCreated(args as SlateEventArgs); break;
            case SlateEvents.Enabled when args is SlateEventArgs slate: OnSlate(slate.isEnabled); break;
            case SurveyPopupEvents.Shown or SurveyPopupEvents.Closed: OnSurvey(id == SurveyPopupEvents.Shown); break;
            case PlayheadEvents.ClosePlay or InputEvents.BackPressed: OnClose(); break;
            case TutorialEvents.Show or TutorialEvents.Closed: OnTutorial(id == TutorialEvents.Show); break;
            case PlayheadEvents.EnableSlowMotion or PlayheadEvents.DisableSlowMotion: StartRoutine(FadeUIElements()); break;
        }
    }

    /// <summary>Enables or disables a group. The scrub bar answers whenever its group does, unless it is covered.</summary>
    public void PlayheadControl(CanvasGroup buttons, bool isEnable)
    {
        buttons.SetShown(isEnable);
        ArmScrubBar();
    }

    /// <summary>
    /// Recomputed from all three conditions, so it has to run after one of them changes. A tutorial
    /// that closes before the video is ready skips it, and the bar stays off until its group is
    /// next enabled.
    /// </summary>
    private void ArmScrubBar() =>
        sliderController.TakesPointer = playheadUIBottom.Interactable && !_isFtueEnabled && !_isSurveyPopUpEnable;

    private void OnStarted()
    {
        HideGroups(keepCenter: _isSlateEnabled);
        if (_isSlateEnabled)
            ShowBackStopAndClose(true);
        _isVideoEnded = false;
    }

    private void OnCameraChosen(EventArgs? args)
    {
        HideGroups();
        _isVideoEnded = false;
        // Remembers where the game was left for a clip. A VideoPos of 90000 at 1000 units a second
        // becomes 90 seconds; without a current view the earlier value stands.
        if (args is DirectorsCutVideoResumePosArgs left && IsGame && _player.CurrentView is { } view)
            _dcVideoTime = TimeSpan.FromSeconds(left.VideoPos / view.streamUnitsPerSecond);
    }

    private void OnSkip()
    {
        ShowReplay(false);
        // Tested before the flag is cleared, since a skip after the end has to start the replay.
        if (_isVideoEnded)
            StartReplay();
        _isVideoEnded = false;
        StopAutoHide();
        StartRoutine(WaitAndFadeUIElements());
    }

    private void OnSeek(float share)
    {
        // With the end at 0.98, a seek to 0.4 starts the replay, while one that lands back on
        // about 0.98 does not.
        if (_isVideoEnded && !share.IsApproximately(_videoEndPosition))
            StartReplay();
        _isVideoEnded = share.IsAtEnd(_videoEndPosition);
    }

    private void OnPause()
    {
        _isPause = true;
        // During a tutorial a pause shows nothing. Otherwise the controls appear a frame later and
        // stay, as the countdown is stopped below.
        if (!_isFtueEnabled)
            StartRoutine(PlayHeadEnable(isSlateCheck: true));
        StopAutoHide();
    }

    private void OnStop()
    {
        HideGroups();
        StopAutoHide();
    }

    private void OnPlay(EventArgs? args)
    {
        _isPause = false;
        StartRoutine(FadeUIElements());
        // Without arguments this is a resume, which only clears the pause and fades the controls.
        // With them a new video begins, and the state below is reset.
        if (args is null)
            return;
        StopRoutines(nameof(PlayVideo));
        (_isVideoEnded, _videoEndPosition) = (false, 1);
        if (IsGame)
            SetUpGame(args.MainStream());
        else
            _isUserSelectableActive = false;

        slowMotionBtn.IsActive = !IsGame;
        closeCaptionBtn.SceneObject.IsActive = IsGame;
        // Without a test controller the comparison is with null, so a game shows the button;
        // Variant1 alone hides it there.
        verticalButtonUI.SceneObject.IsActive =
            IsGame && _abTests?.alternateTimeLineType != nameof(ABTestTimelineAlternative.Variant1);
        // The icon is looked up from the button's first child. Index 0 and closeButtonDimension
        // belong to a game, index 1 and arrowButtonDimension to a clip.
        closePlay.SceneObject.Children[0].Expose(out Image icon);
        icon.Sprite = closeButtonSprites[IsGame ? 0 : 1];
        icon.Transform.Size = IsGame ? closeButtonDimension : arrowButtonDimension;
    }

    private void OnEnd()
    {
        // Counting the end as a pause keeps a later tap in OnVideoTapped from starting the
        // countdown, so the replay stays on offer.
        _isPause = _isVideoEnded = true;
        _videoEndPosition = _player.currentStreamPosition;
        Bottom.IsActive = Center.IsActive = true;
        ShowBackStopAndClose(true);
        ShowReplay(true);
        Send(PlayheadEvents.ControlsShown);
        PlayheadControl(playheadUIBottom, true);
        if (!_isUserSelectableActive)
            PlayheadControl(playheadUICenter, true);
        StopAutoHide();
        RestartButtonLoop();
    }

    private void OnClose() => closePlay.SceneObject.IsActive = _isVideoEnded = false;

    private void OnBackStopTapped()
    {
        // A timed press can arrive while the viewer is dragging, and hiding the bar then would
        // take the slider away.
        if (sliderController.Changing)
        {
            StartRoutine(SliderFadeControl());
            return;
        }
        backStop.SceneObject.IsActive = false;
        // In a clip the close button stays on screen after the other controls have gone.
        if (IsGame)
            closePlay.SceneObject.IsActive = false;
        HideGroups();
    }

    private void OnVideoTapped()
    {
        // The picture takes no further tap until the back-stop has answered this one.
        if (_player.CurrentView is not { currentStreamPosition: >= 0 })
        {
            // A missing view fails the pattern just as a negative position does.
            StartRoutine(FadeUIElements());
            return;
        }
        if (!SlateShows)
            Bottom.IsActive = true;
        // The centre gives way only when all of this holds: a game, Variant1 and an open camera
        // panel. Without a test controller it is shown.
        var panelCoversCenter = IsGame && _abTests?.alternateUserSelectableType == nameof(ABTestUsrSelAlternate.Variant1);
        Center.IsActive = !(panelCoversCenter && _isUserSelectableActive);
        if (_isVideoReady && !_isUserSelectableActive)
            PlayheadControl(playheadUICenter, true);
        if (!_isFtueEnabled)
            ShowBackStopAndClose(true);
        Send(PlayheadEvents.ControlsShown);
        RestartButtonLoop();
        StopAutoHide();
        if (!_isPause)
            StartRoutine(WaitAndFadeUIElements());
    }

    private void OnBuffering()
    {
        _isVideoReady = false;
        PlayheadControl(playheadUIBottom, false);
        // The centre is disabled through a routine because a slate may still need its buttons; the
        // routine waits for the slate to go.
        if (!_isUserSelectableActive)
            StartRoutine(PlayHeadDisable());
    }

    private void OnReady()
    {
        _isVideoReady = true;
        // Under a slate the bar stays disabled here, and OnSlate enables it when the slate goes
        // because _isVideoReady is then true.
        if (!SlateShows)
            PlayheadControl(playheadUIBottom, true);
        replayText.IsActive = false;
        if (!_isVideoEnded)
            ShowReplay(false);
        if (!_isUserSelectableActive)
            PlayheadControl(playheadUICenter, true);
    }

    private void OnSlateCreated(SlateEventArgs? slate)
    {
        if (slate is not null)
            (_isSlateEnabled, _slateIndex) = (true, slate.index);
        PlayheadControl(playheadUIBottom, false);
        PlayheadControl(playheadUICenter, true);
        ShowReplay(false);
        StartRoutine(PlayHeadEnable(isSlateCheck: false));
    }

    private void OnSlate(bool shows)
    {
        // The and-assignment can clear the flag but not set it, which is left to OnSlateCreated.
        _isSlateEnabled &= shows;
        if (shows || _isVideoReady)
            PlayheadControl(playheadUIBottom, !shows);
    }

    private void OnSurvey(bool shows)
    {
        _isSurveyPopUpEnable = shows;
        ArmScrubBar();
    }

    private void OnTutorial(bool shows)
    {
        _isFtueEnabled = shows;
        // A tutorial that closes while the video buffers leaves the bar disabled, for OnReady to
        // enable.
        if (shows || _isVideoReady)
            PlayheadControl(playheadUIBottom, !shows);
        // After a tutorial over a game the close button stays hidden until the controls are next
        // shown.
        if (shows || !IsGame)
            closePlay.SceneObject.IsActive = !shows;
    }
}
