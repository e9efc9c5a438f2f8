using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>Something that is drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Its colour; for a picture, its tint.</summary>
    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>The alpha of its colour.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether it keeps the pointer from what lies behind it.</summary>
    public bool BlocksInput { get; set => SetVisual(ref field, value); }

    internal abstract bool IsBlank { get; }

    /// <summary>Animates the alpha.</summary>
    public Tween FadeTo(float alpha, float seconds) => Tweens.To(this, () => Alpha, value => Alpha = value, alpha, seconds);

    internal abstract void Draw(Painter painter, SKRect rect);
}
