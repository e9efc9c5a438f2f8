namespace VantaraApps.KestrelBeta;

/// <summary>A camera that the viewer can switch to during a play.</summary>
public sealed class KestrelBetaUserSelCamera
{
    public string? targetType { get; set; }
    public string? id { get; set; }
    public string? label { get; set; }
    public string? firstName { get; set; }
    public string? lastName { get; set; }
    public string? displayName { get; set; }
    public string? position { get; set; }
    public string? positionGroup { get; set; }
    public string? jerseyNumber { get; set; }
    public string? headShotUrl { get; set; }
    public string? status { get; set; }
    public string? teamAlias { get; set; }
    public string? teamId { get; set; }
    public string? teamName { get; set; }
    public string? contentType { get; set; } = "";
    public KestrelBetaMediaFileElement? mediaUrls { get; set; }

    /// <summary>The camera's number within its play, given by the camera panel.</summary>
    [JsonIgnore]
    public string? selectionId { get; set; }

    [JsonIgnore]
    public ContentType ClipType => contentType == nameof(KestrelBetaTimelineVideoType.VCAM_360)
        ? ContentType.THREE_SIXTY_VIDEO
        : ContentType.TWO_D_VIDEO;

    /// <summary>The head shot's address in the size that the cards use, or null when the camera has none.</summary>
    [JsonIgnore]
    public string? SizedHeadShotUrl =>
        string.IsNullOrEmpty(headShotUrl) ? null : headShotUrl.Replace("{formatInstructions}", "w_700,h_500");
}

public sealed record KestrelBetaMediaFileElement(string? high, string? mid, string? low)
{
    public string? GetURL(DeviceType deviceType) => new DeviceContentUrls(high, mid, low).GetURL(deviceType);
}

public enum KestrelBetaTimelineTargetType { PLAYER, STATIC, BALL }

public enum KestrelBetaTimelineVideoType { BB, PCAM, VCAM_2D, VCAM_360, Unknown }
