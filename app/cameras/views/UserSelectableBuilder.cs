namespace VantaraApps.KestrelBeta;

/// <summary>Creates the camera panel of the viewer's A/B group: a list, a grid, or none for an unknown variant.</summary>
public sealed class UserSelectableBuilder : BasicSceneComponent
{
    public Func<SceneObject>? mobileView { get; init; }
    public Func<SceneObject>? mobileGridView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        var template = Find<IABTestController>()?.alternateUserSelectableType switch
        {
            nameof(ABTestUsrSelAlternate.Control) => mobileView,
            nameof(ABTestUsrSelAlternate.Variant1) => mobileGridView,
            _ => null,
        };
        template?.Invoke().SetParent(SceneObject).Get<UserSelectableMobileView>()?.Init(sceneManager, eventManager);
    }
}
