namespace VantaraApps.KestrelBeta;

/// <summary>A play request: the item, with the game's id for a main stream or the camera's id for a clip.</summary>
public sealed class VideoEventArgs : ContentDataEventArgs
{
    public VideoEventArgs(IContentDataModel? content, string? id)
    {
        this.content = content;
        this.id = id;
    }

    public string? id { get; }
}

public static class PlayRequests
{
    /// <summary>The game whose main stream a play event starts; null for a camera clip and for a resume.</summary>
    public static KestrelBetaContentDataModel? MainStream(this EventArgs? args) =>
        (args as ContentDataEventArgs)?.content as KestrelBetaContentDataModel;
}
