namespace VantaraSDK.PrismDevKit.Media;

/// <summary>The payload of the raw-metadata event.</summary>
public sealed class MetadataEventArgs(string text) : EventArgs
{
    /// <summary>The description text of a timed user-defined text frame.</summary>
    public string data { get; } = text;
}
