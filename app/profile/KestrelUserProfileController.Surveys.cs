/*
 * Combines the survey map from the app configuration with the catalogue and the record's tracking
 * entries to tell which surveys to offer, count or list. GetNewSurveyCount fills
 * _activeSurveyTracking, and RefreshSurveyView compares that list with the snapshot of the last
 * announcement, so the count has to run first for new entries to be noticed. Opening or dismissing
 * a survey edits the record through Change, which also saves and posts it.
 */
namespace VantaraApps.KestrelBeta;

// Which games have a survey, and how far the viewer has come with each.
public sealed partial class KestrelUserProfileController
{
    private const string SurveyEventMapKey = "Survey_EventSurveyMap";
    /// <summary>
    /// A dismissal count of 0 or 1 can still rise and keeps HasEntry true; at 2 counting stops and
    /// HasEntry turns false.
    /// </summary>
    private const int LastCountedDismissal = 1;

    private readonly Dictionary<string, string> _surveyList = [];
    private readonly List<KestrelUserProfileSurveyTracking> _activeSurveyTracking = [];
    /// <summary>
    /// Statuses are copied by value, because SetSurveyOpened changes entries in place and would
    /// otherwise alter the snapshot too.
    /// </summary>
    private List<(string? GameId, SurveyStatus Status)>? _previousData;
    private IAppConfigDataService? _config;
    private IKestrelContentDataService? _content;
    private Routine? _dataFetch;

    /// <summary>For how long the profile is posted every second after a survey was opened.</summary>
    public float waitTimeInSeconds { get; init; } = 900;

    /// <summary>
    /// Without a record this is a new empty list, so it serves for reading only; an entry added to
    /// it would be lost.
    /// </summary>
    private List<KestrelUserProfileSurveyTracking> Entries => Record?.SurveyTracking ?? [];

    private IEnumerable<KestrelBetaEventDataModel> Games => _content?.latestData?.Games ?? [];

    private IEnumerable<KestrelBetaEventDataModel> VisibleGames =>
        Games.Where(game => game.Contents.Any(item => item.isPublished || (PreflightMode && PreflightAccess)));

    public void GetSurveyList(IDictionary<string, string> surveys)
    {
        surveys.Clear();
        foreach (var piece in (_config?.GetResourceURL(SurveyEventMapKey) ?? "").Split('|'))
        {
            // From "g1:s1|g2:s2|g1:s3|g4", g1 keeps s1 because TryAdd ignores the duplicate, g2
            // gets s2, and g4 is skipped for want of a colon. Text after a second colon is
            // ignored.
            if (piece.Split(':') is [var gameId, var surveyId, ..])
                surveys.TryAdd(gameId, surveyId);
        }
    }

    public string GetSurveyID(string? eventID) => eventID is null ? "" : _surveyList.GetValueOrDefault(eventID, "");

    public KestrelUserProfileSurveyTracking? GetSurveyTracking(string? eventID) =>
        Entries.Find(entry => entry.eventID == eventID);

    public bool HasEntry(string? gameid) =>
        Entries.Exists(entry => entry.eventID == gameid && entry.dismiss_count <= LastCountedDismissal);

    /// <summary>
    /// Before a record exists, being in the survey map is enough; afterwards the game also needs an
    /// entry that is on offer.
    /// </summary>
    public bool IsSurveyAvailable(KestrelBetaEventDataModel game) =>
        HasSurvey(game.gameId) && (Record is null || IsOffered(game));

    public bool CheckForNewSurvey(string eventID) => Games.Any(game =>
        (eventID.Length == 0 || game.gameId == eventID) && game.Contents.Any(item => item.isPublished) && IsOffered(game));

    public int GetSurveyCount() =>
        Record is null || _content?.latestData?.game is null
            ? -1
            : VisibleGames.Count(game => GetSurveyID(game.gameId).Length > 0);

    public int GetNewSurveyCount()
    {
        _activeSurveyTracking.Clear();
        _activeSurveyTracking.AddRange(VisibleGames.Where(game => HasSurvey(game.gameId))
            .Select(game => GetSurveyTracking(game.gameId)).OfType<KestrelUserProfileSurveyTracking>().Distinct());
        return _activeSurveyTracking.DistinctBy(entry => GetSurveyID(entry.eventID)).Count(entry => entry.IsPending);
    }

    public void SetSurveyOpened(string? eventID)
    {
        if (!HasSurvey(eventID))
            return;
        Change(record =>
        {
            // When Change has just made the record, Record is still null and this lookup finds
            // nothing, which agrees with the new record's empty list.
            var entry = GetSurveyTracking(eventID);
            if (entry is null)
                record.SurveyTracking.Add(entry = new() { eventID = eventID });
            else
                CountDismissal(entry);
            (entry.survey_status, entry.lastModifyDate) = (SurveyStatus.Opened, LaterThan(entry.lastModifyDate));
            // One entry per game must remain, since lookups and merges stop at the first match.
            record.SurveyTracking.RemoveAll(other => other.eventID == eventID && other != entry);
        });

        // The server learns of the completion from the survey's page; asking every second shows it soon.
        StopQuickDataFetching();
        // The earlier routine had to be stopped first, because _dataFetch holds just one and an
        // overwritten routine could no longer be stopped.
        _dataFetch = StartRoutine(_profiles.StartQuickDataFetching());
        After(Wait.Seconds(waitTimeInSeconds), StopQuickDataFetching);
    }

    public void SetSurveyDismissed(string? eventID, bool dismissAll)
    {
        if (Record is not null)
            Change(record => record.SurveyTracking.FindAll(entry => dismissAll || entry.eventID == eventID)
                .ForEach(CountDismissal));
    }

    public void RefreshSurveyView()
    {
        // While the catalogue reloads, the list could build no tile for a change, and would never hear of it again.
        if (_content?.latestData is null)
        {
            Send(SurveyEvents.TilesUpToDate);
            return;
        }
        var changes = (
            from entry in _activeSurveyTracking
            join previous in _previousData ?? [] on entry.eventID equals previous.GameId
            where entry.survey_status != SurveyStatus.Expired && entry.survey_status != previous.Status
            select (From: previous.Status, To: entry.survey_status)).ToList();
        if (changes.Contains((SurveyStatus.Opened, SurveyStatus.Completed)))
            StopQuickDataFetching();
        // On the first call _previousData is null and this comparison is false, so the list is
        // announced even when empty. Later, 3 entries against 2 announce a change, while fewer
        // entries alone do not.
        if (changes.Count == 0 && _activeSurveyTracking.Count <= _previousData?.Count)
        {
            Send(SurveyEvents.TilesUpToDate);
            return;
        }
        _previousData = _activeSurveyTracking.ConvertAll(entry => (entry.eventID, entry.survey_status));
        Send(SurveyEvents.ListChanged, new SurveyMapEventArgs(_activeSurveyTracking));
    }

    private void StopQuickDataFetching() => _dataFetch?.Stop();

    private bool HasSurvey(string? gameId) => gameId is not null && _surveyList.ContainsKey(gameId);

    private bool IsOffered(KestrelBetaEventDataModel game) =>
        Entries.Exists(entry => entry.eventID == game.gameId && entry.IsOffered);

    private void CountDismissal(KestrelUserProfileSurveyTracking entry)
    {
        if (entry.dismiss_count <= LastCountedDismissal)
            (entry.dismiss_count, entry.lastModifyDate) = (entry.dismiss_count + 1, LaterThan(entry.lastModifyDate));
    }
}
