/*
 * Holds a viewer's settings and activity as immutable records whose JSON names are partly set by
 * attributes. Each item carries the time of its last change, by which ProfileRules merges a stored
 * profile with a posted one. Null flags and lists are replaced on the way in, so the merge can
 * read them without checks.
 */
using System.Text.Json.Serialization;

namespace Kestrel.Demo.Backend;

/// <summary>A viewer's profile, as the app posts it and reads it back.</summary>
public sealed record Profile
{
    [JsonPropertyName("gigya_id")]
    public string? ViewerId { get; init; }

    /// <summary>
    /// ProfileRules sets this to the latest time of all items whenever it merges or completes a
    /// survey.
    /// </summary>
    [JsonPropertyName("updated_time")]
    public DateTime Updated { get; init; }

    /// <summary>
    /// The initializer fills the backing field first, so a null from JSON leaves the default in
    /// place.
    /// </summary>
    [JsonPropertyName("FTUEUsrSel_Completed")]
    public ProfileFlag CameraTutorialDone { get; init => field = value ?? field; } = new(false);

    [JsonPropertyName("FTUEDC_Completed")]
    public ProfileFlag GameTutorialDone { get; init => field = value ?? field; } = new(false);

    public ProfileFlag HideScore { get; init => field = value ?? field; } = new(false);

    public ProfileFlag BackgroundMusic { get; init => field = value ?? field; } = new(true);

    public ProfileFlag PreflightMode { get; init => field = value ?? field; } = new(false);

    public ProfileFlag PreflightAccess { get; init => field = value ?? field; } = new(false);

    public IReadOnlyList<WatchEntry> WatchDuration { get; init => field = Present(value); } = [];

    public IReadOnlyList<QuestionnaireEntry> Questionnaire { get; init => field = Present(value); } = [];

    public IReadOnlyList<SurveyEntry> SurveyTracking { get; init => field = Present(value); } = [];

    // In the format, a null counts as missing.
    private static T[] Present<T>(IReadOnlyList<T>? entries) => [.. entries?.OfType<T>() ?? []];
}

public interface IProfileItem
{
    DateTime Modified { get; }
}

/// <summary>
/// Without a date the time is the earliest possible, so a default flag loses to a dated one.
/// </summary>
public sealed record ProfileFlag(
    [property: JsonPropertyName("value")] bool Value,
    [property: JsonPropertyName("lastModifyDate")] DateTime Modified = default) : IProfileItem;

public sealed record WatchEntry(
    [property: JsonPropertyName("contentID")] string? ContentId,
    [property: JsonPropertyName("eventID")] string? GameId,
    [property: JsonPropertyName("value")] long Milliseconds,
    [property: JsonPropertyName("lastModifyDate")] DateTime Modified) : IProfileItem;

public sealed record QuestionnaireEntry(
    [property: JsonPropertyName("eventID")] string? GameId,
    [property: JsonPropertyName("lastModifyDate")] DateTime Modified) : IProfileItem;

public sealed record SurveyEntry(
    [property: JsonPropertyName("eventID")] string? GameId,
    [property: JsonPropertyName("survey_status")] SurveyStage Stage,
    [property: JsonPropertyName("dismiss_count")] int Dismissals,
    [property: JsonPropertyName("lastModifyDate")] DateTime Modified) : IProfileItem;

/// <summary>
/// The order matters: ProfileRules only moves to a higher stage, so a reminder that falls due
/// leaves Opened alone. Completed is the exception, as it also replaces Expired and is final.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<SurveyStage>))]
public enum SurveyStage
{
    New,
    RemindedOnce,
    RemindedTwice,
    Opened,
    Completed,
    Expired,
}
