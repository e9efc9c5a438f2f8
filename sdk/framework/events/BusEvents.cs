namespace VantaraSDK.PrismDevKit;

/// <summary>The IDs of the SDK's built-in events.</summary>
public static class BusEvents
{
    /// <summary>Starts the item of a <see cref="Media.ContentDataEventArgs"/>; without one, resumes.</summary>
    public const string VideoPlay = "-=-=-=VIDEO PLAY=-=-=-";

    /// <summary>Pauses the video.</summary>
    public const string VideoPause = "-=-=-=VIDEO PAUSE=-=-=-";

    /// <summary>Seeks to a <see cref="FractionalEventArgs"/> share of the stream's length.</summary>
    public const string VideoSeek = "-=-=-=VIDEO TIMELINE SEEK=-=-=-";

    /// <summary>The stream has ended.</summary>
    public const string VideoEnd = "-=-=-=VIDEO HAS ENDED=-=-=-=-";

    /// <summary>Switches to another camera.</summary>
    public const string VideoSwitch = "-=-=-=VIDEO CAMERA SWITCH=-=-=-";

    /// <summary>Skips forward.</summary>
    public const string VideoFastForward = "-=-=-=VIDEO FAST FORWARD=-=-=-";

    /// <summary>Skips back.</summary>
    public const string VideoRewind = "-=-=-=VIDEO REWIND=-=-=-";

    /// <summary>Stops the video.</summary>
    public const string VideoStop = "-=-=-=STOP VIDEO PLAY=-=-=-";

    /// <summary>The stream carried a sample: <see cref="Media.MetadataEventArgs"/>.</summary>
    public const string VideoRawMetadata = "-=-=-=RAW META DATA RECEIVED=-=-=-";

    /// <summary>A sample was parsed: <see cref="Data.ProcMetadataEventArgs"/>, or no payload.</summary>
    public const string VideoProcMetadata = "-=-=-=META DATA PROCESSED=-=-=-";

    /// <summary>Mutes the video.</summary>
    public const string VideoMute = "-=-=-=VIDEO MUTE=-=-=-";

    /// <summary>Sets the volume to a <see cref="FractionalEventArgs"/> from 0 to 1.</summary>
    public const string VideoVolume = "-=-=-=VOLUME=-=-=-";

    /// <summary>Lets the video sound again.</summary>
    public const string VideoUnMute = "-=-=-=VIDEO UNMUTE=-=-=-";

    /// <summary>The picture was tapped.</summary>
    public const string VideoScreenClicked = "-=-=-=VIDEO SCREEN CLICKED=-=-=-";

    /// <summary>Chooses what the player measures.</summary>
    public const string PerformanceLogSet = "-=-=-=PERFORMANCE LOG SET=-=-=-";

    /// <summary>The network is slower than the stream needs.</summary>
    public const string LowNetworkAlert = "-=-=-=LOW NETWORK=-=-=-";

    /// <summary>A data service failed: <see cref="Data.ResponseEventArgs"/>, or no payload.</summary>
    public const string ServiceError = "-=-=-=DATA SERVICE ERROR=-=-=-";

    /// <summary>The app configuration has been downloaded.</summary>
    public const string AppConfigUpdated = "-=-=-=APP CONFIG UPDATED=-=-=-";

    /// <summary>Goes to the next video.</summary>
    public const string VideoNext = "-=-=-=GO TO NEXT VIDEO=-=-=-";

    /// <summary>Goes to the previous video.</summary>
    public const string VideoPrev = "-=-=-=GO TO PREV VIDEO=-=-=-";
}
