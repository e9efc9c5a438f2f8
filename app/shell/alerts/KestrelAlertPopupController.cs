/*
 * Builds the scene's AlertPopupController from platformView during Init and tells it whether it
 * serves the video scene.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Creates the scene's alerts from their template.</summary>
public sealed class KestrelAlertPopupController : BasicSceneComponent, IKestrelAlertPopupController
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];
    public bool isConsumption { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // The flag is set after CreateMobile returns, so code that runs during creation does not
        // see it yet.
        platformView.CreateMobile<AlertPopupController>(this)?.IsConsumption = isConsumption;
    }
}
