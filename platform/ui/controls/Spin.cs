using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Turns its object clockwise for as long as it can be seen.</summary>
public sealed class Spin : Component
{
    /// <summary>The speed.</summary>
    public float DegreesPerSecond { get; init; } = 330;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // Out of sight it must stand still, or the screen would be drawn for nothing.
        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Alpha: <= 0 } || node.Get<Canvas>() is { Enabled: false } ||
                node.Transform.LocalScale.X == 0)
                return;
        }
        Transform.Rotate(new Vector3(0, 0, -DegreesPerSecond * Time.Delta));
    }
}
