using Vantara.Platform;
using Vantara.Platform.Media;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>Plays what the bus asks for, each item in a new view, and keeps the volume from one stream to the next.</summary>
public class MediaPlayerController : DependencyContainer, IMediaPlayerController, IEventListener
{
    private const float AudibleAbove = 0.1f;

    private IMediaPlayerBuilder? _viewBuilder;
    private bool _isMute;
    private float _volumeTracker = 1;

    /// <summary>The object under which views are created; the controller's own unless set.</summary>
    public Transform? viewAnchor { get; set; }

    /// <summary>How far a rewind or a fast forward goes.</summary>
    public int skipSeconds { get; init; } = 10;

    /// <summary>Whether the video plays again when the app returns from the background.</summary>
    public bool unpauseFromSystemPause { get; init; } = true;

    /// <summary>The video-quality analytics key that goes with every stream. An application sets its own.</summary>
    public string muxKey { protected get; set; } = "SET-YOUR-OWN-KEY";

    /// <inheritdoc/>
    public IMediaPlayerView? CurrentView { get; private set; }

    /// <inheritdoc/>
    public IContentDataModel? CurrentContent { get; private set; }

    /// <inheritdoc/>
    public float currentStreamPosition => CurrentView is { currentStreamLength: > 0 and var length } view
        ? Math.Clamp((float)view.currentStreamPosition / length, 0, 1)
        : 0;

    /// <inheritdoc/>
    public long currentStreamLength =>
        CurrentView is { currentStreamLength: > 0 and var length } view ? length / view.streamUnitsPerSecond : 0;

    /// <summary>Whether a pause event has come since the last play event.</summary>
    protected bool pause { get; private set; }

    /// <summary>True from an accepted play request until its view exists; other requests are dropped meanwhile.</summary>
    protected bool startingNewStream { get; private set; }

    private float WantedVolume => _isMute ? 0 : _volumeTracker;

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(
            BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.VideoFastForward, BusEvents.VideoRewind, BusEvents.VideoStop,
            BusEvents.VideoSeek, PlayerEvents.Ready, BusEvents.VideoMute, BusEvents.VideoUnMute, BusEvents.VideoVolume,
            BusEvents.VideoEnd, BusEvents.VideoScreenClicked, BusEvents.PerformanceLogSet, PlayerEvents.Speed);
        viewAnchor ??= Transform;
        _viewBuilder = GetContainedComponent<IMediaPlayerBuilder>();
    }

    /// <inheritdoc/>
    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        Debug.Log("MediaPlayerController event received: " + id);
        if (id is BusEvents.VideoPlay or BusEvents.VideoPause)
            pause = id == BusEvents.VideoPause;
        switch (id)
        {
            case BusEvents.VideoPlay: OnVideoPlay(args); break;
            case BusEvents.VideoPause: OnVideoPause(); break;
            case BusEvents.VideoFastForward: OnVideoFF(); break;
            case BusEvents.VideoRewind: OnVideoRew(); break;
            case BusEvents.VideoStop: OnVideoStop(); break;
            case BusEvents.VideoSeek: OnVideoSeek(args); break;
            case PlayerEvents.Ready: OnReady(); break;
            case BusEvents.VideoMute: OnVideoMute(args); break;
            case BusEvents.VideoUnMute: OnVideoUnmute(args); break;
            case BusEvents.VideoVolume: OnVolumeChange(args); break;
            case BusEvents.VideoEnd: OnVideoEnd(); break;
            case BusEvents.VideoScreenClicked: OnVideoScreenClicked(); break;
            case PlayerEvents.Speed: OnVideoSpeed(args); break;
            case BusEvents.PerformanceLogSet: OnPerformanceLogSet(args); break;
        }
    }

    /// <summary>The video was tapped; for derived controllers.</summary>
    protected virtual void OnVideoScreenClicked() { }

    /// <summary>Starts the payload's item, or resumes when there is no payload.</summary>
    protected virtual void OnVideoPlay(EventArgs? args)
    {
        if (args is null)
            CurrentView?.Play("", "", "");
        else if (args is ContentDataEventArgs request && !startingNewStream)
            StartRoutine(PlayNewStream(request.content));
    }

    /// <summary>
    /// Ends the current view and, one frame later, starts the item in a new one. An item without an address is refused
    /// before anything ends.
    /// </summary>
    protected virtual IEnumerator<Wait> PlayNewStream(IContentDataModel? content)
    {
        if (content is not { URL: { } address } || string.IsNullOrWhiteSpace(address))
        {
            Debug.StrictLogError("MediaPlayerController: The play request has no address.");
            Send(PlayerEvents.Error,
                new MediaPlayerErrorEventArgs(MediaPlayerInternal.CALLBACK_ERROR, 1, StreamErrors.Load, null));
            yield break;
        }
        startingNewStream = true;
        try
        {
            EndView();
            yield return Wait.Frame;
            StartView(content, address);
        }
        finally
        {
            startingNewStream = false;
        }
    }

    /// <summary>Pauses a view that is playing.</summary>
    protected virtual void OnVideoPause()
    {
        if (CurrentView is { isPlaying: true })
            CurrentView.Pause();
    }

    /// <summary>Skips forward.</summary>
    protected virtual void OnVideoFF() => CurrentView?.SkipForward();

    /// <summary>Skips back.</summary>
    protected virtual void OnVideoRew() => CurrentView?.SkipBack();

    /// <summary>Ends the current view.</summary>
    protected virtual void OnVideoStop() => EndView();

    /// <summary>Goes to a share of the length. While the length is unknown, nothing moves.</summary>
    protected virtual void OnVideoSeek(EventArgs? args)
    {
        if (CurrentView is { currentStreamLength: > 0 and var length } && Fraction(args) is { } share)
            CurrentView.SetPosition((long)MathF.Round(share * length));
    }

    /// <summary>Gives the stream the controller's volume.</summary>
    protected virtual void OnReady() => SetVolume(WantedVolume, fromMuteToggle: false, fromVolumeSlider: false);

    /// <summary>Remembers an audible volume and applies one that agrees with the mute state; the slider's is announced.</summary>
    protected virtual void SetVolume(float currentVolume, bool fromMuteToggle, bool fromVolumeSlider)
    {
        var isAudible = currentVolume > AudibleAbove;
        if (isAudible)
            _volumeTracker = currentVolume;
        if (isAudible == _isMute)
            return;
        CurrentView?.SetVolume(WantedVolume);
        if (fromVolumeSlider && !fromMuteToggle)
            Send(_isMute ? BusEvents.VideoMute : BusEvents.VideoUnMute);
    }

    /// <summary>Hands the view the kinds of performance figure that are wanted.</summary>
    protected virtual void OnPerformanceLogSet(EventArgs? args)
    {
        if (args is PerformanceSettingEventArgs setting)
            CurrentView?.SetPerformanceLog(setting.performanceType);
    }

    /// <summary>Silences this stream and the ones after it.</summary>
    protected virtual void OnVideoMute(EventArgs? args) => SetMuted(true);

    /// <summary>Goes back to the last audible volume.</summary>
    protected virtual void OnVideoUnmute(EventArgs? args) => SetMuted(false);

    /// <summary>Follows the volume slider, whose lowest tenth mutes.</summary>
    protected virtual void OnVolumeChange(EventArgs? args)
    {
        if (CurrentView is null || Fraction(args) is not { } volume)
            return;
        _isMute = volume <= AudibleAbove;
        SetVolume(volume, fromMuteToggle: false, fromVolumeSlider: true);
    }

    /// <summary>Sets the playback speed, which is never negative.</summary>
    protected virtual void OnVideoSpeed(EventArgs? args)
    {
        if (Fraction(args) is { } speed)
            CurrentView?.SetPlaybackSpeed(Math.Max(speed, 0));
    }

    /// <summary>The stream has reached its end; for derived controllers.</summary>
    protected virtual void OnVideoEnd() { }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (CurrentView is null)
            return;
        if (paused && CurrentView.isPlaying)
            Send(BusEvents.VideoPause);
        else if (!paused && unpauseFromSystemPause)
            Send(BusEvents.VideoPlay);
    }

    private static float? Fraction(EventArgs? args) =>
        args is FractionalEventArgs { fraction: var fraction } && float.IsFinite(fraction) ? fraction : null;

    private void SetMuted(bool muted)
    {
        if (CurrentView is null)
            return;
        _isMute = muted;
        SetVolume(WantedVolume, fromMuteToggle: true, fromVolumeSlider: false);
    }

    private void StartView(IContentDataModel content, string address)
    {
        var anchor = viewAnchor ?? Transform;
        CurrentView = _viewBuilder?.CreateView(content.type, anchor);
        if (CurrentView is not { } view)
            return;
        anchor.SceneObject.IsActive = true;
        CurrentContent = content;
        view.Init(sceneManager, eventManager, this);
        view.skipSeconds = skipSeconds;

        // The ready event comes a frame after the first sound, which a viewer who has muted must not hear.
        view.SetVolume(WantedVolume);
        var title = address.WithoutQuery();
        Debug.Log("Video title: " + title);
        view.Play(address, muxKey, title);
    }

    private void EndView()
    {
        CurrentView?.Stop();
        CurrentView?.Destroy();
        (CurrentView, CurrentContent) = (null, null);
    }
}
