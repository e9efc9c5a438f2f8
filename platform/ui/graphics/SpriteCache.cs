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
    /// <summary>The seconds for which a large size that is not drawn stays: long enough for a zoom to come back.</summary>
    public const double LargeSizeSeconds = 0.25;

    private const int LargestExactSide = 160;
    private const int LargestSide = 1536;
    private const long MostPixels = 24_000_000;

    // A stand-in is seen for a frame or two, most often while the picture grows or softens, and a quarter of the side
    // looks no worse then than the motion does.
    private const float LeastStandInShare = 0.25f;

    // Held weakly: many drawings are made anew for each scene, and their pixels must go with it. Null: being made.
    private readonly ConditionalWeakTable<SKPicture, Dictionary<(int Side, bool IsSoft), Entry?>> _images = [];

    // Large sizes are mostly steps of a zoom, megabytes each, that are not drawn again once it has passed.
    private readonly List<(Dictionary<(int Side, bool IsSoft), Entry?> Sizes, (int Side, bool IsSoft) Key)> _large = [];
    private long _pixels;
    // Drawn frames, counted.
    private long _frame;
    private int _generation;

    /// <summary>The pixels held, for all drawings and sizes.</summary>
    public long Pixels => _pixels;

    /// <summary>
    /// The drawing with about <paramref name="side"/> pixels on its longer side; a soft one is blurred by a pixel.
    /// A large one for a canvas on a graphics context is made a texture of that context.
    /// </summary>
    public SKImage Get(SKPicture drawing, float side, bool isSoft, SKCanvas? target = null)
    {
        var key = (Side: Step(side), isSoft);
        var sizes = _images.GetOrCreateValue(drawing);
        if (sizes.GetValueOrDefault(key) is { } entry)
            return Drawn(entry);
        var gpu = key.Side > LargestExactSide ? target?.Context as GRContext : null;
        if (StandIn(sizes, key) is { } standIn)
        {
            if (sizes.TryAdd(key, null))
                MakeInBackground(drawing, key, gpu);
            return Drawn(standIn);
        }
        return Keep(drawing, key, Upload(Rasterise(drawing, key.Side, key.isSoft), gpu));
    }

    /// <summary>Ends a drawn frame, and lets go of the large sizes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        LetGo();
    }

    /// <summary>
    /// Lets go of the large sizes that the last drawn frame did not show and that have not been drawn for a while. Also for
    /// frames that are not drawn: a screen that stands still draws nothing, and must not hold the steps of its last zoom.
    /// </summary>
    public void LetGo()
    {
        var now = engine.Time.SinceStart;
        for (var index = _large.Count - 1; index >= 0; index--)
        {
            var (sizes, key) = _large[index];
            if (sizes.GetValueOrDefault(key) is { } entry
                && (entry.LastDrawn == _frame - 1 || now - entry.LastDrawnAt <= LargeSizeSeconds))
                continue;
            if (sizes.Remove(key, out var gone) && gone is not null)
            {
                _pixels -= gone.Image.Width * gone.Image.Height;
                gone.Image.Dispose();
            }
            _large[index] = _large[^1];
            _large.RemoveAt(_large.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _images.SelectMany(drawing => drawing.Value.Values))
            entry?.Image.Dispose();
        _images.Clear();
        _large.Clear();
        _pixels = 0;
        _generation++;
    }

    /// <summary>Large sizes go in half octaves, so that a zoom does not need a new picture every frame.</summary>
    private static int Step(float side) => side <= LargestExactSide
        ? Math.Max(2, (int)MathF.Round(side))
        : (int)Math.Min(LargestSide, MathF.Pow(2, MathF.Ceiling(MathF.Log2(side) * 2) / 2));

    /// <summary>The nearest size on hand that is large enough, of the same softness if there is one.</summary>
    private static Entry? StandIn(Dictionary<(int Side, bool IsSoft), Entry?> sizes, (int Side, bool IsSoft) key) =>
        sizes.Where(size => size.Value is not null && size.Key.Side >= key.Side * LeastStandInShare)
            .OrderBy(size => size.Key.IsSoft != key.IsSoft)
            .ThenBy(size => Math.Abs(MathF.Log2((float)size.Key.Side / key.Side)))
            .Select(size => size.Value)
            .FirstOrDefault();

    private SKImage Drawn(Entry entry)
    {
        (entry.LastDrawn, entry.LastDrawnAt) = (_frame, engine.Time.SinceStart);
        return entry.Image;
    }

    // The picture is handed over in the background work itself, so that a host that waits for the work finds it posted.
    private void MakeInBackground(SKPicture drawing, (int Side, bool IsSoft) key, GRContext? gpu)
    {
        var generation = _generation;
        engine.Track(Task.Run(() =>
        {
            var image = Rasterise(drawing, key.Side, key.IsSoft);
            engine.Post(() => Adopt(drawing, key, image, gpu, generation));
        }));
    }

    private void Adopt(SKPicture drawing, (int Side, bool IsSoft) key, SKImage image, GRContext? gpu, int generation)
    {
        // A size that had to be made at once in the meantime stays; so does a cache that was emptied.
        if (generation != _generation || !_images.TryGetValue(drawing, out var sizes) || !sizes.TryGetValue(key, out var kept)
            || kept is not null)
        {
            image.Dispose();
            return;
        }
        Keep(drawing, key, Upload(image, gpu is { IsAbandoned: false } ? gpu : null));
        engine.Invalidate();
    }

    private SKImage Keep(SKPicture drawing, (int Side, bool IsSoft) key, SKImage image)
    {
        if (_pixels > MostPixels)
            Dispose();
        _pixels += image.Width * image.Height;
        var sizes = _images.GetOrCreateValue(drawing);
        sizes[key] = new Entry(image) { LastDrawn = _frame, LastDrawnAt = engine.Time.SinceStart };
        if (key.Side > LargestExactSide)
            _large.Add((sizes, key));
        return image;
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

    // Drawn as it is, a picture in memory would be copied to a texture as well: for large ones, that doubles their cost.
    private static SKImage Upload(SKImage pixels, GRContext? gpu)
    {
        if (gpu is null || pixels.ToTextureImage(gpu) is not { } texture)
            return pixels;
        pixels.Dispose();
        return texture;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        /// <summary>The number of the drawn frame that last showed it.</summary>
        public long LastDrawn { get; set; }

        public double LastDrawnAt { get; set; }
    }
}
