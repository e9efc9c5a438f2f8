/*
 * Builds a landscape demo scene around one player. Start registers a factory for the scene and
 * then loads it; Create puts together the screen, the player and the metadata objects, and hands
 * their components to a SceneComponentManager. Many helpers return a scene object and pass its
 * component through an out parameter, which is how buttons, popups and diagnostics get hold of
 * each other. Playback is requested by HardCodedVideoTrigger, which receives the list of videos.
 */
using VantaraSDK.PrismDevKit.Performance;
using static Vantara.Platform.UI.Widgets;
using static VantaraSDK.Demo.SampleWidgets;

namespace VantaraSDK.Demo;

/// <summary>The SDK without the app: a player with its controls, a polling service, and the diagnostic components.</summary>
public static class SampleScene
{
    public const string Name = "SampleScene";

    internal static readonly URIBloc FlatClip = new() { uri = "sample/clip.mp4", useStreamingAssets = true };
    /// <summary>
    /// The copy keeps useStreamingAssets, so this clip is also looked up in the assets folder.
    /// </summary>
    internal static readonly URIBloc RoundClip = FlatClip with { uri = "sample/clip360.mp4", is360Video = true };

    /// <summary>Opens the scene on an engine that has a stream player. Without an address it plays a packaged clip.</summary>
    public static void Start(Engine engine, string? address = null)
    {
        engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // Registration has to come before Load, which finds the scene by name. No entry is marked
        // useThisOne, so the trigger takes the first: FlatClip, or the given address, which is
        // used unchanged and played as flat video.
        engine.Scenes.Register(Name, () => Create(address is null ? [FlatClip, RoundClip] : [new URIBloc { uri = address }]));
        engine.Scenes.Load(Name);
    }

    private static SceneObject[] Create(IReadOnlyList<URIBloc> videos)
    {
        // Needs at least one video, which both lists in Start provide. The popups are made before
        // the canvas because the Open and Speed buttons take their entries. A packaged clip passes
        // an empty address, since its uri is only a path within the assets.
        var addressPopup = SamplePopups.Address(videos[0].useStreamingAssets ? "" : videos[0].uri, out var addressEntry);
        var speedPopup = SamplePopups.Speed(out var speedEntry);
        // Arguments are evaluated from first to last, so the Diagnostics chip and the large play
        // button must stay ahead of SampleDiagnostics.Create, which uses what they pass out.
        var screen = Canvas(
            SamplePlayhead.Create(out var playhead),
            Picture(Icons.Spinner).Tint(Theme.Text).Size(130).With(new BasicWaitCursor(), out var waitCursor),
            Status(out var indicator, out var debugText).Pin(Anchor.BottomLeft, Theme.Margin, 56),
            Row(Theme.SmallGap,
                Chip("Play", out _).With(new SampleButtonBehavior { type = ButtonType.PLAY }, out var play),
                Chip("Pause", out _).With(new SampleButtonBehavior { type = ButtonType.PAUSE }, out var pause))
            .Pin(Anchor.BottomRight, Theme.Margin, 70),
            RoundButton(Icons.Play, out _, 190)
                .With(new SampleButtonBehavior { type = ButtonType.INITIAL_PLAY }, out var firstPlay),
            Row(Theme.SmallGap,
                Chip("Open", out _, Icons.Link).With(new PopupShowButton { components = [addressEntry] }, out var open),
                Chip("Speed", out _, Icons.SlowMotion).With(new SpeedButton { components = [speedEntry] }, out var speed),
                Chip("Diagnostics", out var diagnose, Icons.Gear))
            .Pin(Anchor.TopRight, 140, 40),
            SampleDiagnostics.Create(diagnose, firstPlay.SceneObject, out var serviceController),
            addressPopup,
            speedPopup);

        // Player and Metadata must stay above the manager's entry, which lists the controllers
        // they pass out. PollingService is handed over as a function, not as a finished object.
        return
        [
            new SceneObject("MainCamera").With(new Camera()),
            screen,
            Templates.Holding(new PerformanceLogging()),
            Player(out var player),
            Metadata(out var metadata),
            SceneComponentManager.Listing(
                new DataServiceManagerBridge { conditionalServices = [PollingService] },
                player, metadata, waitCursor, playhead, play, pause, firstPlay, open, speed, debugText, serviceController,
                new HardCodedVideoTrigger { uriList = videos, debugIndicator = indicator }),
        ];
    }

    // A packaged file stands in for a server, so that the sample needs no network.
    private static SceneObject PollingService() =>
        Templates.Holding(new PlatCommsTestDataService()).With(new LocalFileHandler
        {
            localPathsDevice = [Path.Combine(Engine.Current.Application.AssetsFolder, "sample", "service.txt")],
        });

    /// <summary>
    /// The same builder is listed in the controller's components and attached to the scene object,
    /// so both refer to one instance. The views are given as functions, one for each content type,
    /// and are not built here.
    /// </summary>
    private static SceneObject Player(out MediaPlayerController controller)
    {
        var builder = new MediaPlayerBuilder
        {
            Views = [new(ContentType.TWO_D_VIDEO, FlatView), new(ContentType.THREE_SIXTY_VIDEO, RoundView)],
        };
        return Templates.Holding(controller = new MediaPlayerController { components = [builder] }).With(builder);
    }

    private static SceneObject Metadata(out MetadataController controller)
    {
        var builder = new MetadataModelBuilder { viewTemplatesMap = [new("FTT", Templates.Of<SampleMetadataModel>())] };
        return Templates.Holding(controller = new MetadataController { components = [builder] }).With(builder);
    }

    private static SceneObject FlatView() =>
        VideoSurfaces.Root("FlatView", VideoSurfaces.Plane(out var player))
            .With(new MediaPlayerViewInput2D(), out var input)
            .With(new MediaPlayerView2D { player = player, components = [input] });

    private static SceneObject RoundView()
    {
        var sphere = VideoSurfaces.Sphere(out var player);
        // The input turns the very sphere that the view plays on, so the sphere has to be made
        // first.
        var input = new MediaPlayerViewInput360
        {
            sphereTransform = sphere.Transform,
            sphereRotateSpeed = VideoSurfaces.DirectTurnSpeed,
        };
        return VideoSurfaces.Root("360View", sphere)
            .With(input, new MediaPlayerView360 { player = player, components = [input] });
    }

    /// <summary>
    /// DebugText is given no label here, so its Init finds the one it sits on, and "SDK sample"
    /// stays as the first line above an error. The second label starts empty and belongs to the
    /// indicator.
    /// </summary>
    private static SceneObject Status(out VideoDebugIndicator indicator, out DebugText debugText) =>
        Column(2,
            Label(Theme.Date with { Size = 26 }, "SDK sample").Wrapped(2).With(new DebugText(), out debugText),
            Label(Small, "").With(new VideoDebugIndicator(), out indicator))
        .Width(600).Padding(28, 16).Background(Theme.Glass, Theme.FieldRadius);
}
