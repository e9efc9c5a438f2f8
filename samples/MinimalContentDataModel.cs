namespace VantaraSDK.Demo;

/// <summary>The least that can be played: an address and its kind.</summary>
public sealed class MinimalContentDataModel(string address, ContentType contentType) : IContentDataModel
{
    public string URL => address;
    public ContentType type => contentType;
    public bool isLive => false;
}
