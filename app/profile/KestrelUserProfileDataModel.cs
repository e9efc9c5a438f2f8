using System.Runtime.Serialization;

namespace VantaraApps.KestrelBeta;

/// <summary>What the app remembers of a viewer across devices. Every item carries the time of its last change.</summary>
public sealed class KestrelUserProfileDataModel
{
    public string? gigya_id { get; set; }

    /// <summary>The time last taken over from a server's answer.</summary>
    public DateTime updated_time { get; set; }

    // A flag or list given as null counts as missing, and so keeps its default.
    public KestrelUserProfileBool FTUEUsrSel_Completed { get; set => field = value ?? field; } = new(false);
    public KestrelUserProfileBool FTUEDC_Completed { get; set => field = value ?? field; } = new(false);
    public KestrelUserProfileBool HideScore { get; set => field = value ?? field; } = new(false);
    public KestrelUserProfileBool BackgroundMusic { get; set => field = value ?? field; } = new(true);
    public KestrelUserProfileBool PreflightMode { get; set => field = value ?? field; } = new(false);
    public KestrelUserProfileBool PreflightAccess { get; set => field = value ?? field; } = new(false);
    public List<KestrelUserProfileWatchDuration> WatchDuration { get; } = [];
    public List<KestrelUserProfileQuestionnaire> Questionnaire { get; } = [];
    public List<KestrelUserProfileSurveyTracking> SurveyTracking { get; } = [];

    /// <summary>Merges the server's record into this one. No server item replaces an item that changed later here.</summary>
    public void Save_updated_time(KestrelUserProfileDataModel updatedData)
    {
        var lastMerge = updated_time;
        FTUEUsrSel_Completed = MergeFlag(FTUEUsrSel_Completed, updatedData.FTUEUsrSel_Completed, lastMerge);
        FTUEDC_Completed = MergeFlag(FTUEDC_Completed, updatedData.FTUEDC_Completed, lastMerge);
        HideScore = MergeFlag(HideScore, updatedData.HideScore, lastMerge);
        BackgroundMusic = MergeFlag(BackgroundMusic, updatedData.BackgroundMusic, lastMerge);
        PreflightMode = MergeFlag(PreflightMode, updatedData.PreflightMode, lastMerge);
        PreflightAccess = MergeFlag(PreflightAccess, updatedData.PreflightAccess, lastMerge);

        // Watch positions are taken however old they are: another device may have posted them late.
        foreach (var entry in updatedData.WatchDuration)
        {
            if (!IsNewer(WatchDuration.Find(held => held.Is(entry.eventID, entry.contentID)), entry))
                SetWatchDuration(entry.eventID, entry.contentID, entry);
        }

        MergeByEvent(Questionnaire, updatedData.Questionnaire, lastMerge);
        MergeByEvent(SurveyTracking, updatedData.SurveyTracking, lastMerge);
    }

    public void SetWatchDuration(string? eventID, string? contentID, KestrelUserProfileWatchDuration data) =>
        Put(WatchDuration, held => held.Is(eventID, contentID), data);

    public void SetQuestionnaire(string? eventID, KestrelUserProfileQuestionnaire data) =>
        Put(Questionnaire, held => held.eventID == eventID, data);

    public void SetSurveyTracking(string? eventID, KestrelUserProfileSurveyTracking data) =>
        Put(SurveyTracking, held => held.eventID == eventID, data);

    private static bool IsNewer(IProfileItem? held, IProfileItem offered) => held?.lastModifyDate > offered.lastModifyDate;

    private KestrelUserProfileBool MergeFlag(KestrelUserProfileBool held, KestrelUserProfileBool offered, DateTime lastMerge)
    {
        if (offered.lastModifyDate < lastMerge || IsNewer(held, offered))
            return held;
        updated_time = offered.lastModifyDate;
        return offered;
    }

    private void MergeByEvent<T>(List<T> entries, List<T> offered, DateTime lastMerge) where T : class, IProfileEntry
    {
        foreach (var entry in offered)
        {
            Predicate<T> sameEvent = held => held.eventID == entry.eventID;
            if (entry.lastModifyDate < lastMerge || IsNewer(entries.Find(sameEvent), entry))
                continue;
            updated_time = entry.lastModifyDate;
            Put(entries, sameEvent, entry);
        }
    }

    private void Put<T>(List<T> entries, Predicate<T> matches, T entry) where T : IProfileItem
    {
        var index = entries.FindIndex(matches);
        if (index >= 0)
            entries[index] = entry;
        else
            entries.Add(entry);
        if (entry.lastModifyDate >= updated_time)
            updated_time = entry.lastModifyDate;
    }

    [OnDeserialized]
    private void DropNullEntries(StreamingContext context)
    {
        WatchDuration.RemoveAll(entry => entry is null);
        Questionnaire.RemoveAll(entry => entry is null);
        SurveyTracking.RemoveAll(entry => entry is null);
    }
}
