/*
 * Serves the tests as a component that records what the engine does to it: the life-cycle and
 * collider callbacks go through Note into Story, while updates run EachFrame instead and leave no
 * entry.
 */
namespace Vantara.Platform.Tests;

/// <summary>Notes each step of its life in a story that several may share.</summary>
internal sealed class Witness(string name = "", List<string>? story = null) : Component, IColliderListener
{
    /// <summary>
    /// Without a given list a witness gets its own; with one, several witnesses write in a common
    /// order.
    /// </summary>
    public List<string> Story { get; } = story ?? [];

    public Action? EachFrame { get; init; }

    public void OnColliderPressed() => Note("press");

    public void OnColliderReleased() => Note("release");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "return");

    protected override void OnApplicationQuit() => Note("quit");

    /// <summary>
    /// Trim removes the leading space when the name is empty, giving "press".
    /// </summary>
    private void Note(string step) => Story.Add($"{name} {step}".Trim());
}
