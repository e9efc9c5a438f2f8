/*
 * Follows the player through bus events and switches between two states, main stream and camera
 * clip. A new main stream makes it fetch the timeline; UpdateDataSync turns that into camera
 * windows, and a polling routine compares the position with them to build or withdraw cards. A
 * clip stops the polling. Closing the clip asks for the main stream again, and OnMainStreamStarted
 * then takes up the kept windows and the place that was left. The other half of the class reads
 * the same state fields to save and seek that place.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// Knows whether the main stream or a camera clip is playing, offers the cameras of the play in progress, and brings the
/// viewer back from a clip. Its other half keeps the viewer's place.
/// </summary>
public sealed partial class UserSelectableController : DependencyContainer, IEventListener
{
    private const double PollSeconds = 0.1;
    private const float RestingFieldOfView = 60;

    private IKestrelBetaGlobalVarsController? _globals;
    private ITimeLineController? _timeline;
    private IAbstractDataService<KestrelBetaTimelineDataModel>? _timelineService;
    private IKestrelBetaAssetDataService? _images;
    private IMediaPlayerController? _player;
    private IABTestController? _abTest;
    private IConsumptionSurveyCheckController? _surveyCheck;
    private IKestrelUserProfileController? _profile;

    private KestrelBetaContentDataModel? _contentModel;
    private CameraWindows? _windows;
    /// <summary>
    /// The start of the window whose cards are built, or null when they are withdrawn. OfferCameras
    /// compares it to avoid building the same cards at each poll.
    /// </summary>
    private long? _currentPopUpTime;
    /// <summary>
    /// The index of the window whose cards were built last. It outlives a clip, so the same cards
    /// can be rebuilt on return.
    /// </summary>
    private int _currentPosition;
    /// <summary>
    /// True while the main stream is the current item, even when paused. This flag and the next are
    /// both false until a first item starts.
    /// </summary>
    private bool _isDirectorCutPlaying;
    private bool _isVolumetricPlaying;
    private bool _isVideoStopped;
    /// <summary>
    /// True after a pause that came from neither the player nor a popup, and after the end.
    /// OnApplicationPause then does not restart play when the app comes back.
    /// </summary>
    private bool _isVideoPause;
    /// <summary>
    /// Set when the next or previous play is asked for during a clip. TakeUpPlace uses it once and
    /// clears it, so the return leaves a frame for the timeline's own seek.
    /// </summary>
    private bool _isSkipPlay;
    private bool _isNextPlayEnabled = true;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = Require<IDataServiceManager>().GetDataService<IKestrelBetaGlobalVarsController>();
        _timeline = Find<ITimeLineController>();
        _timelineService = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        _images = Find<IKestrelBetaAssetDataService>();
        _player = Find<IMediaPlayerController>();
        _abTest = Find<IABTestController>();
        _surveyCheck = Find<IConsumptionSurveyCheckController>();
        _profile = Find<IKestrelUserProfileController>();

        _timeline?.isBackVolumetric = false;
        _globals?.isDirectorCutVideo = true;
        Listen(
            BusEvents.VideoPlay, BusEvents.VideoStop, BusEvents.VideoPause, BusEvents.VideoEnd, TimelineEvents.CameraClipStarted,
            AlertEvents.NetworkError, InputEvents.BackPressed, PlayheadEvents.ClosePlay, PlayheadEvents.NextPlay,
            PlayheadEvents.PreviousPlay, PlayerEvents.Ready, NavigationEvents.TabSwitch, BusEvents.VideoSeek,
            PlayerNavigationEvents.CloseClicked);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay: OnPlay(args); break;
            case BusEvents.VideoStop: _isVideoStopped = true; break;
            case BusEvents.VideoPause: OnPause(sender); break;
            case BusEvents.VideoEnd: OnEnd(); break;
            case BusEvents.VideoSeek: OnSeek(); break;
            case TimelineEvents.CameraClipStarted when args is DirectorsCutVideoResumePosArgs left: OnCameraChosen(left); break;
            case AlertEvents.NetworkError: SavePosition(); break;
            case InputEvents.BackPressed when args is null: CloseVolumetric(); break;
            case PlayheadEvents.ClosePlay or PlayerNavigationEvents.CloseClicked: CloseVolumetric(); break;
            case PlayheadEvents.NextPlay or PlayheadEvents.PreviousPlay: _isSkipPlay = _isVolumetricPlaying; break;
            // OnClipStarted hid the cards; they come back once the clip's player is ready.
            case PlayerEvents.Ready when _isVolumetricPlaying: Send(TimelineEvents.ShowCameras); break;
            case NavigationEvents.TabSwitch: Save(FindCurrentPlay()); break;
        }
    }

    /// <summary>Closes the current item: a clip gives way to the main stream, and the main stream to the home scene.</summary>
    public void CloseVolumetric()
    {
        if (_isVolumetricPlaying)
        {
            // A second press during the wait restarts the routine instead of running two. The clip
            // flag stays set, since OnMainStreamStarted needs it to recognise the return.
            StopRoutines(nameof(ReturnToMainStream));
            StartRoutine(ReturnToMainStream());
            return;
        }
        Send(TimelineEvents.HideCameras);
        // Saved before the routine stops the video, while the view can still give a position.
        Save(FindCurrentPlay());
        StartRoutine(CloseConsumptionScene());
    }

    /// <summary>Has the cards of the camera window with that index built, if there is one.</summary>
    public void GenerateUserSelectable(int position)
    {
        // An index outside the windows, or no timeline yet, leaves the present cards alone.
        if (_windows?[position] is not { } window)
            return;
        (_currentPosition, _currentPopUpTime) = (position, window.Start);
        Send(TimelineEvents.DeleteCameras);
        Send(TimelineEvents.CreateCameras, new UserSelectableEventArgs(window.ElementIndex, _windows.Timeline));
    }

    public void UpdateDataSync(object? record)
    {
        // A timeline that arrives during a clip is dropped. The return then finds no windows and
        // fetches it again.
        if (record is KestrelBetaTimelineDataModel timeline && !IsDestroyed && !_isVolumetricPlaying)
            CreateTimeIndex(timeline);
    }

    private void OnPlay(EventArgs? args)
    {
        // Play without arguments is a resume: it lifts the pause and changes nothing else.
        _isVideoPause = false;
        if (args is null)
            return;
        _isVideoStopped = false;
        if (args is not ContentDataEventArgs)
            return;

        // Only a new item starts from rest: a resume leaves the view where the viewer zoomed, panned or tilted it.
        ResetCamera();
        if (args.MainStream() is { } game)
            OnMainStreamStarted(game);
        else
            OnClipStarted();
    }

    private void ResetCamera()
    {
        if (Engine.MainCamera is not { } camera)
            return;
        (camera.Transform.Position, camera.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = RestingFieldOfView;
    }

    private void OnMainStreamStarted(KestrelBetaContentDataModel game)
    {
        Debug.Log(game.timelineFileUrl ?? "");
        // Compared before the next line overwrites these fields. Only the same game and item,
        // started while a clip was on, count as a return; another item begins anew.
        var isReturn = _isVolumetricPlaying && _contentModel is { } left && (left.gameId, left.id) == (game.gameId, game.id);
        (_contentModel, _isDirectorCutPlaying, _isVolumetricPlaying) = (game, true, false);
        _globals?.isDirectorCutVideo = true;
        _timeline?.isBackVolumetric = isReturn;
        // Needs _contentModel to be set already, because its ids look up the stored place.
        TakeUpPlace(isReturn);

        if (isReturn && _windows is not null)
        {
            // The kept windows spare a fetch. Rebuilding also records the window's start, so the
            // watch leaves these cards alone while the position stays inside it.
            GenerateUserSelectable(_currentPosition);
            Send(TimelineEvents.ShowCameras);
            StartWatch();
            return;
        }
        ForgetTimeline();
        // An answer for an item that was left meanwhile becomes null, which UpdateDataSync
        // ignores.
        _timelineService?.GetDataAsync(game.timelineFileUrl, record => UpdateDataSync(game == _contentModel ? record : null));
    }

    private void OnClipStarted()
    {
        // Both routines work on the main stream's position, which means nothing during a clip.
        StopRoutines(nameof(CheckVolumetricVideo));
        StopRoutines(nameof(ResumeVideo));
        if (_isVolumetricPlaying)
            return;
        (_isDirectorCutPlaying, _isVolumetricPlaying) = (false, true);
        _globals?.isDirectorCutVideo = false;
        Send(TimelineEvents.HideCameras);
        GenerateUserSelectable(_currentPosition);
    }

    private void OnEnd()
    {
        // Keeps OnApplicationPause from restarting an ended video.
        _isVideoPause = true;
        if (!_isDirectorCutPlaying)
            return;
        SavePosition();
        Send(TimelineEvents.MainStreamEnded);
        if (_surveyCheck is not null)
            StartRoutine(_surveyCheck.CheckForSurvey(_contentModel?.gameId));
    }

    private void ForgetTimeline()
    {
        StopRoutines(nameof(CheckVolumetricVideo));
        (_windows, _currentPosition) = (null, 0);
        if (_currentPopUpTime is not null)
            WithdrawCameras();
    }

    private void CreateTimeIndex(KestrelBetaTimelineDataModel timeline)
    {
        _windows = new CameraWindows(timeline);
        StartWatch();
        _images?.LoadAssets(ImageTag.HEADSHOT, _windows.HeadShots, CameraCards.PortraitBox);
    }

    private void StartWatch()
    {
        // Stops the earlier watch first, so that two do not poll side by side.
        StopRoutines(nameof(CheckVolumetricVideo));
        StartRoutine(CheckVolumetricVideo());
    }

    private IEnumerator<Wait> CheckVolumetricVideo()
    {
        // Until the seek to the viewer's place is done, the position could offer the cameras of
        // the wrong play.
        yield return Wait.Until(() => SettledView is { currentStreamPosition: >= 1 });
        // Ends when the video stops, the settled view goes or the windows are forgotten. Only
        // StartWatch sets it going again.
        while (!_isVideoStopped && SettledView is { } view && _windows is { } windows)
        {
            OfferCameras(windows, view.currentStreamPosition, view.currentStreamLength);
            AnnounceNextPlay(windows, view.currentStreamPosition);
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private void OfferCameras(CameraWindows windows, long position, long length)
    {
        // With a window from 60000 to 90000, position 60050 builds the cards, 60150 finds the
        // start already recorded and leaves them, and 90000 withdraws them unless another window
        // starts there.
        if (windows.IndexAt(position, length) is not { } index)
        {
            WithdrawCameras();
            return;
        }
        if (_currentPopUpTime == windows[index]?.Start)
            return;
        GenerateUserSelectable(index);

        // The grid of the other group waits until the viewer opens it.
        if (_abTest is not null && _abTest.alternateUserSelectableType == _abTest.valUsrSelAltControl)
            Send(TimelineEvents.ShowCameras);
    }

    private void WithdrawCameras()
    {
        Send(TimelineEvents.DeleteCameras);
        _currentPopUpTime = null;
        Send(TimelineEvents.HideCameras);
    }

    private void AnnounceNextPlay(CameraWindows windows, long position)
    {
        // Sends only on a change. With plays at 0 and 60000, position 60000 has no later play and
        // announces false once; a seek back to 30000 announces true.
        if (!windows.HasElements || windows.HasPlayAfter(position) == _isNextPlayEnabled)
            return;
        _isNextPlayEnabled = !_isNextPlayEnabled;
        Send(PlayheadEvents.NextPlayAvailability, new NextPlayEventArgs(_isNextPlayEnabled));
    }

    private IEnumerator<Wait> ReturnToMainStream()
    {
        // The player drops a request that comes while it is still setting up the clip's view.
        if (_player?.CurrentView is null)
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
        Send(BusEvents.VideoStop);
        Send(TokenEvents.TokenizeAndPlay, new VideoEventArgs(_contentModel, _contentModel?.gameId));
        // Without arguments this clears the mark on the cards.
        Send(TimelineEvents.CamerasDeselected);
    }

    private IEnumerator<Wait> CloseConsumptionScene()
    {
        yield return Wait.Frame;
        Send(BusEvents.VideoStop);
        yield return Wait.Frame;
        // The scene is left only once the player no longer plays; without a view there is no wait.
        while (_player?.CurrentView is { isPlaying: true })
            yield return Wait.Seconds(PollSeconds);
        // The switch goes out in the same step, with no wait after the routines are stopped.
        StopAllRoutines();
        Send(TransitionEvents.SceneSwitch, new TransitionEventArgs { loadAsAsync = false });
    }
}
