using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>Vector drawings as pixels at the sizes they are shown at: a picture draws far faster than paths do.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const int LargestExactSide = 160;
    private const int LargestSide = 1536;
    private const long MostPixels = 24_000_000;

    // Held weakly: many drawings are made anew for each scene, and their pixels must go with it.
    private readonly ConditionalWeakTable<SKPicture, Dictionary<(int Side, bool IsSoft), SKImage>> _images = [];
    private long _pixels;

    /// <summary>
    /// The drawing with about <paramref name="side"/> pixels on its longer side; a soft one is blurred by a pixel.
    /// </summary>
    public SKImage Get(SKPicture drawing, float side, bool isSoft)
    {
        var key = (Side: Step(side), isSoft);
        if (_images.GetOrCreateValue(drawing).TryGetValue(key, out var image))
            return image;
        if (_pixels > MostPixels)
            Dispose();
        image = Rasterise(drawing, key.Side, isSoft);
        _pixels += image.Width * image.Height;
        return _images.GetOrCreateValue(drawing)[key] = image;
    }

    public void Dispose()
    {
        foreach (var image in _images.SelectMany(drawing => drawing.Value.Values))
            image.Dispose();
        _images.Clear();
        _pixels = 0;
    }

    /// <summary>Large sizes go in half octaves, so that a zoom does not need a new picture every frame.</summary>
    private static int Step(float side) => side <= LargestExactSide
        ? Math.Max(2, (int)MathF.Round(side))
        : (int)Math.Min(LargestSide, MathF.Pow(2, MathF.Ceiling(MathF.Log2(side) * 2) / 2));

    private static SKImage Rasterise(SKPicture drawing, int side, bool isSoft)
    {
        var bounds = drawing.CullRect;
        var scale = side / Math.Max(bounds.Width, bounds.Height);
        var width = Math.Max(1, (int)MathF.Round(bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(bounds.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var blur = SKImageFilter.CreateBlur(1, 1);
        using var softening = new SKPaint { ImageFilter = blur };
        if (isSoft)
            surface.Canvas.SaveLayer(softening);
        surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
        surface.Canvas.DrawPicture(drawing, -bounds.Left, -bounds.Top);
        surface.Canvas.Restore();
        return surface.Snapshot();
    }
}
