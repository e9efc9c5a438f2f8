namespace VantaraApps.KestrelBeta;

/// <summary>Closes the tutorial, naming the set of pages unless the Help tab opened them.</summary>
public sealed class FTUECloseButton : BasicSceneComponent, IEventListener
{
    private EventArgs? _shownSet;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(TutorialEvents.Show, TutorialEvents.ButtonClicked);
        SceneObject.Get<Button>()?.Clicked += () => Send(TutorialEvents.Closed, _shownSet);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => _shownSet = args;
}
