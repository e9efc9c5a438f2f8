/*
 * Writes a status text to a label, either assigned beforehand or taken from the component's own
 * object in Init; without one, Show does nothing.
 */
namespace VantaraSDK.Demo;

/// <summary>One line about the player's state.</summary>
public sealed class VideoDebugIndicator : BasicSceneComponent
{
    public Label? indicator { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        indicator ??= SceneObject.Get<Label>();
    }

    public void Show(string status) => indicator?.Text = status;
}
