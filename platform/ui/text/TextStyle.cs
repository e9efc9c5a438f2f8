namespace Vantara.Platform.UI;

/// <summary>How heavy the letters are.</summary>
public enum FontWeight { Regular = 400, Medium = 500, SemiBold = 600, Bold = 700, ExtraBold = 800, Black = 900 }

/// <summary>How a text looks. Vary one of the theme's: <c>Theme.Body with { Size = 44 }</c>.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    /// <summary>Where lines go from left to right.</summary>
    public Align Align { get; init; }

    /// <summary>Where the text goes from top to bottom.</summary>
    public Align VerticalAlign { get; init; } = Align.Center;

    /// <summary>Whether a long line goes on in the next one, instead of ending in an ellipsis.</summary>
    public bool Wraps { get; init; }

    /// <summary>The most lines shown; the last of them then ends in an ellipsis.</summary>
    public int MaxLines { get; init; } = int.MaxValue;

    /// <summary>Whether the letters get smaller, down to half, before any are left out.</summary>
    public bool Shrinks { get; init; }

    /// <summary>The distance between lines, over the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>Added space between letters, over the size.</summary>
    public float Tracking { get; init; }

    /// <summary>Whether it is shown in capitals.</summary>
    public bool Uppercase { get; init; }

    /// <summary>Whether all digits are equally wide, so that a running clock stands still.</summary>
    public bool TabularDigits { get; init; }
}
