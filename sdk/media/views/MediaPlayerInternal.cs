using System.Drawing;
using Vantara.Platform;
using Vantara.Platform.Media;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>What a player last reported.</summary>
public enum MediaPlaybackState { Idle = 1, Buffering, Ready, Ended }

/// <summary>Drives one stream player, shows its picture on a surface, and raises its reports on the main thread.</summary>
public class MediaPlayerInternal : Component, IStreamPlayerListener
{
    /// <summary>The first code of a performance report.</summary>
    public const int CALLBACK_PERFORMANCE = 1;

    /// <summary>The first code of every error.</summary>
    public const int CALLBACK_ERROR = 2;

    /// <summary>Stream units are milliseconds.</summary>
    public const long streamUnitsPerSecond = 1000;

    private const int Unknown = -1;

    private IStreamPlayer? _mediaPlayer;
    private StreamReports? _reports;
    private bool _hasStarted;
    private bool _playWhenReady;

    /// <summary>The controller of the view that this player belongs to.</summary>
    public IMediaPlayerController? controller { get; set; }

    /// <summary>The surface that shows the picture; the one on this object unless set.</summary>
    public VideoSurface? mediaRenderer { get; set; }

    /// <summary>The speed in bits per second below which the network is reported as slow.</summary>
    public long minimalNetworkBitrate { get; private set; } = 3_000_000;

    /// <summary>The least of the stream that is kept loaded ahead.</summary>
    public long minBufferMilliseconds { get; init; } = 3000;

    /// <summary>The most of the stream that is loaded ahead.</summary>
    public long maxBufferMilliseconds { get; init; } = 30000;

    /// <summary>How much it takes to start playing.</summary>
    public long playbackBufferMilliseconds { get; init; } = 2500;

    /// <summary>How much it takes to play on after a stall. The player reads it as microseconds.</summary>
    public long playbackAfterRebufferNanoseconds { get; init; } = 5000;

    /// <summary>The last state that was raised.</summary>
    public MediaPlaybackState currentPlaybackState { get; private set; } = MediaPlaybackState.Idle;

    /// <summary>The loudness, from 0 to 1. A stream that has not opened yet starts with it.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _mediaPlayer?.Volume = value;
        }
    } = 1;

    /// <summary>Whether the stream runs whenever it is ready.</summary>
    public bool IsExpectedPlaying => _mediaPlayer?.PlayWhenReady == true;

    /// <summary>Pictures per second; -1 while unknown.</summary>
    public float videoFrameRate => _mediaPlayer?.Format?.FrameRate ?? Unknown;

    /// <summary>The video's bits per second; -1 while unknown.</summary>
    public int currentVideoBitrate => _mediaPlayer?.Format?.Bitrate ?? Unknown;

    /// <summary>The measured network speed in bits per second; -1 while unknown.</summary>
    public long estimatedBitrate => _mediaPlayer?.EstimatedBitrate ?? Unknown;

    /// <summary>A new resolution. This player never raises it; a derived one may.</summary>
    public Action<Size>? OnVideoResize { get; set; }

    /// <summary>A performance figure. This player never raises it; a derived one may.</summary>
    public Action<MediaPlayerPerformanceEventArgs>? OnPerformance { get; set; }

    /// <summary>A piece of the stream has begun to load. This player never raises it; a derived one may.</summary>
    public Action<VideoLoadStartedEventArgs>? onVideoLoadStarted { get; set; }

    /// <summary>A piece of the stream has loaded. This player never raises it; a derived one may.</summary>
    public Action<VideoLoadCompletedEventArgs>? onVideoLoadCompleted { get; set; }

    /// <summary>One frame after a new stream was asked for and opened; nothing it reports is heard before this.</summary>
    public event Action? OnVideoStarted;

    /// <summary>The stream can play.</summary>
    public event Action? OnVideoReady;

    /// <summary>The stream waits for data.</summary>
    public event Action? OnBuffering;

    /// <summary>The stream has reached its end.</summary>
    public event Action? OnEndOfStream;

    /// <summary>After <see cref="OnEndOfStream"/>, once the player has been paused.</summary>
    public event Action? OnPlaybackEnded;

    /// <summary>The stream has failed for good.</summary>
    public event Action<MediaPlayerErrorEventArgs>? OnError;

    /// <summary>Playback has reached a timed text: its id, value and description.</summary>
    public event Action<string, string, string>? OnUserDefinedTextMetadata;

    /// <summary>The network has become slow: the speed required and the speed measured.</summary>
    public event Action<long, long>? OnNetworkSpeedDropped;

    /// <summary>The video's format has become known, or has changed.</summary>
    public event Action<VideoFormatChangedEventArgs>? onVideoFormatChanged;

    /// <summary>Starts an address, with its video-quality analytics key and its title. An empty address resumes.</summary>
    public void Play(string? uri, string? param1, string? param2)
    {
        if (!string.IsNullOrEmpty(uri))
        {
            Stop();
            Open(Request(uri, param1, param2));
            StartRoutine(StartStream());
        }
        SetPlayWhenReady(true);
    }

    /// <summary>Holds the picture. A stream that has not opened yet opens paused.</summary>
    public void Pause() => SetPlayWhenReady(false);

    /// <summary>Releases the stream's player. Nothing more is heard of it, not even what it has reported already.</summary>
    public void Stop()
    {
        StopRoutines(nameof(StartStream));
        _reports?.Close();
        mediaRenderer?.Texture = null;
        _mediaPlayer?.Release();
        (_mediaPlayer, _reports, _hasStarted) = (null, null, false);
        currentPlaybackState = MediaPlaybackState.Idle;
    }

    /// <summary>The length in stream units; -1 while unknown.</summary>
    public long GetStreamLength() => Math.Max(_mediaPlayer?.Duration ?? Unknown, Unknown);

    /// <summary>The position in stream units; -1 until the stream has opened.</summary>
    public long GetStreamPosition() => _mediaPlayer?.Position ?? Unknown;

    /// <summary>Seeks, never to before the beginning.</summary>
    public void SetStreamPosition(long units) => _mediaPlayer?.SeekTo(Math.Max(units, 0));

    /// <summary>Sets the speed; 1 is normal.</summary>
    public void SetPlaybackSpeed(float speed) => _mediaPlayer?.Speed = speed;

    /// <summary>Sets <see cref="minimalNetworkBitrate"/>.</summary>
    public void setMinNetworkSpeed(long speed)
    {
        minimalNetworkBitrate = speed;
        _mediaPlayer?.MinimalNetworkSpeed = speed;
    }

    void IStreamPlayerListener.OnStateChanged(StreamState state)
    {
        switch (state)
        {
            case StreamState.Buffering:
                Enter(MediaPlaybackState.Buffering, OnBuffering);
                break;
            case StreamState.Ready:
                Enter(MediaPlaybackState.Ready, OnVideoReady);
                break;
            case StreamState.Ended:
                Enter(MediaPlaybackState.Ended, OnEndOfStream);
                Pause();
                OnPlaybackEnded?.Invoke();
                break;
        }
    }

    void IStreamPlayerListener.OnError(string message)
    {
        currentPlaybackState = MediaPlaybackState.Idle;
        OnError?.Invoke(new MediaPlayerErrorEventArgs(CALLBACK_ERROR, 1, message, null));
    }

    void IStreamPlayerListener.OnVideoFormatChanged(VideoFormat format) =>
        onVideoFormatChanged?.Invoke(new(format.MimeType, format.Bitrate, format.Width, format.Height, format.FrameRate));

    void IStreamPlayerListener.OnNetworkSpeedDropped(long requiredSpeed, long currentSpeed)
    {
        if (currentSpeed > 0)
            OnNetworkSpeedDropped?.Invoke(requiredSpeed, currentSpeed);
    }

    void IStreamPlayerListener.OnUserDefinedTextMetadata(string id, string value, string description) =>
        OnUserDefinedTextMetadata?.Invoke(id, value, description);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_hasStarted)
            _reports?.Deliver();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Stop();

    private StreamRequest Request(string address, string? key, string? title) => new(address)
    {
        Buffers = new StreamBuffers(
            TimeSpan.FromMilliseconds(minBufferMilliseconds), TimeSpan.FromMilliseconds(maxBufferMilliseconds),
            TimeSpan.FromMilliseconds(playbackBufferMilliseconds), TimeSpan.FromMicroseconds(playbackAfterRebufferNanoseconds)),
        Quality = string.IsNullOrEmpty(key) || string.IsNullOrEmpty(title) ? null : new QualityLabel(key, title),
    };

    // The stream opens at once, and is announced a frame later; what it reports is heard only after that.
    private IEnumerator<Wait> StartStream()
    {
        yield return Wait.Frame;
        _hasStarted = true;
        mediaRenderer?.Texture = _mediaPlayer?.Picture;
        OnVideoStarted?.Invoke();
    }

    private void Open(StreamRequest request)
    {
        if ((mediaRenderer ??= SceneObject.Get<VideoSurface>()) is null)
            Debug.StrictLogError("No material for the movie surface");
        _reports = new StreamReports(Engine, this);
        try
        {
            _mediaPlayer = Engine.Services.Get<IStreamPlayerFactory>().Open(request, _reports);
        }
        catch (Exception exception)
        {
            // The type alone: a message could quote the address, and with it a token.
            Debug.StrictLogError("Failed to start mediaPlayer with message " + exception.GetType().Name);
            _reports.OnError(StreamErrors.Load);
            return;
        }
        _mediaPlayer.MinimalNetworkSpeed = minimalNetworkBitrate;
        _mediaPlayer.Volume = Volume;
        _mediaPlayer.PlayWhenReady = _playWhenReady;
    }

    private void SetPlayWhenReady(bool play)
    {
        _playWhenReady = play;
        _mediaPlayer?.PlayWhenReady = play;
    }

    private void Enter(MediaPlaybackState state, Action? callback)
    {
        currentPlaybackState = state;
        callback?.Invoke();
    }
}
