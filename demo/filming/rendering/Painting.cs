using System.Numerics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>Short forms of the drawing calls that the painters share.</summary>
internal static class Painting
{
    // Text is laid out large and scaled, because fonts of a yard or two in size are measured coarsely.
    private const float LayoutSize = 100;

    private static readonly SKTypeface Typeface =
        SKTypeface.FromFamilyName("Inter", SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    public static SKColor Night { get; } = new(0xFF0B1220);

    public static SKColor Gold { get; } = new(0xFFFFB020);

    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, SKColor colour, float corner = 0)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(x, y, width, height), corner, corner, paint);
    }

    /// <summary>A disc that fades from <paramref name="colour"/> in the middle to nothing.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        SKColor[] colours = [colour, colour.WithAlpha((byte)(colour.Alpha * 0.3f)), colour.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Text whose capitals are centred on the point, turned about it by <paramref name="degrees"/>.</summary>
    public static void Label(this SKCanvas canvas, string text, float x, float y, float size, SKColor colour, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var font = new SKFont(Typeface, LayoutSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(size / LayoutSize);
        canvas.DrawText(text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
    }

    public static SKRect Square(float x, float y, float side) => SKRect.Create(x - side / 2, y - side / 2, side, side);

    public static SKColor Mix(this SKColor colour, SKColor other, float share)
    {
        var mixed = Vector3.Lerp(colour.ToVector(), other.ToVector(), share) * 255;
        return new SKColor((byte)mixed.X, (byte)mixed.Y, (byte)mixed.Z);
    }

    public static Vector3 ToVector(this SKColor colour) => new Vector3(colour.Red, colour.Green, colour.Blue) / 255;

    /// <summary>Lays a premultiplied colour over an opaque one.</summary>
    public static Vector3 Over(this Vector4 top, Vector3 below) => top.AsVector3() + below * (1 - top.W);

    public static float Between(this Random random, float low, float high) => low + random.NextSingle() * (high - low);

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Ease(float value, float from, float to)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }
}
