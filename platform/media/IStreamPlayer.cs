namespace Vantara.Platform.Media;

/// <summary>What a player is doing.</summary>
public enum StreamState
{
    /// <summary>Not started yet, failed or released. Never reported to the listener.</summary>
    Idle,
    Buffering,
    Ready,
    Ended,
}

/// <summary>Plays one stream, from its opening to its release. No member blocks; all are for the main thread.</summary>
/// <remarks>
/// The listener hears Buffering, then Ready: at the start, after every seek (paused or not) and after every stall;
/// and Ended once, at the end. After the end the last picture stays, and a seek plays on. An error is the last thing
/// a player reports; its position, length and picture stay as they were.
/// </remarks>
public interface IStreamPlayer
{
    /// <summary>The video's current picture, upright and at its own size.</summary>
    VideoTexture Picture { get; }

    /// <summary>What the player is doing now; the listener may not have heard of it yet.</summary>
    StreamState State { get; }

    /// <summary>Whether the stream runs whenever it is ready. False until set.</summary>
    bool PlayWhenReady { get; set; }

    /// <summary>The length in milliseconds; negative until it is known.</summary>
    long Duration { get; }

    /// <summary>The position in milliseconds. After a seek it reads the target at once.</summary>
    long Position { get; }

    /// <summary>Loudness from 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>1 is normal; 0 holds the picture.</summary>
    float Speed { get; set; }

    /// <summary>The speed in bits per second below which the network is reported as slow.</summary>
    long MinimalNetworkSpeed { get; set; }

    /// <summary>The video's format; null until it is known.</summary>
    VideoFormat? Format { get; }

    /// <summary>The measured network speed in bits per second; -1 until there is a measurement.</summary>
    long EstimatedBitrate { get; }

    /// <summary>Goes to the exact position, kept within the stream. Allowed before the length is known.</summary>
    void SeekTo(long milliseconds);

    /// <summary>Ends the stream and frees the player, which reports nothing more.</summary>
    void Release();
}
