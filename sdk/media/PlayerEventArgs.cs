using System.Drawing;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>The kinds of performance figure that a player can be asked for.</summary>
[Flags]
public enum PerformanceType
{
    VTX_MP_PERFORMANCE_EVENT_NONE = 0,
    VTX_MP_PERFORMANCE_EVENT_FPS = 1,
    VTX_MP_PERFORMANCE_EVENT_BANDWIDTH = 2,
    VTX_MP_PERFORMANCE_EVENT_LATCHED_URL = 4,
    VTX_MP_PERFORMANCE_EVENT_All = 7,
}

/// <summary>Why a stream failed.</summary>
public sealed class MediaPlayerErrorEventArgs(
    int firstCode, int secondCode, string baseMessage, string? errorMessage) : EventArgs
{
    /// <summary>The kind of callback that reported it.</summary>
    public int firstCode { get; } = firstCode;

    /// <summary>The player's own code.</summary>
    public int secondCode { get; } = secondCode;

    /// <summary>The player's message; it never holds an address.</summary>
    public string baseMessage { get; } = baseMessage;

    /// <summary>Further detail, if there is any.</summary>
    public string? errorMessage { get; } = errorMessage;
}

/// <summary>The network has become too slow for the stream.</summary>
public sealed class LowNetworkAlertEventArgs(long requiredNetworkSpeed, long currentNetworkSpeed) : EventArgs
{
    /// <summary>The speed needed, in bits per second.</summary>
    public long requiredNetworkSpeed { get; } = requiredNetworkSpeed;

    /// <summary>The speed measured, in bits per second.</summary>
    public long currentNetworkSpeed { get; } = currentNetworkSpeed;
}

/// <summary>The format of the video now playing.</summary>
public sealed class VideoFormatChangedEventArgs(
    string mimeType, int bitrate, int videoWidth, int videoHeight, float frameRate) : EventArgs
{
    /// <summary>The coding.</summary>
    public string mimeType { get; } = mimeType;

    /// <summary>Bits per second; -1 when unknown.</summary>
    public int bitrate { get; } = bitrate;

    /// <summary>The width in pixels.</summary>
    public int videoWidth { get; } = videoWidth;

    /// <summary>The height in pixels.</summary>
    public int videoHeight { get; } = videoHeight;

    /// <summary>Pictures per second.</summary>
    public float frameRate { get; } = frameRate;
}

/// <summary>The video's new resolution.</summary>
public sealed class VideoResolutionEventArgs(Size resolution) : EventArgs
{
    /// <summary>The width and height in pixels.</summary>
    public Size resolution { get; } = resolution;
}

/// <summary>A piece of the stream has begun to load.</summary>
public sealed class VideoLoadStartedEventArgs(string url, long length, long mediaStartTimeMs, long mediaEndTimeMs) : EventArgs
{
    /// <summary>Its address.</summary>
    public string url { get; } = url;

    /// <summary>Its size in bytes.</summary>
    public long length { get; } = length;

    /// <summary>Where in the stream it starts.</summary>
    public long mediaStartTimeMs { get; } = mediaStartTimeMs;

    /// <summary>Where in the stream it ends.</summary>
    public long mediaEndTimeMs { get; } = mediaEndTimeMs;
}

/// <summary>A piece of the stream has loaded.</summary>
public sealed class VideoLoadCompletedEventArgs(string url, long bytesLoaded, long loadDurationMs) : EventArgs
{
    /// <summary>Its address.</summary>
    public string url { get; } = url;

    /// <summary>Its size in bytes.</summary>
    public long bytesLoaded { get; } = bytesLoaded;

    /// <summary>How long it took.</summary>
    public long loadDurationMs { get; } = loadDurationMs;
}

/// <summary>One performance figure.</summary>
public sealed class MediaPlayerPerformanceEventArgs(
    PerformanceType type, ulong arg1, ulong arg2, string? playlistUrl, string? segmentUrl) : EventArgs
{
    /// <summary>Its kind.</summary>
    public PerformanceType type { get; } = type;

    /// <summary>The frame rate, the bandwidth or the segment's bit rate.</summary>
    public ulong arg1 { get; } = arg1;

    /// <summary>The bandwidth in use.</summary>
    public ulong arg2 { get; } = arg2;

    /// <summary>The playlist being played.</summary>
    public string? playlistUrl { get; } = playlistUrl;

    /// <summary>The segment being loaded.</summary>
    public string? segmentUrl { get; } = segmentUrl;
}

/// <summary>Asks the player for performance figures.</summary>
public sealed class PerformanceSettingEventArgs(PerformanceType performanceType) : EventArgs
{
    /// <summary>The kinds wanted.</summary>
    public PerformanceType performanceType { get; } = performanceType;
}

/// <summary>Names an address that something is starting on.</summary>
public sealed class StartingEventArgs(string uri) : EventArgs
{
    /// <summary>The address.</summary>
    public string URI { get; } = uri;
}
