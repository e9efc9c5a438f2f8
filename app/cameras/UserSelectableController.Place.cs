namespace VantaraApps.KestrelBeta;

// The viewer's place in the main stream, in milliseconds: saved in the profile, and sought when the stream starts.
public sealed partial class UserSelectableController
{
    private const double WatchedShare = 0.99;

    private long _watchDuration;
    private bool _awaitsSeek;

    /// <summary>Where the main stream was left for a camera clip.</summary>
    public float VideoPos { get; set; }

    private IMediaPlayerView? LoadedView =>
        _isDirectorCutPlaying && _player is { currentStreamLength: >= 1 } ? _player.CurrentView : null;

    /// <summary>The main stream's view once it stands at the viewer's place. Before that its position means nothing.</summary>
    private IMediaPlayerView? SettledView => _awaitsSeek ? null : LoadedView;

    public long GetCurrentWatchDuration() => _contentModel is null ? 0 : _player?.CurrentView?.currentStreamPosition ?? 0;

    /// <summary>What to store on leaving: the start of the play in progress, or the length when all was watched.</summary>
    public long FindCurrentPlay()
    {
        if (SettledView is not { currentStreamPosition: var position, currentStreamLength: var length })
            return _watchDuration;
        if (_windows is not { HasElements: true })
            return position;
        return position >= WatchedShare * length ? length : _windows.StartOfPlayAt(position);
    }

    protected override void OnApplicationPause(bool paused)
    {
        SavePosition();
        if (!paused && !_isVideoPause && pubEventManager is not null)
            Send(BusEvents.VideoPlay);
    }

    protected override void OnApplicationQuit() => SavePosition();

    private void TakeUpPlace(bool isReturn)
    {
        _watchDuration = _profile?.GetWatchDuration(_contentModel?.gameId, _contentModel?.id) ?? 0;
        var (place, isSkip) = isReturn ? (VideoPos, _isSkipPlay) : (_watchDuration, false);
        (_awaitsSeek, _isSkipPlay) = (isReturn || place >= 1, false);
        StopRoutines(nameof(ResumeVideo));
        if (_awaitsSeek)
            StartRoutine(ResumeVideo(place, isSkip));
    }

    private IEnumerator<Wait> ResumeVideo(float position, bool isSkip)
    {
        yield return Wait.Until(() => LoadedView is not null);

        // The timeline seeks to the next or previous play in this frame, unless there is no such play.
        if (isSkip)
            yield return Wait.Frame;
        if (_awaitsSeek && LoadedView is { } view)
            Send(BusEvents.VideoSeek, new FractionalEventArgs(position / view.currentStreamLength));
    }

    private void OnSeek()
    {
        if (LoadedView is not null)
            _awaitsSeek = false;
        SavePosition();
    }

    private void OnPause(ISceneComponent? sender)
    {
        _isVideoPause |= sender is not (IMediaPlayerController or IPopupController);
        if (GetCurrentWatchDuration() >= 1)
            SavePosition();
    }

    private void OnCameraChosen(DirectorsCutVideoResumePosArgs left)
    {
        if (!_isDirectorCutPlaying)
            return;
        Send(TimelineEvents.HideCameras);

        // Chosen while the main stream was still on its way back from a clip: the earlier place holds.
        if (SettledView is null)
            return;
        VideoPos = left.VideoPos;
        Save((long)VideoPos);
    }

    private void SavePosition()
    {
        if (SettledView is not null)
            Save(GetCurrentWatchDuration());
    }

    private void Save(long position)
    {
        if (_contentModel is null)
            return;
        _watchDuration = position;
        _profile?.SetWatchDuration(_contentModel.gameId, _contentModel.id, position);
    }
}
