namespace VantaraApps.KestrelBeta;

/// <summary>Slides the score panel in when the viewer taps the video, and out again with the controls.</summary>
public sealed class ScoreBoardView : BasicSceneComponent, IEventListener
{
    private const float SlideSeconds = 0.2f;

    /// <summary>Its middle hangs on the edge over which it slides.</summary>
    public required Transform panel { get; init; }
    public required KestrelMediaButton backStop { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoScreenClicked, PlayerEvents.Started);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        var comesIn = id == BusEvents.VideoScreenClicked && sender != backStop;
        var place = new Vector2(0, comesIn ? -panel.Size.Y / 2 : panel.Size.Y / 2);
        Tweens.StopAll(this);
        Tweens.To(this, () => panel.AnchoredPosition, position => panel.AnchoredPosition = position, place, SlideSeconds);
    }
}
