namespace VantaraApps.KestrelBeta;

/// <summary>The packaged questionnaire: one page for each question.</summary>
public sealed class KestrelBetaQuestionnaireDataModel
{
    public List<KestrelBetaQuestion>? questions { get; set; }
}

public sealed class KestrelBetaQuestion
{
    public KestrelBetaQuestionAlignment? alignment { get; set; }
    public string? questionText { get; set; }

    /// <summary>"stars" for a rating; any other text for a list of choices.</summary>
    public string? answerType { get; set; }
    public List<KestrelBetaQuestionAnswer>? answers { get; set; }
}

public sealed record KestrelBetaQuestionAlignment(string? alignH, string? alignV);

public sealed record KestrelBetaQuestionAnswer(string? text, long value);
