/*
 * Stands between a controller and a player: commands go down to the player, and Init subscribes to
 * the player's reports and sends them on as bus events. The playing and paused flags follow the
 * commands given here, except that the end of the stream also clears the playing flag; buffering
 * and ready are read from the player itself. Init must come before playback for reports to reach
 * the bus, and only once, since a second call would add most handlers again and double their
 * events.
 */
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>Hands the controller's commands to the player, and turns the player's reports into events on the bus.</summary>
public class BasicMediaPlayerView : SceneComponentContainer, IMediaPlayerView
{
    /// <summary>
    /// Stands for a figure that cannot be had because there is no player.
    /// </summary>
    private const long Unknown = -1;

    /// <summary>
    /// Null until Init, during which time isLive is false.
    /// </summary>
    private IMediaPlayerController? _mediaPlayerController;
    /// <summary>
    /// Used only in log lines. It holds the last non-empty address given to Play, without its
    /// query.
    /// </summary>
    private string _url = "(unknown???)";

    /// <summary>The player on the view's surface. Without one, commands do nothing and every figure is unknown.</summary>
    public MediaPlayerInternal? player { get; init; }

    /// <summary>Whether every timed text is logged.</summary>
    public bool verboseMetadata { get; init; }

    /// <inheritdoc/>
    public bool isPlaying { get; private set; }

    /// <inheritdoc/>
    public bool isPaused { get; private set; }

    /// <inheritdoc/>
    public bool isBuffering => player?.currentPlaybackState == MediaPlaybackState.Buffering;

    /// <inheritdoc/>
    public bool isReady => player?.currentPlaybackState == MediaPlaybackState.Ready;

    /// <inheritdoc/>
    public bool isLive => _mediaPlayerController?.CurrentContent?.isLive == true;

    /// <inheritdoc/>
    public int skipSeconds { get; set; }

    /// <inheritdoc/>
    public long currentStreamLength => player?.GetStreamLength() ?? Unknown;

    /// <inheritdoc/>
    public long currentStreamPosition
    {
        get => player?.GetStreamPosition() ?? Unknown;
        // The position is passed on as given; only Skip keeps it within the stream.
        set => SetPosition(value);
    }

    /// <inheritdoc/>
    public long streamUnitsPerSecond => player is null ? Unknown : MediaPlayerInternal.streamUnitsPerSecond;

    /// <inheritdoc/>
    public long currentVideoBitrate => player?.currentVideoBitrate ?? Unknown;

    /// <inheritdoc/>
    public long minimalNetworkBitrate => player?.minimalNetworkBitrate ?? Unknown;

    /// <inheritdoc/>
    public long videoFrameRate => (long?)player?.videoFrameRate ?? Unknown;

    /// <inheritdoc/>
    public long estimatedBitrate => player?.estimatedBitrate ?? Unknown;

    /// <inheritdoc/>
    public virtual void Init(
        ISceneComponentManager inSceneManager, IEventManager inEventManager, IMediaPlayerController inController)
    {
        Init(inSceneManager, inEventManager);
        _mediaPlayerController = inController;
        // The controller is stored before this check, so isLive works even without a player.
        if (player is null)
            return;

        // The player is destroyed with the view, and reports nothing afterwards.
        player.controller = inController;
        // Assigned, not added, so it replaces any resize handler already set.
        player.OnVideoResize = resolution => Send(PlayerEvents.Resize, new VideoResolutionEventArgs(resolution));
        player.OnVideoReady += () => Announce(PlayerEvents.Ready, "ready");
        player.OnVideoStarted += () => Send(PlayerEvents.Started);
        player.OnBuffering += () => Announce(PlayerEvents.Buffering, "buffering");
        player.OnError += OnError;
        player.OnPerformance += OnPerformance;
        player.OnEndOfStream += OnEndOfStream;
        player.OnUserDefinedTextMetadata += (_, _, description) => OnMetadata(description);
        player.OnNetworkSpeedDropped += OnNetworkSpeedDropped;
        player.onVideoFormatChanged += format => Send(PlayerEvents.FormatChanged, format);
        player.onVideoLoadStarted += load => Send(PlayerEvents.LoadStarted, load);
        player.onVideoLoadCompleted += load => Send(PlayerEvents.LoadCompleted, load);
    }

    /// <inheritdoc/>
    public void Play(string mediaUrl, string param1, string param2)
    {
        if (player is null)
            return;
        // A null or empty address still goes to the player below, but the logs go on naming the
        // previous stream.
        if (!string.IsNullOrEmpty(mediaUrl))
            _url = mediaUrl.WithoutQuery();
        player.Play(mediaUrl, param1, param2);
        (isPlaying, isPaused) = (true, false);
    }

    /// <inheritdoc/>
    public void Pause()
    {
        // Without a player nothing can be paused, so both flags end up false.
        player?.Pause();
        (isPlaying, isPaused) = (false, player is not null);
    }

    /// <inheritdoc/>
    public void Stop()
    {
        player?.Stop();
        (isPlaying, isPaused) = (false, false);
    }

    /// <inheritdoc/>
    public void SkipForward() => Skip(skipSeconds, nameof(SkipForward));

    /// <inheritdoc/>
    public void SkipBack() => Skip(-skipSeconds, nameof(SkipBack));

    /// <inheritdoc/>
    public void ResetPosition() => SetPosition(0);

    /// <inheritdoc/>
    public void SetPosition(long position) => player?.SetStreamPosition(position);

    /// <inheritdoc/>
    public void JumpToLive() { }

    /// <inheritdoc/>
    public void SetPlaybackSpeed(float speed) => player?.SetPlaybackSpeed(speed);

    /// <inheritdoc/>
    public void SetVolume(float volume) => player?.Volume = volume;

    /// <inheritdoc/>
    public void SetPerformanceLog(PerformanceType logScope) { }

    /// <inheritdoc/>
    public void SetMinimalNetworkSpeed(long minSpeed) => player?.setMinNetworkSpeed(minSpeed);

    /// <inheritdoc/>
    public void Destroy()
    {
        if (player is not null)
            SceneObject.DestroyNow();
    }

    /// <summary>
    /// Moves by whole seconds from the current position, backwards when the number is negative. If
    /// a second were 1000 units, skipping 10 seconds from 12,700 would start at 12,000 and aim for
    /// 22,000, while skipping back 10 from 4,200 would give -6,000, which is raised to 0.
    /// </summary>
    private void Skip(int seconds, string name)
    {
        const long Second = MediaPlayerInternal.streamUnitsPerSecond;
        // Integer division drops the part of a second already played.
        var from = currentStreamPosition / Second * Second;
        // The length caps the target only when it is positive. An unknown length of -1 would put
        // the upper limit below the lower one, which makes Clamp throw, and a length of 0 would
        // pin every skip to the start.
        var to = Math.Clamp(from + seconds * Second, 0, currentStreamLength is > 0 and var length ? length : long.MaxValue);
        Debug.Log($"BasicMediaPlayerView.{name} old {from} new {to}");
        SetPosition(to);
    }

    private void Announce(string id, string state)
    {
        Debug.Log($"BaseMediaPlayerView::Video is {state}.  URL = {_url}");
        Send(id);
    }

    private void OnEndOfStream()
    {
        // Cleared before the event goes out, so that a listener which answers by calling Play does
        // not have its new state overwritten.
        isPlaying = false;
        Send(BusEvents.VideoEnd);
    }

    /// <summary>
    /// Sends every error on to the bus, but leaves the playing and paused flags alone, so a
    /// listener that needs them changed must call Stop or Pause.
    /// </summary>
    private void OnError(MediaPlayerErrorEventArgs error)
    {
        // Errors whose message names this HTTP exception skip the strict error log; the match is
        // case-sensitive.
        if (!error.baseMessage.Contains("HttpDataSourceException"))
            Debug.StrictLogError("BaseMediaPlayerView::Error=" + error.baseMessage);
        Send(PlayerEvents.Error, error);
    }

    private void OnPerformance(MediaPlayerPerformanceEventArgs figure)
    {
        Engine.Log.Info("BaseMediaPlayerView::OnPerformance=" + figure.type);
        Send(PlayerEvents.Performance, figure);
    }

    private void OnMetadata(string description)
    {
        // The setting governs the log alone; the event is sent either way.
        if (verboseMetadata)
            Engine.Log.Info("BaseMediaPlayerView::Received metadata=" + description);
        Send(BusEvents.VideoRawMetadata, new MetadataEventArgs(description));
    }

    private void OnNetworkSpeedDropped(long required, long current)
    {
        Engine.Log.Info($"BaseMediaPlayerView::LowNetworkAlert {required} , {current}");
        Send(BusEvents.LowNetworkAlert, new LowNetworkAlertEventArgs(required, current));
    }
}

/// <summary>The view of a flat video.</summary>
public sealed class MediaPlayerView2D : BasicMediaPlayerView;

/// <summary>The view of a 360-degree video.</summary>
public sealed class MediaPlayerView360 : BasicMediaPlayerView;
