/*
 * Shows on a label where the last slate came, with the four figures its caller passes, and clears
 * the label on request. Init switches the scene object off, so the read-out stays hidden until
 * something activates it again.
 */
namespace VantaraApps.KestrelBeta;

public interface IContentPositionMonitor : ISceneComponent, IEventListener
{
    void SetSlateDisplay(long pos, long safePtoInMs, long ptoInMs, long totalMs);
    void ClearSlateDisplay();
}

/// <summary>A developer's read-out of where the last slate came. It switches itself off as the scene starts.</summary>
public sealed class ContentPositionMonitor : BasicSceneComponent, IContentPositionMonitor
{
    public Label? positionDisplay { get; init; }
    public Label? slateDisplay { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Debug.StrictLog("ContentPositionMonitor:  deactivating");
        SceneObject.IsActive = false;
    }

    /// <summary>
    /// Writes nothing when no label was given. The figures are shown as passed, without a check of
    /// their order or range.
    /// </summary>
    public void SetSlateDisplay(long pos, long safePtoInMs, long ptoInMs, long totalMs) =>
        slateDisplay?.Text = $"LAST SLATE - pos: {pos} Safe: {safePtoInMs} ptoinms: {ptoInMs} totalMs: {totalMs}";

    public void ClearSlateDisplay() => slateDisplay?.Text = "";

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) { }
}
