/*
 * Plain data shapes for media items, game time, watch progress and survey answers. Only
 * ContentDataModel has behaviour: it presents its own property names as those of
 * IContentDataModel.
 */
namespace VantaraApps.KestrelBeta;

// Records of the backend's menu family that the app itself neither reads nor writes.

public sealed class ContentDataModel : IContentDataModel
{
    public string? media_url { get; set; }
    public bool ismediaLive { get; set; }
    public ContentType videoType { get; set; }
    public List<UserSelectableDataModel>? userSelectableModel { get; set; }

    /// <summary>
    /// These explicit members are reachable only through the interface, and read the settable
    /// properties on each call, so the two sets of names cannot disagree.
    /// </summary>
    string? IContentDataModel.URL => media_url;
    bool IContentDataModel.isLive => ismediaLive;
    ContentType IContentDataModel.type => videoType;
}

public sealed record UserSelectableDataModel(
    string? playerPic, string? teamPic, string? playerName, string? playerPosition, string? playerNo,
    string? playerMediaUrl, float mediaTime);

public sealed record Content_HAS_media(DateTime createdDate);

public sealed record KestrelBetaGameTime(string? period, string? label);

/// <summary>
/// Record equality compares the list by reference: two records with equal entries in separate lists
/// are unequal.
/// </summary>
public sealed record KestrelBetaPreferenceDataModel(List<KestrelBetaVideoWatchPercentModel>? watchPercentageData);

public sealed record KestrelBetaVideoWatchPercentModel(
    string? gameId, string? eventId, string? contentId, float duration, long durationInMilliSecond, bool IsInitialPortionSeen);

public sealed record KestrelBetaSurveyTracking(string? eventId, string? status, DateTime statusDateUtc, int dismiss_count);

/// <summary>
/// The list may be null as well as empty.
/// </summary>
public sealed record KestrelBetaSurveyTrackingDataModel(List<KestrelBetaSurveyTracking>? surveyTracking);
