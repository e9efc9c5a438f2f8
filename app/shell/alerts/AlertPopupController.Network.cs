namespace VantaraApps.KestrelBeta;

// The loss of the network, and the way back to the same place.
public sealed partial class AlertPopupController
{
    private const double NetworkPollSeconds = 0.5;

    private bool _hasNetworkConnectionLost;
    private bool _isVideoPauseOnNetworkLost;

    /// <summary>The share of the stream that had played when the network went.</summary>
    private float _streamPosition;

    /// <summary>The replay of a camera clip awaits its seek back.</summary>
    private bool _isNetworkPopupDismissed;

    private void CheckNetwork(string? followUp = null) => StartRoutine(CheckNetworkConnectionStatus(followUp));

    private IEnumerator<Wait> CheckNetworkConnectionStatus(string? followUp)
    {
        yield return Wait.Frame;
        if (!Application.Device.IsNetworkReachable)
        {
            Send(AlertEvents.NetworkError);
            Debug.StrictLogError("Network connection is lost");
            yield break;
        }
        if (followUp is not null)
            Send(followUp);
        ResumeSlate();
    }

    private void HandleNetworkLoss()
    {
        _streamPosition = _player?.currentStreamPosition ?? 0;
        ShowSpecialMessage(AlertEvents.NetworkError);
        _hasNetworkConnectionLost = true;
        StopRoutines(nameof(WaitForInternetConnection));
        StartRoutine(WaitForInternetConnection());
        _isNetworkPopupDismissed = _isSessionExpiredPopupShown = false;
    }

    private IEnumerator<Wait> WaitForInternetConnection()
    {
        do
            yield return Wait.Seconds(NetworkPollSeconds);
        while (!Application.Device.IsNetworkReachable);
        _hasNetworkConnectionLost = false;
        Send(AlertEvents.NetworkAvailable);
    }

    private void Recover()
    {
        // The try-again button may be quicker than the wait, which would then replay the video a second time.
        _hasNetworkConnectionLost = false;
        StopRoutines(nameof(WaitForInternetConnection));
        VisibleView?.Hide();
        _session?.StartDataFetching();
        if (!IsConsumption)
            return;
        if (!_isVideoEnded && _currentVideoInfo is not null)
        {
            (_isRetrying, _isNetworkPopupDismissed) = (true, !IsDirectorsCut);
            Send(IsDirectorsCut ? TokenEvents.TokenizeAndPlay : BusEvents.VideoPlay, _currentVideoInfo);
        }
        ResumeSlate();
    }

    private void SeekBackAfterRecovery()
    {
        // A seek that still waits for the clip's length is not meant for the next item.
        StopRoutines(nameof(CheckIfVideoInitialized));
        if (_isNetworkPopupDismissed)
            StartRoutine(CheckIfVideoInitialized());
        _isNetworkPopupDismissed = false;
    }

    private IEnumerator<Wait> CheckIfVideoInitialized()
    {
        // Until the new stream has started, the length and the readiness are the old one's.
        yield return Wait.Until(() => _isVideoReady && _player?.currentStreamLength > 0);
        Send(BusEvents.VideoSeek, new FractionalEventArgs(_streamPosition));
    }

    private void ResumeSlate()
    {
        if (_isSlateEnabled && _isSlatePauseOnAppPause)
            Send(SlateEvents.PlayAnimation);
    }
}
