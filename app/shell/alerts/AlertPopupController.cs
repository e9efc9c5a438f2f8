/*
 * Turns alert events from the bus into pop-ups, one view per kind, keyed by the kind's name, which
 * is also its event ID. OnEventReceived settles a few IDs itself; the rest go to NotePlayback,
 * then to OnPopupClosed, which may turn them away, and then to Raise, which picks the response.
 * ShowSpecialMessage shows a view and records the active key that VisibleView and OnPopupClosed
 * read. Init must come first, because it fills the view table and starts the listening. In the
 * video scene, service and session timeouts and critical service errors lead to a quiet retry
 * instead of a pop-up.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The view that shows one kind of alert.</summary>
public sealed record GeneralPopup(AlertPopupEvent eventKey, AlertPopupView popupData)
{
    public string GetEventID() => eventKey.ToString();
}

/// <summary>The title of the service-error pop-up for one HTTP status.</summary>
public sealed record WebServiceErrorTitles(int errorcode, string title);

/// <summary>Decides which pop-up a failure gets, and whether it may take the place of the one on screen.</summary>
public sealed partial class AlertPopupController : ErrorCodes, IPopupController, IEventListener
{
    private const string TimeoutCode = "452";
    private const string LowNetwork = nameof(AlertPopupEvent.LowNetwork);
    private const string VideoError = nameof(AlertPopupEvent.VideoError);
    private const string VideoErrorWithRetry = nameof(AlertPopupEvent.VideoErrorWithRetryOption);

    private readonly Dictionary<string, AlertPopupView> _views = [];
    private IKestrelBetaSessionDataService? _session;
    private IKestrelAnalyticsController? _analytics;
    private string _specialMapActiveKey = "";
    private bool _isSessionExpiredPopupShown;
    private bool _hasDisplayedWebserviceError;

    public IReadOnlyList<GeneralPopup> generalPopupList { get; init; } = [];
    public IReadOnlyList<WebServiceErrorTitles> webServiceTitles { get; init; } = [];
    public string defaultWebServiceCaption { get; init; } = "";
    public IReadOnlyList<OpenHyperLinks> openHyperLinks { get; init; } = [];
    public required string loginSceneName { get; init; }

    /// <summary>The controller lives in the video scene.</summary>
    public bool IsConsumption { get; set; }

    /// <summary>
    /// The key stays set after its pop-up has gone, so the view's own flag decides; a pop-up hidden
    /// by a button or by its timer counts as gone without anyone clearing the key.
    /// </summary>
    private AlertPopupView? VisibleView =>
        _views.GetValueOrDefault(_specialMapActiveKey) is { isPopupVisible: true } view ? view : null;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _session = FindService<IKestrelBetaSessionDataService>();
        _analytics = Find<IKestrelAnalyticsController>();
        FollowPlayback();
        foreach (var popup in generalPopupList)
        {
            popup.popupData.Init(inSceneManager, inEventManager);
            // Add throws on a second entry for the same kind, so generalPopupList may name a kind
            // only once.
            _views.Add(popup.GetEventID(), popup.popupData);
        }
        string[] always =
        [
            BusEvents.LowNetworkAlert, AlertEvents.NetworkStatus, AlertEvents.GeneralError, AlertEvents.NetworkAvailable,
            AlertEvents.ServiceTimeOut, AlertEvents.SessionTimeOut, AlertEvents.SessionExpire, SessionEvents.LogInClicked,
            PlayerEvents.Error, InputEvents.BackPressed,
        ];
        // Union drops the overlap, such as SessionExpire when it has a view. ServiceError and
        // NetworkError are not in the fixed list, so they are heard here only when a view exists
        // for them.
        Listen([.. _views.Keys.Union(always)]);
        StartRoutine(PostInit());
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case AlertEvents.GeneralError:
                Debug.StrictLogError((args as FatalErrorArgs)?.message);
                break;
            case AlertEvents.NetworkStatus:
                CheckNetwork(followUp: AlertEvents.NetworkAvailable);
                break;
            case SessionEvents.LogInClicked:
                CheckNetwork();
                break;
            case InputEvents.BackPressed:
                if (IsConsumption)
                    VisibleView?.Hide();
                break;
            default:
                // OnPopupClosed is asked only about events that NotePlayback did not claim, and it
                // is more than a query, since it can start a network check.
                if (!NotePlayback(id, args, sender) && OnPopupClosed(id))
                    Raise(id, args);
                break;
        }
    }

    /// <summary>A message without a kind has no pop-up.</summary>
    public void ShowMessage(string message) { }

    public void ShowSpecialMessage(string key, string? message = null)
    {
        if (!_views.TryGetValue(key, out var view))
            return;

        // Only here does a pop-up give way: an alert that shows nothing must not take the viewer's retry button with it.
        if (key != _specialMapActiveKey)
            VisibleView?.Hide();
        _specialMapActiveKey = key;
        HoldPlaybackFor(key);
        // Without a message the view keeps the text it last had.
        if (!string.IsNullOrEmpty(message))
            view.SetMessage(message, this);
        if (IsConsumption)
            view.AdjustPopupTextSize();
        // The view counts as visible from this call on, not from the end of the fade, so an alert
        // that arrives meanwhile is already judged against it.
        view.FadePopup(1, view.FadeDuration);
        if (view.PopupData is { autoDismiss: true } data)
            StartRoutine(view.DismissPopupAfterDelay(data.autoDismissTime));
    }

    public bool OnPopupClosed(string newMessage)
    {
        if (VisibleView is null)
            return true;
        switch (_specialMapActiveKey, newMessage)
        {
            case (_, BusEvents.LowNetworkAlert):
            case (AlertEvents.NetworkError, AlertEvents.ServiceError or PlayerEvents.Error):
            // An expired session gives way to a lost network only: while it is shown,
            // ServiceTimeOut is turned away and NetworkError passes.
            case (AlertEvents.SessionExpire, not AlertEvents.NetworkError):
                return false;
            // A further player error leaves the video error on screen and only has the network
            // checked again.
            case (VideoError or VideoErrorWithRetry, PlayerEvents.Error):
                CheckNetwork();
                return false;
            default:
                return true;
        }
    }

    private IEnumerator<Wait> PostInit()
    {
        yield return Wait.Frame;
        foreach (var links in openHyperLinks)
            links.Init(sceneManager, eventManager);
    }

    private void Raise(string id, EventArgs? args)
    {
        switch (id)
        {
            case AlertEvents.ServiceError:
                HandleServiceError(args);
                // Returns instead of breaking, so that the flag below survives a run of service
                // errors; any other ID that gets here clears it.
                return;
            case AlertEvents.NetworkError:
                HandleNetworkLoss();
                break;
            case AlertEvents.NetworkAvailable:
                Recover();
                break;
            case BusEvents.LowNetworkAlert when IsConsumption:
                ShowSpecialMessage(LowNetwork);
                // Ends the listening once the notice has been raised. An alert that OnPopupClosed
                // turned away does not get this far, so the next one can still be shown.
                StopListening(id);
                break;
            case PlayerEvents.Error:
                HandleMediaErrors(args as MediaPlayerErrorEventArgs);
                SaveWatchPosition();
                break;
            case AlertEvents.LoginFailure:
                ShowSpecialMessage(id, (args as FatalErrorArgs)?.message);
                break;
            case AlertEvents.NotBetaUser:
                ShowSpecialMessage(id);
                break;
            case AlertEvents.LoginAPIFailure:
                CheckNetwork();
                ShowSpecialMessage(id);
                break;
            case AlertEvents.LoginTimeOut:
                ShowSpecialMessage(id);
                LogErrorShown(VAL_APIError, TimeoutCode);
                break;
            case AlertEvents.ServiceTimeOut:
                // It may have been the log-out of an expired session, which the viewer must be offered again.
                _isSessionExpiredPopupShown = false;
                LogErrorShown(VAL_APIError, TimeoutCode);
                // The jump leaves id as ServiceTimeOut, so the shared code shows the view of that
                // kind.
                goto case AlertEvents.SessionTimeOut;
            case AlertEvents.SessionTimeOut:
                if (!RetriesQuietly())
                    ShowSpecialMessage(id);
                break;
            case AlertEvents.SessionExpire:
                HandleSessionExpiry();
                break;
        }
        _hasDisplayedWebserviceError = false;
    }

    private void HandleSessionExpiry()
    {
        // The pause comes before the check below, so a repeated expiry still stops the video
        // although no second pop-up appears.
        if (IsConsumption)
            Send(BusEvents.VideoPause);
        if (_isSessionExpiredPopupShown || Engine.Scenes.ActiveName == loginSceneName)
            return;
        ShowSpecialMessage(AlertEvents.SessionExpire);
        _isSessionExpiredPopupShown = true;
    }

    private void HandleServiceError(EventArgs? args)
    {
        CheckNetwork();
        if (_hasNetworkConnectionLost)
            return;
        // An error without details is shown once until another kind of alert has gone through
        // Raise: two in a row give one pop-up. One with details must be Critical, and only then
        // does RetriesQuietly run, which may start a fetch.
        if (args is null && !_hasDisplayedWebserviceError)
        {
            ShowServiceError(status: null);
            _hasDisplayedWebserviceError = true;
        }
        else if (args is AlertEventArgs { type: ErrorType.Critical } alert && !RetriesQuietly())
            ShowServiceError(alert.response?.responseCode);
    }

    private void ShowServiceError(long? status)
    {
        // A null status equals no entry and gets the default caption, and the 0 passed below gets
        // the default message. For 404 the first entry for 404 gives the title and kError404 the
        // text.
        var title = webServiceTitles.FirstOrDefault(entry => entry.errorcode == status)?.title;
        _views[AlertEvents.ServiceError].SetTitle(OrElse(defaultWebServiceCaption, title));
        ShowSpecialMessage(AlertEvents.ServiceError, GetErrorMessage((int)(status ?? 0)));
        LogErrorShown(VAL_APIError, status);
    }

    /// <summary>A failing service does not interrupt a game: the session is asked for again a little later.</summary>
    private bool RetriesQuietly()
    {
        // A fetch needs a session service, but the scene alone decides the answer, which is true
        // in the video scene even without one.
        if (IsConsumption && _session is not null)
            StartRoutine(_session.StartDataFetchingWithDelay());
        return IsConsumption;
    }

    private void LogErrorShown(string reason, object? code)
    {
        var properties = new Dictionary<string, object?> { [PARM_Reason] = reason };
        if (code is not null)
            properties[PARM_ErrorCode] = code;
        _analytics?.logEvent(EVT_ErrorShown, properties);
    }
}
