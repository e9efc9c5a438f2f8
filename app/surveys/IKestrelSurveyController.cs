namespace VantaraApps.KestrelBeta;

public static class SurveyEvents
{
    /// <summary>With <see cref="OpenSurveyEventArgs"/>.</summary>
    public const string Open = "=-=-=-=COMPLETE SURVEY EVENT ID=-=-=-=";

    /// <summary>With <see cref="SurveyMapEventArgs"/>.</summary>
    public const string ListChanged = "=-=-=-=REFRESH SURVEY VIEW EVENT ID=-=-=-=";
    public const string Reminder = "=-=-=-=SURVEY REMINDER EVENT ID=-=-=-=";
    public const string TilesUpToDate = "=-=-=-=SURVEY TILE UPDATE EVENT ID=-=-=-=";
}

/// <summary>The home scene's surveys: their list, their badge and their reminder.</summary>
public interface IKestrelSurveyController : ISceneComponent
{
    string OpenSurveyEventID => SurveyEvents.Open;
    string RefreshSurveyViewEventID => SurveyEvents.ListChanged;
    string ReminderStatusEventID => SurveyEvents.Reminder;
    string SurveyTileUpdateEventID => SurveyEvents.TilesUpToDate;

    /// <summary>A routine, run by the caller, that brings the reminder, the badge and the list up to date.</summary>
    IEnumerator<Wait> RefreshView();
}

public sealed class OpenSurveyEventArgs(string? gameId) : EventArgs
{
    public string? gameId { get; } = gameId;
}

public sealed class SurveyMapEventArgs(List<KestrelUserProfileSurveyTracking> surveyContent) : EventArgs
{
    public List<KestrelUserProfileSurveyTracking> surveyContent { get; } = surveyContent;
}
