/*
 * Loads the stored profile at the first Init; from then on a save writes it to the device and
 * starts Exchange, which posts the viewer's record. ProcessAnswer merges the answer into
 * _latestData and saves again, so posts and answers alternate until an answer's hash equals
 * _responseHash. clearData ends this cycle: it stops the exchanges and sets _isLoggingOut, which
 * blocks saving and posting until a log-out that timed out lifts it.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// Keeps the profile on the device, posts it after every change and merges the server's answer, until that answer repeats.
/// </summary>
public sealed class KestrelUserProfileDataService
    : KestrelDataService<KestrelUserProfileDataModel>, IKestrelUserProfileDataService
{
    private const string StoredCopyKey = "KPF";
    private const int ServerCouldNotSave = 500;
    private const float QuickPostSeconds = 1;

    // From the click on: whatever is saved after it would put the viewer's record back on the device.
    private bool _isLoggingOut;

    public override string serviceKey => ServiceKeys.UserProfile;
    public override string updateEvent => ProfileEvents.Updated;
    public override bool isPersistent => false;

    protected override bool usesAppConfig => false;

    private IKestrelBetaSessionDataService Session => field ??= RequireService<IKestrelBetaSessionDataService>();

    private bool IsSignedIn => !_isLoggingOut && Session.GigyaUID.Length > 0;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        // Read before base.Init can change it, since a later Init must not put the stored copy
        // over a newer record in memory.
        var isFirst = !isInitialized;
        base.Init(inSceneManager, inEventManager);
        if (isFirst && Json.TryRead<KestrelUserProfileDataModel>(Engine.StoredSettings.GetString(StoredCopyKey), out var stored))
            _latestData = BelongsToViewer(stored) ? stored : null;
        Listen(SessionEvents.Updated, AlertEvents.ServiceTimeOut);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // A log-out that timed out leaves the viewer signed in, and the server still has the record.
        var staysSignedIn = id == AlertEvents.ServiceTimeOut && sender is IGigyaAuthenticationDataService;
        // Other events leave the flag as it is. clearData left a blank record and a hash of 0, so
        // once the flag is lifted the next answer is merged and can refill the profile.
        _isLoggingOut &= !staysSignedIn;
        if (staysSignedIn || id == SessionEvents.Updated)
            StartRoutine(Exchange());
    }

    public void SaveUserProfile(KestrelUserProfileDataModel? data)
    {
        if (_isLoggingOut)
            return;
        _latestData = data;
        SaveUserProfile();
    }

    public void SaveUserProfile()
    {
        if (_isLoggingOut)
            return;
        // A record made before sign-in has no owner yet and takes the current viewer's id; an id
        // already present is not replaced here.
        if (_latestData is { gigya_id: null or "" })
            _latestData.gigya_id = Session.GigyaUID;
        Store(Json.Write(_latestData));
        StartRoutine(Exchange());
    }

    public void clearData()
    {
        // Exchanges stop first, so that no answer still under way carries on with the cleared
        // profile.
        StopRoutines(nameof(Exchange));
        (_isLoggingOut, _responseHash, _latestData, _currentData) = (true, 0, new(), new());
        Store("");
    }

    public IEnumerator<Wait> StartQuickDataFetching()
    {
        while (true)
        {
            yield return Wait.Seconds(QuickPostSeconds);
            StartRoutine(Exchange());
        }
    }

    private bool BelongsToViewer(KestrelUserProfileDataModel record) =>
        string.IsNullOrEmpty(record.gigya_id) || record.gigya_id == Session.GigyaUID;

    private void Store(string text)
    {
        Engine.StoredSettings.SetString(StoredCopyKey, text);
        Engine.StoredSettings.Save();
    }

    private IEnumerator<Wait> Exchange()
    {
        // Each attempt overwrites this with the text it sends, so a retry carries later changes
        // and the answer is compared with the text posted last.
        var posted = "";
        yield return new Attempts(numRetries, retryInterval)
        {
            While = () => IsSignedIn && _endPointURL.Length > 0,
            Request = () => Post(Address(), posted = Json.Write(ViewersRecord())),
            IsAnswer = request => request.IsSuccess || request.responseCode == ServerCouldNotSave,
            OnAnswer = answer => ProcessAnswer(answer.IsSuccess ? answer.result : Unsaved(posted), posted),
            OnFailure = LogFailure,
            OnLastFailure = ReportFailure,
        };
    }

    private string Address()
    {
        SetURLTemplate(AppSettings.EnvironmentPlaceholder, Session.TargetEndpoint);
        return BuildFullURL(_endPointURL);
    }

    private KestrelUserProfileDataModel ViewersRecord()
    {
        // Another viewer's record gives way to a blank one, so it is not posted under this
        // viewer's id.
        if (_latestData is null || !BelongsToViewer(_latestData))
            _latestData = new KestrelUserProfileDataModel();
        _latestData.gigya_id = Session.GigyaUID;
        return _latestData;
    }

    /// <summary>What the server could not save stands in for its answer.</summary>
    private static string Unsaved(string posted)
    {
        // The posted text offers the merge nothing new, and when the same text fails again its
        // hash matches and the cycle ends instead of posting forever.
        Debug.StrictLogError("Server couldn't save user profile");
        return posted;
    }

    private void ReportFailure(CommRequest failed)
    {
        if (failed.IsTimeOut)
            Send(AlertEvents.SessionTimeOut);
        else
            SendServiceError(failed);
    }

    /// <summary>Merges the answer to a post; what changed here since that post stays as it is.</summary>
    private IEnumerator<Wait> ProcessAnswer(string text, string posted)
    {
        if (HashOf(text) == _responseHash)
            yield break;
        yield return Wait.For(DeserializeRoutine(text));
        // A log-out may have come during the wait, so sign-in is checked again. The posted text is
        // read into a separate object, because the live record may have changed in place since.
        if (_currentData is not { } answer || !IsSignedIn || !Json.TryRead<KestrelUserProfileDataModel>(posted, out var sent))
            yield break;

        var record = ViewersRecord();
        ApplyPreflightAccess(answer);
        KeepOpenedSurveys(record, answer);
        record.Save_updated_time(answer, sent);
        // The hash is set before SaveUserProfile, whose new post brings the next answer to compare
        // with it.
        _responseHash = HashOf(text);
        SaveUserProfile();
        Announce();
    }

    /// <summary>The sign-in answer, not the profile server, says who has preflight access.</summary>
    private void ApplyPreflightAccess(KestrelUserProfileDataModel answer)
    {
        var hasAccess = Engine.StoredSettings.GetInt(StoredKeys.PreflightAccess) == 1;
        // The current date keeps the merge from passing over the flag as never set. Without the
        // stored key the server's value stands.
        if (Engine.StoredSettings.HasKey(StoredKeys.PreflightAccess) && answer.PreflightAccess.value != hasAccess)
            answer.PreflightAccess = new KestrelUserProfileBool(hasAccess, Time.UtcNow);
    }

    private static void KeepOpenedSurveys(KestrelUserProfileDataModel record, KestrelUserProfileDataModel answer)
    {
        // An answer that still lists an opened survey as pending would otherwise undo the opening
        // here. Just the status is kept; the entry's other values come from the answer.
        foreach (var entry in answer.SurveyTracking.Where(entry => entry.IsPending))
        {
            if (record.SurveyTracking.Exists(held => held.eventID == entry.eventID && held.survey_status == SurveyStatus.Opened))
                entry.survey_status = SurveyStatus.Opened;
        }
    }
}
