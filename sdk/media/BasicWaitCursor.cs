using System.Numerics;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>A spinner that shows while the stream buffers.</summary>
public sealed class BasicWaitCursor : BasicSceneComponent, IEventListener
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 rotateSpeed { get; init; } = new(0, 0, -240);

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.IsActive = false;

        // A stream that fails or is stopped while it buffers never becomes ready.
        if (Find<IMediaPlayerController>() is not null)
            Listen(PlayerEvents.Buffering, PlayerEvents.Ready, PlayerEvents.Error, BusEvents.VideoStop);
    }

    /// <inheritdoc/>
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) =>
        SceneObject.IsActive = id == PlayerEvents.Buffering;

    /// <inheritdoc/>
    protected override void OnUpdate() => Transform.Rotate(rotateSpeed * Time.SmoothDelta);
}
