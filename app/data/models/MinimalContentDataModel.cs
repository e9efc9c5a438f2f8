namespace VantaraApps.KestrelBeta;

/// <summary>A playable item that is only an address and a type: a camera clip or another single stream.</summary>
public sealed class MinimalContentDataModel(string? url, ContentType contentType) : IContentDataModel
{
    public string? URL { get; set; } = url;
    public ContentType type { get; set; } = contentType;
    public bool isLive => false;
}
