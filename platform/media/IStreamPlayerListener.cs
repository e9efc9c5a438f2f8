namespace Vantara.Platform.Media;

/// <summary>A video's coding, bit rate (bits per second, -1 when unknown), size and frames per second.</summary>
public sealed record VideoFormat(string MimeType, int Bitrate, int Width, int Height, float FrameRate);

/// <summary>Hears what a player reports. It is called on the player's own thread, so it should only queue.</summary>
public interface IStreamPlayerListener
{
    /// <summary>The state has changed.</summary>
    void OnStateChanged(StreamState state);

    /// <summary>The stream has failed for good. The message is one of <see cref="StreamErrors"/>.</summary>
    void OnError(string message);

    /// <summary>The video's format has become known, or has changed.</summary>
    void OnVideoFormatChanged(VideoFormat format);

    /// <summary>The measured speed has fallen below the minimum; both are in bits per second.</summary>
    void OnNetworkSpeedDropped(long requiredSpeed, long currentSpeed);

    /// <summary>Playback has reached a timed ID3 text frame, whose id is "TXXX".</summary>
    void OnUserDefinedTextMetadata(string id, string value, string description);
}
