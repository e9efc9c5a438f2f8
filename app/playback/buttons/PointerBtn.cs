namespace VantaraApps.KestrelBeta;

/// <summary>A button that seeks to a fixed place.</summary>
public sealed class PointerBtn : BasicSceneComponent
{
    /// <summary>The place, as a share of the stream.</summary>
    public float TimePosition { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<Button>()?.Clicked += Seek;
    }

    protected override void OnDestroy() => SceneObject.Get<Button>()?.Clicked -= Seek;

    private void Seek() => Send(BusEvents.VideoSeek, new FractionalEventArgs(TimePosition));
}
