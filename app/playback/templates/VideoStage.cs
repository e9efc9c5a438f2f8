using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>What shows the video: the camera, the player with its two views, and the frame around the picture.</summary>
public static class VideoStage
{
    /// <summary>The minimized picture leaves the height of the web layout's menu bar free above and below.</summary>
    private const float MinimizedShare = (1080f - 2 * 96) / 1080;
    private const float FrameWidth = 10;

    public static IEnumerable<SceneObject> Player(bool startsMinimized)
    {
        var anchor = new SceneObject("MediaViewAnchor");
        var sizes = new MediaPlayerViewResize
        {
            mainCamera = new SceneObject("MainCamera").Attach(new Camera()),
            mediaViewAnchor = anchor.Transform,
            fullScreenScale = VideoSurfaces.FullScreenScale,
            minimizedScale = VideoSurfaces.FullScreenScale * MinimizedShare,
            isFullScreen = !startsMinimized,
        };
        var builder = new MediaPlayerBuilder
        {
            Views =
            [
                new(ContentType.TWO_D_VIDEO, () => FlatView(sizes.PlaneScale)),
                new(ContentType.THREE_SIXTY_VIDEO, RoundView),
            ],
        };
        return
        [
            sizes.mainCamera.SceneObject,
            new SceneObject("MediaPlayer", Templates.Holding(builder), anchor)
                .With(new KestrelMediaPlayerController
                {
                    components = [builder],
                    viewAnchor = anchor.Transform,

                    // Camera selection resumes instead: it knows whether the viewer had paused.
                    unpauseFromSystemPause = false,
                }),
            Templates.Holding(sizes),
        ];
    }

    public static SceneObject BlueFrame(bool startsMinimized) =>
        Canvas(SortingOrder.BlueFrame,
            Bar(Anchor.Left, out var left), Bar(Anchor.Right, out var right), Bar(Anchor.Bottom, out var bottom),
            Panel(Color.Clear).Border(Theme.Accent, FrameWidth).Named("BlueFrame").Inactive().As(out var frame))
        .With(new BlueGraphicController
        {
            backdrop = frame,
            leftBar = left,
            rightBar = right,
            bottomBar = bottom,
            isMinimized = startsMinimized,
        });

    // Placed by their middles, which the frame's controller sets off from the edges.
    private static SceneObject Bar(Anchor edge, out Transform bar) =>
        Panel(Theme.Background).Pin(edge).Pivot(0.5f, 0.5f).Inactive().Rect(out bar);

    private static SceneObject FlatView(Vector3 scale)
    {
        var plane = VideoSurfaces.Plane(out var player).Add(EdgeMarker(1, out var left), EdgeMarker(-1, out var right));
        plane.Transform.LocalScale = scale;
        var input = new KestrelMediaPlayerViewInput2D { plane = plane.Transform, leftEdge = left, rightEdge = right };
        return VideoSurfaces.Root("FlatView", plane).With(input, new MediaPlayerView2D { player = player, components = [input] });
    }

    private static SceneObject RoundView()
    {
        var sphere = VideoSurfaces.Sphere(out var player);
        var input = new KestrelMediaplayerViewInput360
        {
            sphere = sphere.Transform,
            sphereRotateSpeed = VideoSurfaces.DirectTurnSpeed,
        };
        return VideoSurfaces.Root("360View", sphere)
            .With(input, new MediaPlayerView360 { player = player, components = [input] });
    }

    // The plane is mirrored: the picture's left edge lies at its positive x.
    private static SceneObject EdgeMarker(int side, out Transform marker)
    {
        marker = new SceneObject("EdgeMarker").Transform;
        marker.LocalPosition = new Vector3(side * VideoSurfaces.PlaneSide / 2, 0, 0);
        return marker.SceneObject;
    }
}
