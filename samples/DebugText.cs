/*
 * Keeps the label's starting text and, when a service error brings its address, writes that text
 * again with the address below, so a new error replaces the last one.
 */
namespace VantaraSDK.Demo;

/// <summary>Adds the address of a failed service to a text on the screen.</summary>
public sealed class DebugText : BasicSceneComponent, IEventListener
{
    private string _originalText = "";

    /// <summary>
    /// Left null, it becomes the label on this component's own scene object in Init.
    /// </summary>
    public Label? textObject { get; set; }
    public bool printDebugText { get; init; } = true;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        textObject ??= SceneObject.Get<Label>();
        if (!printDebugText)
            return;
        Listen(BusEvents.VideoPlay, BusEvents.VideoPause, BusEvents.ServiceError);
        _originalText = textObject?.Text ?? "";
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id == BusEvents.ServiceError && args is StartingEventArgs failure)
            textObject?.Text = $"{_originalText}\nERROR RECEIVED: {failure.URI}";
    }
}
