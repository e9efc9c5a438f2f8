namespace Kestrel.Demo.Backend;

/// <summary>
/// How profiles change. Merging the same profile twice changes nothing, because the app posts until the answer repeats.
/// </summary>
internal static class ProfileRules
{
    public const int ReminderHours = 24;
    public const int ExpirationHours = 168;

    /// <summary>Keeps the later of every item, and the posted one of two that are equally late.</summary>
    public static Profile Merge(Profile stored, Profile posted) => Stamped(stored with
    {
        CameraTutorialDone = Later(stored.CameraTutorialDone, posted.CameraTutorialDone),
        GameTutorialDone = Later(stored.GameTutorialDone, posted.GameTutorialDone),
        HideScore = Later(stored.HideScore, posted.HideScore),
        BackgroundMusic = Later(stored.BackgroundMusic, posted.BackgroundMusic),
        PreflightMode = Later(stored.PreflightMode, posted.PreflightMode),
        PreflightAccess = Later(stored.PreflightAccess, posted.PreflightAccess),
        WatchDuration = Join(stored.WatchDuration, posted.WatchDuration, entry => (entry.GameId, entry.ContentId), Later),
        Questionnaire = Join(stored.Questionnaire, posted.Questionnaire, entry => entry.GameId, Later),
        SurveyTracking = [.. Join(stored.SurveyTracking, posted.SurveyTracking, entry => entry.GameId, Further)
            .Select(entry => MadeNoticeable(entry, posted))],
    });

    /// <summary>Reminds twice, a day apart, and lets a survey that was not sent in expire.</summary>
    public static SurveyEntry Aged(SurveyEntry entry, DateTime offered, DateTime now)
    {
        var due = (now - offered).TotalHours switch
        {
            >= ExpirationHours => SurveyStage.Expired,
            >= 2 * ReminderHours => SurveyStage.RemindedTwice,
            >= ReminderHours => SurveyStage.RemindedOnce,
            _ => SurveyStage.New,
        };
        return Advanced(entry, due, now);
    }

    public static Profile WithCompletedSurvey(Profile profile, IReadOnlyList<string> gameIds, DateTime now)
    {
        var completed = gameIds.Select(gameId => new SurveyEntry(gameId, SurveyStage.Completed, 0, now));
        var surveys = Join(profile.SurveyTracking, completed, entry => entry.GameId, Further);
        return Stamped(profile with { SurveyTracking = surveys });
    }

    private static T Later<T>(T stored, T posted) where T : IProfileItem => stored.Modified > posted.Modified ? stored : posted;

    private static T[] Join<T, TKey>(IEnumerable<T> stored, IEnumerable<T> posted, Func<T, TKey> key, Func<T, T, T> choose) =>
        [.. stored.Concat(posted).GroupBy(key).Select(versions => versions.Aggregate(choose))];

    // A survey never goes back, however late a device says that it is merely opened.
    private static SurveyEntry Further(SurveyEntry stored, SurveyEntry posted) =>
        Advanced(stored, posted.Stage, posted.Modified) with
        {
            Dismissals = Math.Max(stored.Dismissals, posted.Dismissals),
            Modified = Latest(stored.Modified, posted.Modified),
        };

    private static SurveyEntry Advanced(SurveyEntry entry, SurveyStage stage, DateTime time) =>
        entry.Stage != SurveyStage.Completed && (stage > entry.Stage || stage == SurveyStage.Completed)
            ? entry with { Stage = stage, Modified = Latest(entry.Modified, time) }
            : entry;

    // The app ignores survey entries that are older than its profile, so news for it must not be.
    private static SurveyEntry MadeNoticeable(SurveyEntry entry, Profile posted) =>
        posted.SurveyTracking.Any(known => known.GameId == entry.GameId && known.Stage == entry.Stage)
            ? entry
            : entry with { Modified = Latest(entry.Modified, posted.Updated) };

    private static Profile Stamped(Profile profile)
    {
        IProfileItem[] items =
        [
            profile.CameraTutorialDone, profile.GameTutorialDone, profile.HideScore, profile.BackgroundMusic,
            profile.PreflightMode, profile.PreflightAccess,
            .. profile.WatchDuration, .. profile.Questionnaire, .. profile.SurveyTracking,
        ];
        return profile with { Updated = items.Max(item => item.Modified) };
    }

    private static DateTime Latest(DateTime first, DateTime second) => first > second ? first : second;
}
