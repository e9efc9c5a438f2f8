namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>Moves its object out of the way of a slate card for as long as one shows.</summary>
public sealed class SlateClearance(Vector2 offset) : BasicSceneComponent, IEventListener
{
    private Vector2 _home;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _home = Transform.AnchoredPosition;
        Listen(SlateEvents.Enabled);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is SlateEventArgs slate)
            Transform.AnchoredPosition = slate.isEnabled ? _home + offset : _home;
    }
}
