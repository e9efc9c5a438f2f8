using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The game face of a playable item.</summary>
public interface IKestrelBetaGameDataModel : IContentDataModel
{
    string? gameId { get; }
    string? homeTeamName { get; }
    string? awayTeamName { get; }
    string? homeTeamScore { get; }
    string? awayTeamScore { get; }
    string? timelineFileUrl { get; }
    DateTime eventStartDateUTC { get; }
    string? eventTitle { get; }
    string? totalVideoDuration { get; }
}

/// <summary>A content item of the menu. A played item of this type is a game's main stream.</summary>
public sealed class KestrelBetaContentDataModel : IKestrelBetaGameDataModel
{
    public string? id { get; set; }
    public string? contentType { get; set; }
    public string? category { get; set; }
    public string? streamType { get; set; }
    public bool mustWatch { get; set; }
    public string? captionLine1 { get; set; }
    public string? captionLine2 { get; set; }
    public string? contentFileUrl { get; set; }
    public string? playId { get; set; }
    public string? contentThumbnailUrl { get; set; }
    public string? userSelectableLocation { get; set; }
    public string? timelineFileUrl { get; set; }
    public string? totalVideoDuration { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime eventStartDateUTC { get; set; }
    public string? tokenAuthType { get; set; }
    public bool isPremiumContent { get; set; }
    public bool isPublished { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime createdDate { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime updatedDate { get; set; }
    public string? gameId { get; set; }
    public List<string>? tags { get; set; }
    public string? homeTeamName { get; set; }
    public string? awayTeamName { get; set; }
    public string? homeTeamScore { get; set; }
    public string? awayTeamScore { get; set; }
    public string? eventTitle { get; set; }
    public List<KestrelBetaMediaDataModel?>? media { get; set; }
    public string? URL { get; set; }
    public string? closedCaptionUrl { get; set; }

    [JsonIgnore]
    public bool isLive => streamType?.Contains("isLive", StringComparison.Ordinal) == true;

    [JsonIgnore]
    public ContentType type => string.Equals(contentType, "360 video", StringComparison.OrdinalIgnoreCase)
        ? ContentType.THREE_SIXTY_VIDEO
        : ContentType.TWO_D_VIDEO;

    /// <summary>The addresses of the first media entry; later entries are never used.</summary>
    [JsonIgnore]
    public DeviceConsumptionUrls? StreamUrls => media?.FirstOrDefault()?.consumptionUrls;

    /// <summary><see cref="totalVideoDuration"/> as a number, or null when it is none.</summary>
    [JsonIgnore]
    public double? DurationInSeconds =>
        double.TryParse(totalVideoDuration, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        && double.IsFinite(seconds) ? seconds : null;
}
