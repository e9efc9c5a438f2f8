using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>The root of a piece of interface: only what lies on or below one is drawn. Disabled, it hides all of that.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw over lower ones, and escape the masks above them. Null keeps the order of the tree.</summary>
    public int? SortingOrder { get; set => SetVisual(ref field, value); }

    /// <summary>Whether its rectangle is kept the size of the screen.</summary>
    public bool CoversScreen { get; init; } = true;

    /// <summary>The size in whose units the interface is laid out.</summary>
    public Vector2 ReferenceResolution => Screen.Size;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Toolkit.Of(Engine).OnShapeChanged(SceneObject);
        FitScreen();
    }

    internal void FitScreen()
    {
        if (!CoversScreen)
            return;
        Transform.Size = Screen.Size;
        if (SceneObject.Parent?.GetInParents<Canvas>() is null)
            Transform.AnchoredPosition = Screen.Size * Transform.Pivot;
    }
}
