namespace VantaraSDK.PrismDevKit.Media;

/// <summary>The IDs of the player's own events.</summary>
public static class PlayerEvents
{
    /// <summary>Layouts measure themselves again; with <see cref="VideoResolutionEventArgs"/> for a new resolution.</summary>
    public const string Resize = "=-=-=-=-=VIDEO RESIZING=-=-=-=-=";

    /// <summary>The stream waits for data: at its start, after a seek and in a stall.</summary>
    public const string Buffering = "=-=-=-=-=VIDEO BUFFERING=-=-=-=-=";

    /// <summary>The stream can play, after each buffering.</summary>
    public const string Ready = "=-=-=-=-=VIDEO READY=-=-=-=-=";

    /// <summary>A new stream has been set up. Its length is not known yet.</summary>
    public const string Started = "=-=-=-=-=VIDEO STARTED=-=-=-=-=";

    /// <summary>Playback has moved to the live edge.</summary>
    public const string JumpToLive = "=-=-=-=-=VIDEO JUMP TO LIVE=-=-=-=-=";

    /// <summary>The stream has failed, with <see cref="MediaPlayerErrorEventArgs"/>.</summary>
    public const string Error = "=-=-=-=-=VIDEO ERROR=-=-=-=-=";

    /// <summary>With <see cref="MediaPlayerPerformanceEventArgs"/>.</summary>
    public const string Performance = "=-=-=-=-=VIDEO PERFORMANCE=-=-=-=-=";

    /// <summary>Reserved: a tap on the video is sent under the bus's own screen-clicked ID.</summary>
    public const string ScreenClicked = "=-=-=-=-=VIDEO SCREEN CLICKED=-=-=-=-=";

    /// <summary>Asks for a playback speed, with <see cref="FractionalEventArgs"/>.</summary>
    public const string Speed = "=-=-=-=-=VIDEO SPEED CHANGED=-=-=-=-=";

    /// <summary>With <see cref="VideoFormatChangedEventArgs"/>.</summary>
    public const string FormatChanged = "-=-=-=VIDEO FORMAT CHANGED=-=-=-";

    /// <summary>With <see cref="VideoLoadCompletedEventArgs"/>.</summary>
    public const string LoadCompleted = "-=-=-=VIDEO LOAD COMPLETED=-=-=-";

    /// <summary>With <see cref="VideoLoadStartedEventArgs"/>.</summary>
    public const string LoadStarted = "-=-=-=VIDEO LOAD STARTED=-=-=-";
}

/// <summary>The player as its peers see it. Commands reach it as events on the bus.</summary>
public interface IMediaPlayerController : ISceneComponent
{
    /// <summary>The view of the stream now playing, if there is one.</summary>
    IMediaPlayerView? CurrentView { get; }

    /// <summary>The item now playing, if there is one.</summary>
    IContentDataModel? CurrentContent { get; }

    /// <inheritdoc cref="PlayerEvents.Resize"/>
    string videoResizeEventId => PlayerEvents.Resize;

    /// <inheritdoc cref="PlayerEvents.Buffering"/>
    string videoBufferEventId => PlayerEvents.Buffering;

    /// <inheritdoc cref="PlayerEvents.Ready"/>
    string videoReadyEventId => PlayerEvents.Ready;

    /// <inheritdoc cref="PlayerEvents.Started"/>
    string videoStartedEventId => PlayerEvents.Started;

    /// <inheritdoc cref="PlayerEvents.JumpToLive"/>
    string videoJumpToLiveEventId => PlayerEvents.JumpToLive;

    /// <inheritdoc cref="PlayerEvents.Error"/>
    string videoErrorEventId => PlayerEvents.Error;

    /// <inheritdoc cref="PlayerEvents.Performance"/>
    string videoPerformanceEventId => PlayerEvents.Performance;

    /// <inheritdoc cref="PlayerEvents.ScreenClicked"/>
    string videoScreenClickedEventId => PlayerEvents.ScreenClicked;

    /// <inheritdoc cref="PlayerEvents.Speed"/>
    string videoSpeedEventId => PlayerEvents.Speed;

    /// <inheritdoc cref="PlayerEvents.FormatChanged"/>
    string VideoFormatChangedEventId => PlayerEvents.FormatChanged;

    /// <inheritdoc cref="PlayerEvents.LoadCompleted"/>
    string VideoLoadCompletedEventId => PlayerEvents.LoadCompleted;

    /// <inheritdoc cref="PlayerEvents.LoadStarted"/>
    string VideoLoadStartedEventId => PlayerEvents.LoadStarted;

    /// <summary>The position as a share of the length, from 0 to 1; 0 while the length is unknown.</summary>
    float currentStreamPosition { get; }

    /// <summary>The length in whole seconds; 0 while it is unknown.</summary>
    long currentStreamLength { get; }
}
