/*
 * Carries the first video from its play request to its start and then steps aside. The request
 * looks up how far the viewer had watched, the first ready event pauses the video and shows the
 * control, and OnClick plays, resumes and retires, whether called by the button or straight from
 * the ready event. Retiring ends the listening for ready events; otherwise each later one would
 * pause the video again.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// Starts the web layout's first video where the viewer left it. That happens by itself once the video is ready; behind a
/// tutorial the video waits, and the start control shows until it plays.
/// </summary>
public sealed class WebGLStartButton : BasicSceneComponent, IEventListener
{
    private const double WaitCursorDelaySeconds = 0.1;

    private IKestrelBetaGlobalVarsController _globals = null!;
    private IMediaPlayerController _player = null!;
    private IKestrelUserProfileController? _profile;
    /// <summary>
    /// Null until a full game with a main stream is requested, then 0 if nothing was watched or
    /// there is no profile.
    /// </summary>
    private long? _watchedMilliseconds;
    private bool _isTutorialShown;

    public required Button startControl { get; init; }
    public required KestrelMediaButton backStop { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Debug.Log("WebGLStartButton: " + SceneObject.Name);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _player = Require<IMediaPlayerController>();
        _profile = Find<IKestrelUserProfileController>();
        Listen(BusEvents.VideoPlay, BusEvents.VideoStop, PlayerEvents.Ready, PlayerEvents.Error);
        Listen(TutorialEvents.Show, TutorialEvents.Closed);
        startControl.Clicked += OnClick;
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case PlayerEvents.Ready: OnFirstReady(); break;
            case BusEvents.VideoPlay when args is not null: OnPlayRequest(args); break;
            // A play without arguments, such as OnClick sends, means the video is running and the
            // control has done its work.
            case BusEvents.VideoPlay: Retire(); break;
            // Within the short delay the request for the spinner is still pending, and it must not
            // come after a stop or an error.
            case BusEvents.VideoStop or PlayerEvents.Error: StopRoutines(nameof(ShowWaitCursor)); break;
            case TutorialEvents.Show: (_isTutorialShown, backStop.SceneObject.IsActive) = (true, false); break;
            case TutorialEvents.Closed: _isTutorialShown = false; break;
        }
    }

    public void OnClick()
    {
        Send(BusEvents.VideoPlay);
        // A position to resume keeps backStop up until ResumeVideo has sent its seek. In the other
        // known cases it goes at once.
        if (_watchedMilliseconds is > 0 and var position && _globals.isDirectorCutVideo)
            StartRoutine(ResumeVideo(position));
        else if (_watchedMilliseconds is not null)
            backStop.SceneObject.IsActive = false;
        Send(PlayerEvents.Started);
        Retire();
    }

    private void OnFirstReady()
    {
        Send(BusEvents.VideoPause);
        startControl.SceneObject.IsActive = true;
        // Behind a tutorial the video stays paused with the control showing, until a click or
        // another play.
        if (!_isTutorialShown)
            OnClick();
    }

    private void OnPlayRequest(EventArgs args)
    {
        After(Wait.Seconds(WaitCursorDelaySeconds), ShowWaitCursor);
        if (_globals.isDirectorCutVideo && args.MainStream() is { } game)
            _watchedMilliseconds = _profile?.GetWatchDuration(game.gameId, game.id) ?? 0;
    }

    private void Retire()
    {
        StopListening(PlayerEvents.Ready);
        startControl.SceneObject.IsActive = false;
    }

    private void ShowWaitCursor()
    {
        // No ready event would follow for a stream that is ready already, and the spinner would stick.
        if (_player.CurrentView is not { isReady: true })
            Send(PlayerEvents.Buffering);
    }

    private IEnumerator<Wait> ResumeVideo(long position)
    {
        // The length divides the position below, so it must be known first.
        yield return Wait.Until(() => _player.currentStreamLength > 0);

        // A game that was watched to its end starts over.
        var share = position / (_player.currentStreamLength * 1000f);
        // The position is in milliseconds and the length in seconds: 1,800,000 of 7,200 seconds
        // gives a share of 0.25. From 1 upwards no seek is sent.
        if (share < 1)
            Send(BusEvents.VideoSeek, new FractionalEventArgs(share));
        backStop.SceneObject.IsActive = false;
    }
}
