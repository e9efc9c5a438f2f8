/*
 * Makes the list from the mobileView template if the A/B test's timeline type is Control, puts it
 * under this object and initializes its view; without a template it makes nothing.
 */
namespace VantaraApps.KestrelBeta;

public sealed class VerticalTimelineController : DependencyContainer, IVerticalTimelineController;

/// <summary>Creates the list of plays for the A/B group that has one.</summary>
public sealed class VerticalTimelineBuilder : BasicSceneComponent
{
    public Func<SceneObject>? mobileView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // The list gets its parent before Init, which reads positions and sizes.
        if (Require<IABTestController>().alternateTimeLineType == nameof(ABTestTimelineAlternative.Control))
            mobileView?.Invoke().SetParent(SceneObject).Get<VerticalTimelineView>()?.Init(sceneManager, eventManager);
    }
}
