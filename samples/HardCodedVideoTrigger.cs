/*
 * Picks one video from a list, asks for it over the event bus and shows on an indicator what
 * becomes of it. Init chooses the entry, subscribes and schedules Play, which turns the entry into
 * an address and a content type and sends them with VideoPlay. After that OnEventReceived updates
 * the indicator for loading, start and failure, and writes errors and performance figures to the
 * log.
 */
namespace VantaraSDK.Demo;

/// <summary>A video that the scene could play.</summary>
public sealed record URIBloc
{
    /// <summary>Whether <see cref="uri"/> names a file among the assets.</summary>
    public bool useStreamingAssets { get; init; }
    public bool useThisOne { get; init; }
    public bool is360Video { get; init; }
    public string uri { get; init; } =
        "https://devstreaming-cdn.apple.com/videos/streaming/examples/bipbop_4x3/bipbop_4x3_variant.m3u8";

    public string AddressIn(string assetsFolder) => useStreamingAssets ? $"file://{assetsFolder}/{uri}" : uri;
}

/// <summary>Plays one video as soon as the scene is up, and reports how the player fares.</summary>
public sealed class HardCodedVideoTrigger : BasicSceneComponent, IEventListener
{
    private const string Rule = "=======================================================";

    public IReadOnlyList<URIBloc> uriList { get; init; } = [];
    public VideoDebugIndicator? debugIndicator { get; set; }
    public URIBloc uriToPlay { get; private set; } = new() { uri = "bbb_sunflower_1080p_60fps_normal.mp4" };

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        debugIndicator ??= SceneObject.GetInChildren<VideoDebugIndicator>();
        // The first entry marked useThisOne wins, wherever it stands; with none marked the first
        // entry is taken, and an empty list leaves the value set at construction.
        uriToPlay = uriList.FirstOrDefault(entry => entry.useThisOne) ?? uriList.FirstOrDefault(uriToPlay);
        if (Find<IMediaPlayerController>() is not null)
            Listen(PlayerEvents.Started, PlayerEvents.Ready, PlayerEvents.Error, PlayerEvents.Performance);
        Listen(BusEvents.VideoPlay);
        // Play is put off with Wait.Frame, not called here, so the event is not sent from inside
        // Init.
        After(Wait.Frame, Play);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id, args)
        {
            case (PlayerEvents.Started or PlayerEvents.Ready, _):
                debugIndicator?.Show("Video support:  ExoPlayer Plugin (HLS)");
                Send(BusEvents.PerformanceLogSet, new PerformanceSettingEventArgs(PerformanceType.VTX_MP_PERFORMANCE_EVENT_FPS));
                break;

            // Not on a resume: no ready event follows it, so the label would say "Loading..." for good.
            case (BusEvents.VideoPlay, not null):
                debugIndicator?.Init(sceneManager, eventManager);
                debugIndicator?.Show("Video support:  Loading...");
                break;
            case (PlayerEvents.Error, MediaPlayerErrorEventArgs error) when debugIndicator is not null:
                debugIndicator.Show("The video could not be played");
                LogError(error);
                break;
            // Describe returns null for a type it has no text for; the pattern then fails and
            // nothing is logged.
            case (PlayerEvents.Performance, MediaPlayerPerformanceEventArgs figure) when Describe(figure) is { } line:
                Engine.Log.Info("PlayerPerformance>" + line);
                break;
        }
    }

    private static string? Describe(MediaPlayerPerformanceEventArgs figure) => figure.type switch
    {
        PerformanceType.VTX_MP_PERFORMANCE_EVENT_LATCHED_URL =>
            $"Current downloading segment url: {figure.segmentUrl?.WithoutQuery()}/url bitrate={figure.arg1}",
        PerformanceType.VTX_MP_PERFORMANCE_EVENT_BANDWIDTH =>
            $"Current current bandwidth: {figure.arg1}bps /used bandwidth={figure.arg2}bps",
        PerformanceType.VTX_MP_PERFORMANCE_EVENT_FPS => $"Current FPS: {figure.arg1}",
        _ => null,
    };

    private void Play()
    {
        var address = uriToPlay.AddressIn(Application.AssetsFolder);
        var type = uriToPlay.is360Video ? ContentType.THREE_SIXTY_VIDEO : ContentType.TWO_D_VIDEO;
        // Only the log line loses the query; the event below carries the whole address, which a
        // stream may need in order to open.
        Debug.Log("Full URI:  " + address.WithoutQuery());
        Send(BusEvents.VideoPlay, new ContentDataEventArgs(new MinimalContentDataModel(address, type)));
    }

    private void LogError(MediaPlayerErrorEventArgs error)
    {
        Engine.Log.Info(Rule);
        Engine.Log.Info("videoErrorEvent---->err.firstcode=" + error.firstCode);
        Engine.Log.Info("videoErrorEvent---->err.secondCode=" + error.secondCode);
        Engine.Log.Info("videoErrorEvent---->err.baseMessage=" + error.baseMessage);
        Engine.Log.Info("videoErrorEvent---->err.err=" + error.errorMessage);
        Engine.Log.Info(Rule);
    }
}
