/*
 * Brings the overlay into the scene during Init by creating the mobile entry of platformView,
 * which in the overlay's template returns an object already built.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>Owns the overlay's event IDs, and creates the overlay.</summary>
public sealed class KestrelVideoPlayheadController : BasicSceneComponent, IKestrelVideoPlayhead
{
    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        platformView.CreateMobile<KestrelVideoPlayhead>(this);
    }
}
