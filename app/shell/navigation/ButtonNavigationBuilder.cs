/*
 * Builds a bar from platformView during Init and keeps its object in viewObject, which stays null
 * when isConsumption is set or CreateMobile yields no view.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Creates the navigation bar, except in the video scene.</summary>
public sealed class ButtonNavigationBuilder : BasicSceneComponent
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];
    public bool isConsumption { get; init; }
    public SceneObject? viewObject { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        if (isConsumption)
            return;
        viewObject = platformView.CreateMobile<ButtonNavigationView>(this)?.SceneObject;
    }
}
