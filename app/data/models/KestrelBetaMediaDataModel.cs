namespace VantaraApps.KestrelBeta;

/// <summary>A media entry of a content item.</summary>
public sealed class KestrelBetaMediaDataModel
{
    public DeviceConsumptionUrls? consumptionUrls { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime updatedDate { get; set; }
    public string? id { get; set; }
    public string? contentType { get; set; }
    public string? thumbnailUrl { get; set; }
    public int horizontalFOV { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime createdDate { get; set; }
    public int verticalFOV { get; set; }
}

public sealed record DeviceConsumptionUrls(DeviceContentUrls? monoscopic)
{
    public string? GetURL(DeviceType deviceType) => monoscopic?.GetURL(deviceType);
}

/// <summary>One stream address for each device class. No class falls back to another.</summary>
public record struct DeviceContentUrls(string? high, string? mid, string? low)
{
    public readonly string? GetURL(DeviceType deviceType) => deviceType switch
    {
        DeviceType.HIGH => high,
        DeviceType.MID => mid,
        _ => low,
    };
}
