namespace VantaraApps.KestrelBeta;

/// <summary>The video scene's header, which names the game; a camera clip leaves the name as it is.</summary>
public sealed class MobilePlayerNavigationView : BasicSceneComponent, IEventListener
{
    public required Label eventInfo { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        eventInfo.IsRich = false;
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args.MainStream() is { } game)
            eventInfo.Text = game.captionLine1 ?? "";
    }
}
