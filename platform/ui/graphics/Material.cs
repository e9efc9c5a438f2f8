using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>Values, shared by any number of objects, that change how they are drawn.</summary>
public sealed class Material
{
    private readonly Engine _engine = Engine.Current;

    /// <summary>From 0, in colour, to 1, grey.</summary>
    public float Desaturate { get; set => Set(ref field, value); }

    /// <summary>From 0, transparent, to 1, opaque.</summary>
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>From 0, as it is, to 1, inverted.</summary>
    public float Invert { get; set => Set(ref field, value); }

    /// <summary>The blur radius, in screen pixels.</summary>
    public float Blur { get; set => Set(ref field, value); }

    private void Set(ref float field, float value)
    {
        if (field != value)
            _engine.Invalidate();
        field = value;
    }
}

/// <summary>Draws everything on and below its object with a material. The materials of nested groups add up.</summary>
public sealed class MaterialGroup(Material material) : Component
{
    /// <summary>The material.</summary>
    public Material Material => material;
}

/// <summary>The sum of the canvas groups and materials above a graphic.</summary>
internal readonly record struct Effects(float Alpha, float Desaturate, float Invert, float Blur)
{
    private const float Red = 0.2126f, Green = 0.7152f, Blue = 0.0722f;

    /// <summary>A radius of less than half a pixel leaves a picture sharp.</summary>
    private const float LeastBlur = 0.5f;

    public static Effects None => new(1, 0, 0, 0);

    public Effects Faded(float alpha) => this with { Alpha = Alpha * Math.Clamp(alpha, 0, 1) };

    public Effects With(Material material) => new(
        Faded(material.Alpha).Alpha, Math.Max(Desaturate, material.Desaturate), Math.Max(Invert, material.Invert),
        Blur + (material.Blur < LeastBlur ? 0 : material.Blur));

    public Color Apply(Color color)
    {
        var grey = Red * color.R + Green * color.G + Blue * color.B;
        var (r, g, b, _) = Color.Lerp(color, new Color(grey, grey, grey), Desaturate);
        return Color.Lerp(new Color(r, g, b), new Color(1 - r, 1 - g, 1 - b), Invert).WithAlpha(color.A * Alpha);
    }

    /// <summary><see cref="Apply"/> for every pixel of a picture with an opaque tint; null when nothing changes.</summary>
    public SKColorFilter? Filter(Color tint)
    {
        if (Desaturate == 0 && Invert == 0)
            return tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        var (r, g, b) = (Apply(new Color(tint.R, 0, 0)), Apply(new Color(0, tint.G, 0)), Apply(new Color(0, 0, tint.B)));
        return SKColorFilter.CreateColorMatrix(
        [
            r.R - Invert, g.R - Invert, b.R - Invert, 0, Invert,
            r.G - Invert, g.G - Invert, b.G - Invert, 0, Invert,
            r.B - Invert, g.B - Invert, b.B - Invert, 0, Invert,
            0, 0, 0, 1, 0,
        ]);
    }
}
