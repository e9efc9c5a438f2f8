namespace VantaraApps.KestrelBeta;

/// <summary>The Help tab, which creates its page from the phone layout's template.</summary>
public sealed class HelpBuilder : TabView
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        platformView.CreateMobile<HelpView>(this);
    }
}
