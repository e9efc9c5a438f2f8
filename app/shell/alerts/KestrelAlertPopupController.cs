namespace VantaraApps.KestrelBeta;

/// <summary>Creates the scene's alerts from their template.</summary>
public sealed class KestrelAlertPopupController : BasicSceneComponent, IKestrelAlertPopupController
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];
    public bool isConsumption { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        var view = platformView.FirstOrDefault(entry => entry.platform == PlatformType.MOBILE)?.template().SetParent(SceneObject);
        if (view?.Get<AlertPopupController>() is not { } alerts)
            return;
        alerts.Init(inSceneManager, inEventManager);
        alerts.IsConsumption = isConsumption;
    }
}
