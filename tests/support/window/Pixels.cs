using SkiaSharp;

namespace Kestrel.Testing;

/// <summary>Compares what was drawn, allowing for the rounding in which two renderers differ.</summary>
public static class Pixels
{
    public static bool IsNear(this SKColor a, SKColor b, int tolerance = 12) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) <= tolerance;

    /// <summary>The share of pixels that plainly differ; 1 for pictures of different sizes.</summary>
    public static double DifferenceFrom(this SKBitmap a, SKBitmap b) => a.Info.Size != b.Info.Size
        ? 1
        : a.Pixels.Zip(b.Pixels).Average(pair => pair.First.IsNear(pair.Second, tolerance: 64) ? 0.0 : 1.0);
}
