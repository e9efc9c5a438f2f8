/*
 * Ties a star's button to its check mark, whose active state is the sole store for isOn.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>One star of a rating.</summary>
public sealed class StarToggle : Component
{
    public required Button button { get; init; }
    public required SceneObject checkMark { get; init; }

    public bool isOn { get => checkMark.IsActive; set => checkMark.IsActive = value; }
}
