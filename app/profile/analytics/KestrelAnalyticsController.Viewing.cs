using System.Globalization;

namespace VantaraApps.KestrelBeta;

// What the sink reports by itself: how each stream was viewed, and which requests failed. "VV" is the time spent in
// virtual-camera views: camera clips, and the main stream's replays.
public sealed partial class KestrelAnalyticsController
{
    private const string CurrentContentType = "HLS";

    private IMediaPlayerController? _player;
    private VideoEventArgs? _current, _previous;
    private EngineStopwatch? _startup, _inStream, _watched, _buffering, _inVv;
    private bool _isContentPaused, _isVvContentPaused, _isVideoEnded, _isUserInteraction;
    private StreamQuality _quality;
    private float _totalVideoDuration, _totalVvDuration, _currentStreamLength;
    private string? _tileCaption = "";

    private bool IsDirectorsCut => FindService<IKestrelBetaGlobalVarsController>()?.isDirectorCutVideo == true;

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TokenEvents.TokenizeAndPlay: _startup = new(Time); break;
            case BusEvents.VideoPlay when args is null or VideoEventArgs: OnPlay(args as VideoEventArgs); break;
            case BusEvents.VideoPause: StopReading(); break;
            case BusEvents.VideoEnd: OnEnd(); break;
            case PlayerEvents.Started: OnStarted(); break;
            case PlayerEvents.Buffering: OnBuffering(); break;
            case PlayerEvents.Ready when _buffering?.Stop() == true: OnBuffered(_buffering); break;
            case InputEvents.BackPressed when args is null:
            case PlayheadEvents.ClosePlay or PlayerNavigationEvents.CloseClicked:
                ReportViewing(wholeGame: IsDirectorsCut);
                break;
            case BusEvents.VideoFastForward or BusEvents.VideoRewind or BusEvents.VideoSeek: _isUserInteraction = true; break;
            case BusEvents.VideoProcMetadata: OnMetadata(args as ProcMetadataEventArgs); break;
            case BusEvents.LowNetworkAlert: OnLowNetwork(args as LowNetworkAlertEventArgs); break;
            case PlayerEvents.FormatChanged when args is VideoFormatChangedEventArgs format && _player?.CurrentView is { } view:
                (_quality.FrameRate, _quality.Bitrate, _quality.MinimalBitrate) =
                    (format.frameRate, format.bitrate, view.minimalNetworkBitrate);
                break;
            case PlayerEvents.Error when args is MediaPlayerErrorEventArgs error:
                logEvent(EVT_VideoErrorOccured, new()
                {
                    [PARM_ErrorOccured] = $"Error message : {error.errorMessage}",
                    [PARM_VideoURL] = AddressOf(_current),
                });
                break;
            case AlertEvents.LoginTimeOut or AlertEvents.ServiceTimeOut or AlertEvents.SessionTimeOut:
                ReportApiError(VAL_Timeout, VAL_Timeout);
                break;
            case BusEvents.ServiceError: ReportApiError(VAL_HttpError, (args as ResponseEventArgs)?.responseCode); break;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (isConsumption && paused)
            ReportViewing(wholeGame: true);
        else if (isConsumption)
            _inStream = new(Time);
    }

    // A window closes without going to the background first.
    protected override void OnApplicationQuit()
    {
        if (!Application.IsPaused)
            OnApplicationPause(true);
    }

    private static string? AddressOf(VideoEventArgs? request) => request?.content?.URL?.WithoutQuery();

    private static float? SecondsIn(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : null;

    private static double EngagementRatio(int watched, float duration) => Math.Round((double)(watched / duration * 100), 2);

    private void ListenToViewing()
    {
        _player = Find<IMediaPlayerController>();
        Listen(TokenEvents.TokenizeAndPlay, PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready, PlayerEvents.Error,
            PlayerEvents.FormatChanged, PlayerNavigationEvents.CloseClicked, PlayheadEvents.ClosePlay, InputEvents.BackPressed,
            BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.VideoEnd, BusEvents.ServiceError, BusEvents.VideoSeek,
            BusEvents.VideoRewind, BusEvents.VideoFastForward, BusEvents.VideoProcMetadata, BusEvents.LowNetworkAlert,
            AlertEvents.LoginTimeOut, AlertEvents.ServiceTimeOut, AlertEvents.SessionTimeOut);
    }

    private void OnPlay(VideoEventArgs? request)
    {
        if (request is not null)
            (_previous, _current, _isVvContentPaused, _quality) = (_current ?? request, request, false, default);
        if (request.MainStream() is { } game)
            (_totalVideoDuration, _tileCaption) = (SecondsIn(game.totalVideoDuration) ?? _totalVideoDuration, game.captionLine1);
        else if (request is not null || !IsDirectorsCut)
            StartVv();
        StartReading();
        _isVideoEnded = false;
    }

    private void OnStarted()
    {
        After(Wait.Until(() => _player?.currentStreamLength > 0), () => _currentStreamLength = _player!.currentStreamLength);
        if (_startup?.Stop() == true)
        {
            logEvent(EVT_VideoStarted, new(StreamProperties()) { [PARM_StartDelayDuration] = (int)_startup.Seconds });
            _inStream = new(Time);
        }
        if (_watched is null)
            _watched = new(Time);
        else
            ReportSwitch();
        if (_current.MainStream() is { } game)
        {
            FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline)?.GetDataAsync(
                game.timelineFileUrl,
                answer => _totalVvDuration = SecondsIn((answer as KestrelBetaTimelineDataModel)?.vvDuration) ?? 0);
        }
    }

    // The flag is set after the report, which therefore says "not completed"; those who read the figures expect that.
    private void OnEnd()
    {
        ReportEnd();
        StopReading();
        _isVideoEnded = true;
    }

    private void OnBuffering()
    {
        logEvent(EVT_VideoBufferred, PlayerProperties());
        StopReading();
        _buffering = new(Time);
    }

    private void OnBuffered(EngineStopwatch buffering)
    {
        StartReading();
        logEvent(EVT_VideoRebufferred, new(PlayerProperties())
        {
            [PARM_DelayDuration] = (int)buffering.Seconds,
            [PARM_VideoURL] = AddressOf(_current),
            [PARM_IsUserInteraction] = _isUserInteraction,
            [PARM_IsNetworkLow] = _quality.IsNetworkLow,
            [PARM_CurrentNetworkSpeed] = _quality.CurrentSpeed,
            [PARM_RequiredNetworkSpeed] = _quality.RequiredSpeed,
            [PARM_FrameRate] = _quality.FrameRate,
            [PARM_Bitrate] = _quality.Bitrate,
            [PARM_MinimalNetworkBitrate] = _quality.MinimalBitrate,
        });
        _isUserInteraction = false;
    }

    private void OnMetadata(ProcMetadataEventArgs? metadata)
    {
        if (metadata is not null && (!IsDirectorsCut || metadata.model is not StreamtypeCourierStruct))
            return;
        if (metadata?.model is StreamtypeCourierStruct { DataType: "VCAM_2D" or "VCAM_360" })
            StartVv();
        else
            _inVv?.Stop();
    }

    private void OnLowNetwork(LowNetworkAlertEventArgs? alert)
    {
        _quality.IsNetworkLow = true;
        if (alert is not null)
            (_quality.CurrentSpeed, _quality.RequiredSpeed) = (alert.currentNetworkSpeed, alert.requiredNetworkSpeed);
    }

    private void StartVv() => (_inVv ??= new(Time)).Start();

    private void StartReading()
    {
        if (_buffering?.IsRunning == true)
            return;
        _inStream?.Start();
        if (_isVvContentPaused)
            _inVv?.Start();
        if (_isContentPaused)
            _watched?.Start();
        _isVvContentPaused = _isContentPaused = false;
    }

    private void StopReading()
    {
        _inStream?.Stop();
        _isVvContentPaused |= _inVv?.Stop() == true;
        _isContentPaused |= _watched?.Stop() == true;
    }

    private void ReportSwitch()
    {
        if (_startup is null || _inStream is null)
            return;
        logEvent(EVT_VideoSwitched, new()
        {
            [PARM_DelayDuration] = (int)_inStream.Seconds,
            [PARM_SourceStreamType] = _previous?.content?.type,
            [PARM_TargetStreamType] = _current?.content?.type,
            [PARM_SwitchDelay] = (int)_startup.Seconds,
            [PARM_SourceVideoUrl] = AddressOf(_previous),
            [PARM_TargetVideoUrl] = AddressOf(_current),
        });
    }

    private void ReportEnd()
    {
        _inStream?.Stop();
        if (_inStream is null || _current?.content is null)
            return;
        logEvent(EVT_VideoEnded, new(StreamProperties())
        {
            [PARM_IsVideoCompleted] = _isVideoEnded,
            [PARM_TimeSpend] = (int)_inStream.Seconds,
            [PARM_TotalVideoDuration] = _currentStreamLength,
        });
    }

    private void ReportViewing(bool wholeGame)
    {
        ReportEnd();
        if (!wholeGame)
            return;
        StopReading();
        ReportVv();
        ReportWatched();
    }

    private void ReportVv()
    {
        if (_inVv is null)
            return;
        var seconds = (int)_inVv.Seconds;
        Dictionary<string, object?> properties = new() { [PARM_TimeSpentInVV] = seconds };
        if (_totalVvDuration != 0)
        {
            properties[PARM_VolumericDuration] = _totalVvDuration;
            properties[PARM_EngagmentRatio] = EngagementRatio(seconds, _totalVvDuration);
        }
        logEvent(EVT_VVWatched, properties);
        _inVv.Reset();
    }

    private void ReportWatched()
    {
        if (_watched is not null && _totalVideoDuration > 0)
        {
            logEvent(EVT_VideoWatched, new()
            {
                [PARM_TimeSpend] = (int)_watched.Seconds,
                [PARM_TileCaption] = _tileCaption,
                [PARM_TotalVideoDuration] = _totalVideoDuration,
                [PARM_EngagmentRatio] = EngagementRatio((int)_watched.Seconds, _totalVideoDuration),
            });
        }
        _watched?.Reset();
    }

    private void ReportApiError(string type, object? code) =>
        logEvent(EVT_APIError, new() { [PARM_ErrorType] = type, [PARM_ErrorCode] = code });

    private Dictionary<string, object?> StreamProperties() => new()
    {
        [PARM_StreamType] = _current?.content?.type,
        [PARM_ContentType] = CurrentContentType,
        [PARM_VideoURL] = AddressOf(_current),
    };

    private Dictionary<string, object?> PlayerProperties() => new()
    {
        [PARM_VideoStreamPosition] = _player?.currentStreamPosition * _currentStreamLength,
        [PARM_VideoFrameRate] = _player?.CurrentView?.videoFrameRate,
        [PARM_CurrentVideoBitrate] = _player?.CurrentView?.currentVideoBitrate,
        [PARM_EstimatedBitrate] = _player?.CurrentView?.estimatedBitrate,
    };

    /// <summary>What the player has said of the current stream and of the network.</summary>
    private record struct StreamQuality(
        bool IsNetworkLow, long CurrentSpeed, long RequiredSpeed, float FrameRate, long Bitrate, long MinimalBitrate);
}
