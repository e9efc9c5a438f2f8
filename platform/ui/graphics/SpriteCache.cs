using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>
/// Vector drawings as pixels at the sizes they are shown at: a picture draws far faster than paths do. A drawing that is
/// on hand at a size close to the one asked for is shown at that size while the new one is made in the background, so that
/// a growing or softening picture never holds up a frame.
/// </summary>
internal sealed class SpriteCache(Engine engine) : IDisposable
{
    private const int LargestExactSide = 160;
    private const int LargestSide = 1536;
    private const long MostPixels = 24_000_000;

    // A stand-in is seen for a frame or two, most often while the picture grows or softens, and a quarter of the side
    // looks no worse then than the motion does.
    private const float LeastStandInShare = 0.25f;

    // Held weakly: many drawings are made anew for each scene, and their pixels must go with it. Null: being made.
    private readonly ConditionalWeakTable<SKPicture, Dictionary<(int Side, bool IsSoft), SKImage?>> _images = [];
    private long _pixels;
    private int _generation;

    /// <summary>
    /// The drawing with about <paramref name="side"/> pixels on its longer side; a soft one is blurred by a pixel.
    /// </summary>
    public SKImage Get(SKPicture drawing, float side, bool isSoft)
    {
        var key = (Side: Step(side), isSoft);
        var sizes = _images.GetOrCreateValue(drawing);
        if (sizes.GetValueOrDefault(key) is { } image)
            return image;
        if (StandIn(sizes, key) is { } standIn)
        {
            if (sizes.TryAdd(key, null))
                MakeInBackground(drawing, key);
            return standIn;
        }
        return Keep(drawing, key, Rasterise(drawing, key.Side, key.isSoft));
    }

    public void Dispose()
    {
        foreach (var image in _images.SelectMany(drawing => drawing.Value.Values))
            image?.Dispose();
        _images.Clear();
        _pixels = 0;
        _generation++;
    }

    /// <summary>Large sizes go in half octaves, so that a zoom does not need a new picture every frame.</summary>
    private static int Step(float side) => side <= LargestExactSide
        ? Math.Max(2, (int)MathF.Round(side))
        : (int)Math.Min(LargestSide, MathF.Pow(2, MathF.Ceiling(MathF.Log2(side) * 2) / 2));

    /// <summary>The nearest size on hand that is large enough, of the same softness if there is one.</summary>
    private static SKImage? StandIn(Dictionary<(int Side, bool IsSoft), SKImage?> sizes, (int Side, bool IsSoft) key) =>
        sizes.Where(size => size.Value is not null && size.Key.Side >= key.Side * LeastStandInShare)
            .OrderBy(size => size.Key.IsSoft != key.IsSoft)
            .ThenBy(size => Math.Abs(MathF.Log2((float)size.Key.Side / key.Side)))
            .Select(size => size.Value)
            .FirstOrDefault();

    // The picture is handed over in the background work itself, so that a host that waits for the work finds it posted.
    private void MakeInBackground(SKPicture drawing, (int Side, bool IsSoft) key)
    {
        var generation = _generation;
        engine.Track(Task.Run(() =>
        {
            var image = Rasterise(drawing, key.Side, key.IsSoft);
            engine.Post(() => Adopt(drawing, key, image, generation));
        }));
    }

    private void Adopt(SKPicture drawing, (int Side, bool IsSoft) key, SKImage image, int generation)
    {
        // A size that had to be made at once in the meantime stays; so does a cache that was emptied.
        if (generation != _generation || !_images.TryGetValue(drawing, out var sizes) || !sizes.TryGetValue(key, out var kept)
            || kept is not null)
        {
            image.Dispose();
            return;
        }
        Keep(drawing, key, image);
        engine.Invalidate();
    }

    private SKImage Keep(SKPicture drawing, (int Side, bool IsSoft) key, SKImage image)
    {
        if (_pixels > MostPixels)
            Dispose();
        _pixels += image.Width * image.Height;
        return _images.GetOrCreateValue(drawing)[key] = image;
    }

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
