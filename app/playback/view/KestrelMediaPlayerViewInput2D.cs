/*
 * Zooms and pans by changing the camera's field of view and position, while the plane itself stays
 * put. The base class calls Move from its update when the picture may move, and OnLateUpdate then
 * pulls the camera back within the range that the present field of view allows. The last field of
 * view seen is kept, so the blue frame hears of the picture's edges only when the zoom has
 * changed.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>A pinch zooms the flat picture and a drag pans it, within its edges.</summary>
public sealed class KestrelMediaPlayerViewInput2D : KestrelMediaPlayerViewInput
{
    /// <summary>
    /// Negative because the camera moves, not the picture: a drag towards positive x takes the
    /// camera towards negative x.
    /// </summary>
    private const float PanFactor = -10;

    private IBlueGraphicController? _blueFrame;
    private float? _seenFieldOfView;

    public Transform? plane { get; init; }
    public Transform? leftEdge { get; init; }
    public Transform? rightEdge { get; init; }
    public float panSpeed { get; init; } = 1;
    public float smallestFieldOfView { get; init; } = NarrowestFieldOfView;
    public float largestFieldOfView { get; init; } = VideoSurfaces.RestingFieldOfView;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _blueFrame = Find<IBlueGraphicController>();
        _seenFieldOfView = MainCamera?.FieldOfView;
        if (plane is null)
            Debug.LogError("The media player internal is NOT set.");
        if (smallestFieldOfView > largestFieldOfView)
            Debug.LogError("The min value of the zoom factot should not be greater than the max value.");
    }

    protected override void Move(Camera camera, Vector2 drag, float pinch)
    {
        Zoom(camera, pinch, smallestFieldOfView, largestFieldOfView);
        ReportZoom(camera);
        camera.Transform.Translate(new Vector3(drag * panSpeed * PanFactor, 0));
    }

    // Also without a finger on the screen: minimizing the player moves the edges of a picture that has been panned.
    protected override void OnLateUpdate()
    {
        if (plane is null || MainCamera is not { } camera)
            return;
        // If 0.6 of the picture is visible, 0.4 is hidden, and a plane 16 wide lets the camera go
        // 16 / 2 * 0.4 = 3.2 to either side. With everything visible the reach is 0, which centres
        // the camera.
        var hiddenShare = Math.Max(0, 1 - VideoSurfaces.VisibleShare(camera.FieldOfView));
        // The plane's height lies along its local z. The absolute value keeps the reach positive
        // under a mirrored scale, as the clamp needs its lower bound below its upper one.
        var size = Vector2.Abs(new Vector2(plane.LocalScale.X, plane.LocalScale.Z)) * VideoSurfaces.PlaneSide;
        var reach = size / 2 * hiddenShare;
        camera.Transform.Position = new Vector3(Vector2.Clamp(camera.Transform.Position.AsVector2(), -reach, reach), 0);
    }

    private void ReportZoom(Camera camera)
    {
        if (camera.FieldOfView == _seenFieldOfView)
            return;
        _seenFieldOfView = camera.FieldOfView;
        if (_blueFrame is null || leftEdge is null || rightEdge is null)
            return;
        var edges = new PlaneSize(camera.WorldToScreenPoint(leftEdge.Position), camera.WorldToScreenPoint(rightEdge.Position));
        Send(_blueFrame.cameraFOVChanged, edges);
    }
}
