namespace VantaraSDK.PrismDevKit.Media;

/// <summary>Shows one stream. Positions and lengths are in stream units; a figure that is not known yet reads -1.</summary>
public interface IMediaPlayerView : ISceneComponent
{
    /// <summary>Whether it has been told to play, and has not been paused or stopped or reached the end since.</summary>
    bool isPlaying { get; }

    /// <summary>Whether it has been paused, and not told to play since.</summary>
    bool isPaused { get; }

    /// <summary>Whether the stream waits for data.</summary>
    bool isBuffering { get; }

    /// <summary>Whether the stream can play on.</summary>
    bool isReady { get; }

    /// <summary>Whether the item is live.</summary>
    bool isLive { get; }

    /// <summary>The length.</summary>
    long currentStreamLength { get; }

    /// <summary>The position; setting it seeks.</summary>
    long currentStreamPosition { get; set; }

    /// <summary>How many stream units make a second.</summary>
    long streamUnitsPerSecond { get; }

    /// <summary>The video's bits per second.</summary>
    long currentVideoBitrate { get; }

    /// <summary>How far a skip goes.</summary>
    int skipSeconds { get; set; }

    /// <summary>The speed in bits per second below which the network is reported as slow.</summary>
    long minimalNetworkBitrate { get; }

    /// <summary>The video's whole pictures per second.</summary>
    long videoFrameRate { get; }

    /// <summary>The measured network speed in bits per second.</summary>
    long estimatedBitrate { get; }

    /// <summary>Initialises the view and its children, and from then on turns the player's reports into events.</summary>
    void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager, IMediaPlayerController inController);

    /// <summary>Starts an address, with its video-quality analytics key and its title. An empty address resumes.</summary>
    void Play(string mediaUrl, string param1, string param2);

    /// <summary>Holds the picture.</summary>
    void Pause();

    /// <summary>Ends the stream.</summary>
    void Stop();

    /// <summary>Skips forward from the last whole second, at most to the end.</summary>
    void SkipForward();

    /// <summary>Skips back from the last whole second, at most to the beginning.</summary>
    void SkipBack();

    /// <summary>Goes back to the beginning.</summary>
    void ResetPosition();

    /// <summary>Seeks.</summary>
    void SetPosition(long position);

    /// <summary>Goes to the live edge, where the player supports that.</summary>
    void JumpToLive();

    /// <summary>Sets the speed; 1 is normal.</summary>
    void SetPlaybackSpeed(float speed);

    /// <summary>Sets the loudness, from 0 to 1.</summary>
    void SetVolume(float volume);

    /// <summary>Asks for performance figures, where the player has them.</summary>
    void SetPerformanceLog(PerformanceType logScope);

    /// <summary>Sets <see cref="minimalNetworkBitrate"/>.</summary>
    void SetMinimalNetworkSpeed(long minSpeed);

    /// <summary>Destroys the view at once, and its player with it.</summary>
    void Destroy();
}
