/*
 * Turns the sphere by the sum of drag and gyroscope, and leaves the camera only the zoom. The base
 * class calls Move in the frames in which the picture may move, and the use of each gesture is
 * sent from there, provided Init found a tracker.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>A drag and the gyroscope turn the 360-degree view, and a pinch zooms it. Each use is reported.</summary>
public sealed class KestrelMediaplayerViewInput360 : KestrelMediaPlayerViewInput
{
    private I360VideoInteraction? _tracker;

    public Transform? sphere { get; init; }
    public float sphereRotateSpeed { get; init; } = 10;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _tracker = Find<I360VideoInteraction>();
    }

    protected override void Move(Camera camera, Vector2 drag, float pinch)
    {
        var rate = Input.RotationRate;
        var tilt = new Vector2(rate.Y, -rate.X);
        Report(drag != Vector2.Zero, Interaction360Events.SwipeUsed);
        Report(tilt != Vector2.Zero, Interaction360Events.GyroUsed);
        // The drag is already one frame's distance, whereas the gyroscope gives a rate and needs
        // the frame time.
        Turn(sphere, (drag + tilt * Time.Delta) * sphereRotateSpeed);

        Report(pinch != 0, Interaction360Events.ZoomUsed);
        Zoom(camera, pinch, NarrowestFieldOfView, VideoSurfaces.RestingFieldOfView);
    }

    private void Report(bool isUsed, string id)
    {
        if (isUsed && _tracker is not null)
            Send(id);
    }
}
