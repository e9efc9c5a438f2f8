using Newtonsoft.Json.Converters;

namespace VantaraApps.KestrelBeta;

internal interface IProfileItem
{
    DateTime lastModifyDate { get; }
}

/// <summary>An item that belongs to one game.</summary>
internal interface IProfileEntry : IProfileItem
{
    string? eventID { get; }
}

public sealed class KestrelUserProfileBool(bool value, DateTime lastModifyDate = default) : IProfileItem
{
    public bool value { get; set; } = value;
    public DateTime lastModifyDate { get; set; } = lastModifyDate;
}

public sealed class KestrelUserProfileWatchDuration : IProfileEntry
{
    public const long minWatchDuration = 60_000;

    public string? contentID { get; set; }
    public string? eventID { get; set; }

    /// <summary>The watched position, in milliseconds.</summary>
    public long value { get; set; }
    public DateTime lastModifyDate { get; set; }

    [JsonIgnore]
    public bool IsInitialPortionSeen => value > minWatchDuration;

    public bool Is(string? eventId, string? contentId) => eventID == eventId && contentID == contentId;
}

/// <summary>Marks a game whose questionnaire has been shown.</summary>
public sealed class KestrelUserProfileQuestionnaire : IProfileEntry
{
    public string? eventID { get; set; }
    public DateTime lastModifyDate { get; set; }
}

public sealed class KestrelUserProfileSurveyTracking : IProfileEntry
{
    public string? eventID { get; set; }
    public SurveyStatus survey_status { get; set; }
    public int dismiss_count { get; set; }
    public DateTime lastModifyDate { get; set; }

    /// <summary>The viewer has not opened the survey yet, and still can.</summary>
    [JsonIgnore]
    public bool IsPending => survey_status is SurveyStatus.New or SurveyStatus.RemindedOnce or SurveyStatus.RemindedTwice;

    /// <summary>Pop-ups stop offering a survey once it was dismissed twice.</summary>
    [JsonIgnore]
    public bool IsOffered => IsPending && dismiss_count <= 1;
}

[JsonConverter(typeof(StringEnumConverter))]
public enum SurveyStatus { New, RemindedOnce, RemindedTwice, Opened, Completed, Expired }
