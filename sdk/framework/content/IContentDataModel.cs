namespace VantaraSDK.PrismDevKit.Media;

/// <summary>The kind of a playable item, which selects the view that shows it.</summary>
public enum ContentType { TWO_D_VIDEO, THREE_SIXTY_VIDEO, ONE_EIGHTY_VIDEO, THREE_SIXTY_STILL, MULTICAM, ORBISCOPE_PCLOUD }

/// <summary>A playable item.</summary>
public interface IContentDataModel
{
    /// <summary>The stream's address, possibly with a query.</summary>
    string? URL { get; }

    /// <summary>Whether the stream is live.</summary>
    bool isLive { get; }

    /// <summary>Its kind.</summary>
    ContentType type { get; }
}

/// <summary>The payload of the play event.</summary>
public class ContentDataEventArgs(IContentDataModel? item = null) : EventArgs
{
    /// <summary>The item to play.</summary>
    public IContentDataModel? content { get; set; } = item;
}
