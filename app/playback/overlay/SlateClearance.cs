namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>Moves its object out of the way of a slate card for as long as one shows, inside the picture in either size.</summary>
public sealed class SlateClearance(Vector2 offset) : BasicSceneComponent, IEventListener
{
    private readonly MinimizedInset _inset = new();
    private Vector2 _home;
    private bool _isSlateShown;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _home = Transform.AnchoredPosition;
        Listen(SlateEvents.Enabled);
        Listen(MinimizedInset.Events);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is SlateEventArgs slate)
            _isSlateShown = slate.isEnabled;
        else if (!_inset.Hear(id, args))
            return;

        // The offset reaches down to the screen's bottom edge, which the minimized picture lies above.
        var lift = new Vector2(0, _inset.Height(Transform.Parent!.Size.Y));
        Transform.AnchoredPosition = _isSlateShown ? _home + offset + lift : _home;
    }
}
