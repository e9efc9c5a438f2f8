namespace VantaraApps.KestrelBeta;

/// <summary>
/// The surface of the app's views. It takes taps as the SDK's does, and lets the viewer move the picture while the
/// controls are away, the stream is not buffering and the scrub bar is not held.
/// </summary>
public abstract class KestrelMediaPlayerViewInput : MediaPlayerViewInput
{
    protected const float NarrowestFieldOfView = 25;

    private float _fingerDistance;
    private bool _isPinching;
    private bool _isBuffering;
    private bool _isScrubbing;

    /// <summary>Degrees of the field of view for each step of a pinch.</summary>
    public float zoomSpeed { get; init; } = 1.5f;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        if (SceneObject.Get<BoxCollider>() is null)
            SceneObject.With(new BoxCollider());
        base.Init(inSceneManager, inEventManager);
        collider!.Enabled = false;
        Input.GyroscopeEnabled = Input.MultiTouchEnabled = true;
        Listen(PlayerEvents.Buffering, PlayerEvents.Ready, PlayheadEvents.BeginScrub, PlayheadEvents.EndScrub);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id is PlayerEvents.Buffering or PlayerEvents.Ready)
            _isBuffering = id == PlayerEvents.Buffering;
        else if (id is PlayheadEvents.BeginScrub or PlayheadEvents.EndScrub)
            _isScrubbing = id == PlayheadEvents.BeginScrub;
    }

    /// <summary>One frame's movement: the drag, and the pinch from -1 (closing) to 1 (spreading).</summary>
    protected abstract void Move(Camera camera, Vector2 drag, float pinch);

    protected void Zoom(Camera camera, float pinch, float narrowest, float widest)
    {
        if (pinch != 0)
            camera.FieldOfView = Math.Min(Math.Max(camera.FieldOfView - pinch * zoomSpeed, narrowest), widest);
    }

    protected override void OnUpdate()
    {
        // Read in every frame, so that what happened while the picture could not move is never made up later.
        var (drag, pinch) = (TakeDrag(), ReadPinch());
        if (_isPinching || pinch is not null)
            drag = Vector2.Zero;
        _isPinching = pinch is not null;
        if (collider is { Enabled: true } && !_isBuffering && !_isScrubbing && MainCamera is { } camera)
            Move(camera, drag, pinch ?? 0);
    }

    private float? ReadPinch()
    {
        if (Input.Touches is not [var first, var second])
            return null;
        var distance = Vector2.Distance(first.Position, second.Position);
        var step = second.Phase == TouchPhase.Began ? 0 : Math.Clamp(distance - _fingerDistance, -1, 1);
        _fingerDistance = distance;
        return step;
    }
}
