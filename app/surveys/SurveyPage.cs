namespace VantaraApps.KestrelBeta;

/// <summary>The web page on which a viewer fills in a survey.</summary>
internal static class SurveyPage
{
    public const string SubmitURLKey = "Survey_SubmitUrl";

    /// <summary>Empty when the configuration names no page.</summary>
    public static string Address(string template, string surveyId, string userId) =>
        template.Replace("{{surveyId}}", surveyId).Replace("{{GigyaId}}", userId);
}
