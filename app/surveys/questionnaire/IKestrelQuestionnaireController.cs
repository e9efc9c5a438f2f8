/*
 * Sets out what the questionnaire's controller shares with its page and with the survey reminder:
 * the events that show and close it, the game it is about, and a lookup for that game's caption.
 */
namespace VantaraApps.KestrelBeta;

public static class QuestionnaireEvents
{
    public const string Updated = "=-=-=-=QUESTIONAIRE UPDATED=-=-=-=";

    /// <summary>With <see cref="QuestionnaireEventArgs"/>.</summary>
    public const string Show = "=-=-=-=SHOW QUESTIONAIRE=-=-=-=";
    public const string Close = "=-=-=-=CLOSE QUESTIONAIRE=-=-=-=";
}

/// <summary>Shows the questionnaire once for each game that was watched for long enough.</summary>
public interface IKestrelQuestionnaireController : ISceneComponent
{
    string ShowQuestionnaire => QuestionnaireEvents.Show;
    string CloseQuestionnaire => QuestionnaireEvents.Close;

    /// <summary>
    /// True from just before the show event until the close event. KestrelSurveyController holds
    /// its reminder back while this is true.
    /// </summary>
    bool IsQuestionnairePresenting { get; }

    string GetCaptionLine(string? gameId, string? contentId);
}

public sealed class QuestionnaireEventArgs(string? gameId, string? contentId) : EventArgs
{
    public string? gameId { get; set; } = gameId;
    public string? contentId { get; set; } = contentId;
}
