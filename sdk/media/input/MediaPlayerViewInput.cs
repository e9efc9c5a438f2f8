using System.Numerics;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>
/// The pointer on a view's surface. A tap sends the screen-clicked event, after which the surface rests until another
/// component sends that event, or a stream starts. A drag is measured for the inputs that move the view.
/// </summary>
public class MediaPlayerViewInput : BasicSceneComponent, IEventListener, IColliderListener
{
    private const double TapSeconds = 0.2, DragDelaySeconds = 0.1;
    private const float TapReach = 40, SteepestPitch = 60;

    // A drag is a distance, not a rate: it counts as a frame of this length, however long the frame really took.
    private const float DragFrameSeconds = 0.01f;

    private double _timeMouseDown;
    private Vector2 _pressedAt;
    private Vector2 _untakenDrag;
    private bool _hasMovedView;
    private (float FieldOfView, Vector3 Position, Quaternion Rotation) _cameraAsFound;

    /// <summary>The collider of the surface, if it has one.</summary>
    protected BoxCollider? collider { get; private set; }

    /// <summary>The camera through which the view is seen.</summary>
    protected Camera? MainCamera { get; private set; }

    private double SecondsSincePress => Time.RealSinceStart - _timeMouseDown;

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        collider = SceneObject.Get<BoxCollider>();
        if (collider is not null)
        {
            collider.Center = Vector3.UnitZ - Transform.Position;
            collider.Size = new Vector3(Transform.Size, 0);
            collider.Enabled = true;
        }
        MainCamera = Engine.MainCamera;
        if (MainCamera is { } camera)
            _cameraAsFound = (camera.FieldOfView, camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        Listen(BusEvents.VideoScreenClicked, Require<IMediaPlayerController>().videoStartedEventId);
    }

    /// <inheritdoc/>
    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id is BusEvents.VideoScreenClicked or PlayerEvents.Started)
            collider?.Enabled = sender != this;
    }

    void IColliderListener.OnColliderPressed() =>
        (_timeMouseDown, _pressedAt, _untakenDrag, _hasMovedView) = (Time.RealSinceStart, Input.PointerPosition, default, false);

    void IColliderListener.OnColliderDragged() => _untakenDrag += Input.PointerAxes;

    void IColliderListener.OnColliderReleased()
    {
        if (SecondsSincePress < TapSeconds && !_hasMovedView)
            Send(BusEvents.VideoScreenClicked);
    }

    /// <summary>
    /// The drag since the last call, to be multiplied by a speed; a zoomed view moves less. Nothing during the first moment
    /// of a press, which may still be a tap: that stretch is made up afterwards, so the picture stays under the pointer.
    /// </summary>
    protected Vector2 TakeDrag()
    {
        if (!Input.PointerHeld)
            _untakenDrag = Vector2.Zero;
        if (SecondsSincePress < DragDelaySeconds || _untakenDrag == Vector2.Zero || MainCamera is null)
            return Vector2.Zero;
        var drag = _untakenDrag * DragFrameSeconds * VideoSurfaces.VisibleShare(MainCamera.FieldOfView);
        _untakenDrag = Vector2.Zero;
        _hasMovedView |= Vector2.Distance(Input.PointerPosition, _pressedAt) > TapReach;
        return drag;
    }

    /// <summary>Moves a 360-degree picture right and up, in degrees. The sphere has the yaw, the camera the pitch.</summary>
    protected void Turn(Transform? sphere, Vector2 degrees)
    {
        if (degrees == Vector2.Zero || MainCamera?.Transform is not { } camera)
            return;
        sphere?.Rotate(new Vector3(0, -degrees.X, 0));

        // Any steeper, and the pointer would miss the collider: the view could never be dragged back.
        var pitch = MathF.IEEERemainder(camera.LocalEulerAngles.X, 360) + degrees.Y;
        camera.LocalEulerAngles = new Vector3(Math.Clamp(pitch, -SteepestPitch, SteepestPitch), 0, 0);
    }

    /// <summary>Leaves the camera as it was found, so that the next view inherits no zoom, pan or tilt.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MainCamera is { } camera)
            (camera.FieldOfView, camera.Transform.LocalPosition, camera.Transform.LocalRotation) = _cameraAsFound;
    }
}

/// <summary>The input of a flat view, which only takes taps.</summary>
public sealed class MediaPlayerViewInput2D : MediaPlayerViewInput;

/// <summary>The input of a 360-degree view, which a drag turns.</summary>
public sealed class MediaPlayerViewInput360 : MediaPlayerViewInput
{
    /// <summary>The video sphere.</summary>
    public Transform? sphereTransform { get; init; }

    /// <summary>How fast a drag turns the view.</summary>
    public float sphereRotateSpeed { get; init; } = 10;

    /// <inheritdoc/>
    protected override void OnUpdate() => Turn(sphereTransform, TakeDrag() * sphereRotateSpeed);
}
