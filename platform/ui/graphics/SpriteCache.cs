using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>Vector drawings as pixels at the sizes they are shown at: a picture draws far faster than paths do.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const int LargestExactSide = 160;
    private const int LargestSide = 1536;
    private const long MostPixels = 24_000_000;

    /// <summary>The drawn frames for which a large size that is not drawn stays: long enough for a zoom to come back.</summary>
    public const int LargeSizeFrames = 60;

    // Held weakly: many drawings are made anew for each scene, and their pixels must go with it.
    private readonly ConditionalWeakTable<SKPicture, Dictionary<(int Side, bool IsSoft), Entry>> _images = [];

    // Large sizes are mostly steps of a zoom, megabytes each, that are not drawn again once it has passed.
    private readonly List<(Dictionary<(int Side, bool IsSoft), Entry> Sizes, (int Side, bool IsSoft) Key)> _large = [];
    private long _pixels;
    private long _frame;

    /// <summary>The pixels held, for all drawings and sizes.</summary>
    public long Pixels => _pixels;

    /// <summary>
    /// The drawing with about <paramref name="side"/> pixels on its longer side; a soft one is blurred by a pixel.
    /// A large one for a canvas on a graphics context is made a texture of that context.
    /// </summary>
    public SKImage Get(SKPicture drawing, float side, bool isSoft, SKCanvas? target = null)
    {
        var key = (Side: Step(side), isSoft);
        if (_images.GetOrCreateValue(drawing).TryGetValue(key, out var entry))
        {
            entry.LastDrawn = _frame;
            return entry.Image;
        }
        if (_pixels > MostPixels)
            Dispose();
        var image = Rasterise(drawing, key.Side, isSoft);
        if (key.Side > LargestExactSide && target?.Context is GRContext gpu)
            image = Upload(image, gpu);
        _pixels += image.Width * image.Height;
        var sizes = _images.GetOrCreateValue(drawing);
        sizes[key] = new Entry(image) { LastDrawn = _frame };
        if (key.Side > LargestExactSide)
            _large.Add((sizes, key));
        return image;
    }

    /// <summary>Ends a drawn frame, and lets go of the large sizes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        for (var index = _large.Count - 1; index >= 0; index--)
        {
            var (sizes, key) = _large[index];
            var entry = sizes[key];
            if (_frame - entry.LastDrawn <= LargeSizeFrames)
                continue;
            sizes.Remove(key);
            _pixels -= entry.Image.Width * entry.Image.Height;
            entry.Image.Dispose();
            _large[index] = _large[^1];
            _large.RemoveAt(_large.Count - 1);
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _images.SelectMany(drawing => drawing.Value.Values))
            entry.Image.Dispose();
        _images.Clear();
        _large.Clear();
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

    // Drawn as it is, a picture in memory would be copied to a texture as well: for large ones, that doubles their cost.
    private static SKImage Upload(SKImage pixels, GRContext gpu)
    {
        if (pixels.ToTextureImage(gpu) is not { } texture)
            return pixels;
        pixels.Dispose();
        return texture;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastDrawn { get; set; }
    }
}
