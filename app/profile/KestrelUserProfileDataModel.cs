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

    /// <summary>
    /// Merges the server's answer to a post of <paramref name="posted"/> into this record. Each of the server's items is taken
    /// unless this record's changed after that post, so neither clock decides, and a late answer undoes no newer change.
    /// </summary>
    public void Save_updated_time(KestrelUserProfileDataModel updatedData, KestrelUserProfileDataModel posted)
    {
        // Whether an item changed since the post is judged by the record as the answer found it: an answer that lists an
        // item twice then has its later entry stand, as it would on a fresh device.
        List<KestrelUserProfileWatchDuration> watched = [.. WatchDuration];
        FTUEUsrSel_Completed = MergeFlag(FTUEUsrSel_Completed, posted.FTUEUsrSel_Completed, updatedData.FTUEUsrSel_Completed);
        FTUEDC_Completed = MergeFlag(FTUEDC_Completed, posted.FTUEDC_Completed, updatedData.FTUEDC_Completed);
        HideScore = MergeFlag(HideScore, posted.HideScore, updatedData.HideScore);
        BackgroundMusic = MergeFlag(BackgroundMusic, posted.BackgroundMusic, updatedData.BackgroundMusic);
        PreflightMode = MergeFlag(PreflightMode, posted.PreflightMode, updatedData.PreflightMode);
        PreflightAccess = MergeFlag(PreflightAccess, posted.PreflightAccess, updatedData.PreflightAccess);

        foreach (var entry in updatedData.WatchDuration)
        {
            Predicate<KestrelUserProfileWatchDuration> same = held => held.Is(entry.eventID, entry.contentID);
            if (IsUnchangedSince(watched.Find(same), posted.WatchDuration.Find(same)))
                SetWatchDuration(entry.eventID, entry.contentID, entry);
        }

        MergeByEvent(Questionnaire, posted.Questionnaire, updatedData.Questionnaire);
        MergeByEvent(SurveyTracking, posted.SurveyTracking, updatedData.SurveyTracking);
    }

    public void SetWatchDuration(string? eventID, string? contentID, KestrelUserProfileWatchDuration data) =>
        Put(WatchDuration, held => held.Is(eventID, contentID), data);

    public void SetQuestionnaire(string? eventID, KestrelUserProfileQuestionnaire data) =>
        Put(Questionnaire, held => held.eventID == eventID, data);

    public void SetSurveyTracking(string? eventID, KestrelUserProfileSurveyTracking data) =>
        Put(SurveyTracking, held => held.eventID == eventID, data);

    private static bool IsUnchangedSince(object? held, object? sent) => Json.Write(held) == Json.Write(sent);

    private KestrelUserProfileBool MergeFlag(KestrelUserProfileBool held, KestrelUserProfileBool sent, KestrelUserProfileBool offered)
    {
        // A flag that was never set on the server says nothing about the one here.
        if (!IsUnchangedSince(held, sent) || IsUnchangedSince(held, offered) || offered.lastModifyDate == DateTime.MinValue)
            return held;
        updated_time = offered.lastModifyDate;
        return offered;
    }

    private void MergeByEvent<T>(List<T> entries, List<T> sent, List<T> offered) where T : class, IProfileEntry
    {
        List<T> found = [.. entries];
        foreach (var entry in offered)
        {
            Predicate<T> sameEvent = held => held.eventID == entry.eventID;
            if (!IsUnchangedSince(found.Find(sameEvent), sent.Find(sameEvent)) || IsUnchangedSince(entries.Find(sameEvent), entry))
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
