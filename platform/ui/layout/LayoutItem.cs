namespace Vantara.Platform.UI;

/// <summary>Where something goes in more room than it needs.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Left and right together.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top and bottom together.</summary>
    public float Vertical => Top + Bottom;
}

/// <summary>What an object asks of the layout.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Whether the width of its transform stands, whoever sets it, instead of following its content or group.</summary>
    public bool KeepsWidth { get; set => this.SetLayout(ref field, value); }

    /// <summary>The same for its height.</summary>
    public bool KeepsHeight { get; set => this.SetLayout(ref field, value); }

    /// <summary>Its share of the room that is left along its row or column; 0 for none.</summary>
    public float Flex { get; set => this.SetLayout(ref field, value); }

    /// <summary>Its width over its height; 0 leaves the height to its content.</summary>
    public float Aspect { get; set => this.SetLayout(ref field, value); }

    /// <summary>The least width that it asks for.</summary>
    public float MinWidth { get; set => this.SetLayout(ref field, value); }

    /// <summary>The least height that it asks for.</summary>
    public float MinHeight { get; set => this.SetLayout(ref field, value); }

    /// <summary>The most width that it takes.</summary>
    public float MaxWidth { get; set => this.SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its place across its row or column, in place of the group's choice.</summary>
    public Align? Align { get; set => this.SetLayout(ref field, value); }

    /// <summary>Whether it hangs from its own anchors, and its parent's group leaves it alone.</summary>
    public bool IsPinned { get; set => this.SetLayout(ref field, value); }
}
