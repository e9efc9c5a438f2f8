namespace VantaraApps.KestrelBeta;

public static class ProfileEvents
{
    /// <summary>A server's answer was merged into the profile.</summary>
    public const string Updated = "=-=-=-=UserProfile UPDATED=-=-=-=";
}

/// <summary>Reads and changes the viewer's profile. Every change is stored and posted at once.</summary>
public interface IKestrelUserProfileController : ISceneComponent
{
    string updateEvent => ProfileEvents.Updated;

    bool HideScore { get; set; }
    bool FTUEUsrSel_Completed { get; set; }
    bool FTUEDC_Completed { get; set; }
    bool BackgroundMusic { get; set; }
    bool PreflightMode { get; set; }
    bool PreflightAccess { get; set; }

    bool HasWatchPercentage(string? eventID, string? contentID);

    /// <summary>The watched position in milliseconds; 0 when there is none.</summary>
    long GetWatchDuration(string? eventID, string? contentID);
    void SetWatchDuration(string? eventID, string? contentID, long value);

    bool GetQuestionnaire(string? eventID);
    void SetQuestionnaire(string? eventID, bool status);

    /// <summary>The first game watched for long enough whose questionnaire has not been shown.</summary>
    QuestionnaireEventArgs? FindQuestionnaireEvent();

    /// <summary>Refills the map from game id to survey id.</summary>
    void GetSurveyList(IDictionary<string, string> surveys);
    KestrelUserProfileSurveyTracking? GetSurveyTracking(string? eventID);
    bool IsSurveyAvailable(KestrelBetaEventDataModel game);
    void SetSurveyOpened(string? eventID);
    void SetSurveyDismissed(string? eventID, bool dismissAll);

    /// <summary>The empty text for a game without a survey.</summary>
    string GetSurveyID(string? eventID);

    /// <summary>The number of visible games that have a survey; -1 when they cannot be counted yet.</summary>
    int GetSurveyCount();

    /// <summary>Rebuilds the list that the Survey tab shows, and counts its pending surveys.</summary>
    int GetNewSurveyCount();
    bool HasEntry(string? gameid);

    /// <summary>Whether a survey is on offer for the game, or for any game when the id is the empty text.</summary>
    bool CheckForNewSurvey(string eventID);
    void RefreshSurveyView();
}
