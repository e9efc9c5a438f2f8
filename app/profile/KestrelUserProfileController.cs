/*
 * Answers reads from the data service's latest record, with false, 0 or null while there is none.
 * Writes go through Change, which edits that record in place, or a new one, and hands it to the
 * data service to store and post. Init has to run first, because Record reads through _profiles.
 * Events drive the rest: new configuration or content refills the survey map, a tab switch saves
 * the profile, and a log-out click clears it.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The one way to read and change the viewer's profile: its flags, watch positions and questionnaires.</summary>
public sealed partial class KestrelUserProfileController
    : AbstractDataController<KestrelUserProfileDataModel>, IKestrelUserProfileController
{
    private IKestrelUserProfileDataService _profiles = null!;
    private IKestrelBetaGlobalVarsController _globals = null!;

    public override string serviceKey => ServiceKeys.UserProfile;
    public override string updateEvent => ProfileEvents.Updated;

    public bool HideScore { get => Record?.HideScore.value == true; set => Set(record => record.HideScore, value); }

    public bool FTUEUsrSel_Completed
    {
        get => Record?.FTUEUsrSel_Completed.value == true;
        set => Set(record => record.FTUEUsrSel_Completed, value);
    }

    public bool FTUEDC_Completed
    {
        get => Record?.FTUEDC_Completed.value == true;
        set => Set(record => record.FTUEDC_Completed, value);
    }

    public bool BackgroundMusic
    {
        get => Record?.BackgroundMusic.value == true;
        set => Set(record => record.BackgroundMusic, value);
    }

    public bool PreflightMode { get => Record?.PreflightMode.value == true; set => Set(record => record.PreflightMode, value); }

    public bool PreflightAccess
    {
        get => Record?.PreflightAccess.value == true;
        set => Set(record => record.PreflightAccess, value);
    }

    protected override bool autoStart => false;

    private KestrelUserProfileDataModel? Record => _profiles.latestData;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profiles = RequireService<IKestrelUserProfileDataService>(serviceKey);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _config = FindService<IAppConfigDataService>();
        _content = FindService<IKestrelContentDataService>();
        Listen(BusEvents.AppConfigUpdated, DataEvents.ContentUpdated, NavigationEvents.TabSwitch, SessionEvents.LogOutClicked);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case BusEvents.AppConfigUpdated or DataEvents.ContentUpdated:
                // The map is filled nowhere else, so until one of these events arrives no game
                // counts as having a survey.
                GetSurveyList(_surveyList);
                break;
            case NavigationEvents.TabSwitch:
                // Arguments of another type count as leaving the Survey tab too, and end the posts
                // made every second.
                if (args is not TabSwitchEventArgs { SelectedTab: TAB.Survey })
                    StopQuickDataFetching();
                if (Record is not null)
                    _profiles.SaveUserProfile();
                break;
            case SessionEvents.LogOutClicked:
                _profiles.clearData();
                break;
        }
    }

    public bool HasWatchPercentage(string? eventID, string? contentID) => FindWatch(eventID, contentID) is not null;

    public long GetWatchDuration(string? eventID, string? contentID) => FindWatch(eventID, contentID)?.value ?? 0;

    public void SetWatchDuration(string? eventID, string? contentID, long value) => Change(record =>
    {
        var entry = record.WatchDuration.Find(held => held.contentID == contentID);
        if (entry is null)
            record.WatchDuration.Add(entry = new() { contentID = contentID, eventID = eventID });
        (entry.value, entry.lastModifyDate) = (value, LaterThan(entry.lastModifyDate));
        // The value must pass the minimum: if that is 1000, then 1000 adds nothing and 1001 adds
        // an entry. The null check keeps an existing entry and its progress when the game is
        // watched again.
        if (value > _globals.MinWatchDuration && HasSurvey(eventID) && GetSurveyTracking(eventID) is null)
            record.SurveyTracking.Add(new() { eventID = eventID, lastModifyDate = Time.UtcNow });
    });

    public bool GetQuestionnaire(string? eventID) => Record?.Questionnaire.Exists(entry => entry.eventID == eventID) == true;

    public void SetQuestionnaire(string? eventID, bool status) => Change(record =>
    {
        // A repeated call keeps the first entry and its date, yet Change still saves and posts the
        // record.
        if (!GetQuestionnaire(eventID))
            record.Questionnaire.Add(new() { eventID = eventID, lastModifyDate = Time.UtcNow });
    });

    public QuestionnaireEventArgs? FindQuestionnaireEvent() =>
        Record?.WatchDuration.Find(entry => entry.IsInitialPortionSeen && !GetQuestionnaire(entry.eventID)) is { } watched
            ? new QuestionnaireEventArgs(watched.eventID, watched.contentID)
            : null;

    protected override void OnApplicationPause(bool paused) => _profiles.SaveUserProfile();

    private KestrelUserProfileWatchDuration? FindWatch(string? eventID, string? contentID) =>
        Record?.WatchDuration.Find(entry => entry.Is(eventID, contentID));

    /// <summary>
    /// flagOf must return the record's own object, as the new value is written into it. LaterThan
    /// gives the date: with 12:00:05.000 held and a clock at 12:00:00, it becomes 12:00:05.001. A
    /// held date in the year 9999 gives way to the current time, because adding to
    /// DateTime.MaxValue throws.
    /// </summary>
    private void Set(Func<KestrelUserProfileDataModel, KestrelUserProfileBool> flagOf, bool value) => Change(record =>
    {
        var flag = flagOf(record);
        (flag.value, flag.lastModifyDate) = (value, LaterThan(flag.lastModifyDate));
    });

    private void Change(Action<KestrelUserProfileDataModel> change)
    {
        // A new record becomes Record only when SaveUserProfile takes it over, so a callback has
        // to work on its argument. After a log-out click the service ignores that call, and the
        // change is neither stored nor posted.
        var record = Record ?? new KestrelUserProfileDataModel();
        change(record);
        _profiles.SaveUserProfile(record);
    }

    /// <summary>Now; but a change always outranks what it replaces, even when another device's clock ran ahead.</summary>
    private DateTime LaterThan(DateTime replaced) =>
        Time.UtcNow > replaced || replaced.Year == DateTime.MaxValue.Year ? Time.UtcNow : replaced.AddMilliseconds(1);
}
