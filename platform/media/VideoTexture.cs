namespace Vantara.Platform.Media;

/// <summary>The moving picture of a player. It has no image until the stream is first ready, nor after its release.</summary>
public abstract class VideoTexture : Texture
{
    /// <summary>How many pictures the decoder has delivered.</summary>
    public abstract long FramesDecoded { get; }

    /// <summary>How many of them were taken to be drawn.</summary>
    public abstract long FramesTaken { get; }
}
