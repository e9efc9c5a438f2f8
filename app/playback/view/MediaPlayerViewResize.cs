/*
 * Keeps the full-screen flag and derives the flat picture's scale from it. Size events apply that
 * scale at once, while play and resize events start a routine that fits the collider and the plane
 * two frames later. The last play request is remembered, because a resize or a resume does not say
 * what content is playing. A scene switch destroys the object.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Owns the player's two sizes, and fits the flat picture and its collider each time a video plays.</summary>
public sealed class MediaPlayerViewResize : BasicSceneComponent, IMediaPlayerSizeController, IEventListener
{
    private const string WidthKey = "sWi", HeightKey = "sHe";
    private const float ColliderDepth = 0.01f;

    private IInputController? _input;
    private ContentDataEventArgs? _request;

    public required Camera mainCamera { get; init; }
    public required Transform mediaViewAnchor { get; init; }
    public required Vector3 fullScreenScale { get; init; }
    public required Vector3 minimizedScale { get; init; }
    public bool isFullScreen { get; set; } = true;

    /// <summary>The scale of a flat picture in the present mode; a new view starts with it.</summary>
    public Vector3 PlaneScale => isFullScreen ? fullScreenScale : minimizedScale;

    // A sphere has no size: scaling it like a plane would only distort it.
    private Transform? Plane => mediaViewAnchor.SceneObject.GetInChildren<VideoPlane>()?.Transform;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _input = Find<IInputController>();
        Listen(
            TransitionEvents.PreSceneSwitch, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized, PlayerEvents.Resize,
            BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case PlayerEvents.Resize when args is VideoResolutionEventArgs:
                StartRoutine(ResizeVideoScreen());
                break;
            case BusEvents.VideoPlay:
                // A resume has no arguments and keeps the earlier request. Arguments of another
                // type clear it, and nothing is fitted then.
                _request = args is null ? _request : args as ContentDataEventArgs;
                StartRoutine(ResizeVideoScreen());
                break;
            case PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized:
                isFullScreen = id == PlayerSizeEvents.FullScreen;
                // Without a flat view nothing is assigned, but the flag above still sets the scale
                // of the next one.
                Plane?.LocalScale = PlaneScale;
                break;
            case TransitionEvents.PreSceneSwitch:
                SceneObject.Destroy();
                break;
        }
    }

    private IEnumerator<Wait> ResizeVideoScreen()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Read only after the wait, so the newest request decides for every routine still under
        // way.
        if (_request?.content?.type == ContentType.TWO_D_VIDEO)
        {
            FitCollider(StoredScreenSize());
            FitPlane();
        }
        if (_input is not null)
            Send(_input.ScreenOrientationChanged, new SceneOrientationEventArgs(ScreenOrientation.LandscapeLeft));
    }

    private Vector2 StoredScreenSize()
    {
        var settings = Engine.StoredSettings;
        var size = new Vector2(settings.GetFloat(WidthKey), settings.GetFloat(HeightKey));
        // Zero in both counts as not stored yet. The screen's size at that moment is then saved,
        // and later calls return it even if the screen has changed since.
        if (size != Vector2.Zero)
            return size;
        settings.SetFloat(WidthKey, Screen.Width);
        settings.SetFloat(HeightKey, Screen.Height);
        settings.Save();
        return Screen.Size;
    }

    private void FitCollider(Vector2 size)
    {
        var surface = mediaViewAnchor.SceneObject.GetInChildren<KestrelMediaPlayerViewInput2D>();
        if (surface?.SceneObject.Get<BoxCollider>() is not { } box)
            return;
        var place = box.Transform.Position;
        // With x at or above y the centre cancels the position except for 1 in depth: (3, 2, 5)
        // gives (-3, -2, -4). With x below y the two axes also change places and the depth is
        // fixed: (2, 3, 5) gives (-3, -2, 1).
        box.Center = place.X < place.Y ? new Vector3(-place.Y, -place.X, 1) : Vector3.UnitZ - place;
        box.Size = new Vector3(size, ColliderDepth);
    }

    // Fitted to the camera at rest: a resume while zoomed, panned or minimized must not change the picture's size.
    private void FitPlane()
    {
        if (Plane is not { } plane)
            return;
        // Only the depth is measured, so a camera that has been panned sideways gives the same
        // distance.
        var distance = plane.Position.Z - mainCamera.Transform.Position.Z;
        plane.LocalScale = isFullScreen ? VideoSurfaces.FillingScale(distance) : minimizedScale;
    }
}
