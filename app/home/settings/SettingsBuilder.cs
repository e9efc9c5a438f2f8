namespace VantaraApps.KestrelBeta;

/// <summary>The Settings tab of the phone layout, which creates its page below itself.</summary>
public sealed class SettingsBuilder : TabView
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        platformView.CreateMobile<ISettingsView>(this);
    }
}
