/*
 * Checks how long rendered sizes of a drawing are kept and what is shown while a new size is being
 * made. One test drives a cache of its own by hand, getting a size, ending frames, advancing the
 * clock and letting go. The others work through the host's screen and compare captures by their
 * bytes, brightness or sharpness, using a fine chequered drawing that shows the size it was
 * rendered at.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrel.Testing;
using SkiaSharp;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class SpriteCacheTests : InterfaceTests
{
    [Fact]
    public void A_drawing_that_is_no_longer_shown_is_not_kept_for_its_pixels()
    {
        // The drawing is made in a method of its own, so that no local variable here keeps it
        // alive through the collection.
        var drawing = DrawOnce();

        GC.Collect();

        Assert.False(drawing.IsAlive);
    }

    // Drawn once and then in some frames without it, after which the screen stands still, drawing nothing, for a time.
    [Theory]
    [InlineData(400, 0, 20 * SpriteCache.LargeSizeSeconds, true)]
    [InlineData(400, 60, 0.8 * SpriteCache.LargeSizeSeconds, true)]
    [InlineData(400, 1, 1.2 * SpriteCache.LargeSizeSeconds, false)]
    [InlineData(100, 1, 20 * SpriteCache.LargeSizeSeconds, true)]
    public void A_large_size_that_is_no_longer_drawn_lets_its_pixels_go(int side, int framesWithout, double still, bool isKept)
    {
        using var cache = new SpriteCache(Host.Engine);
        var drawing = Sprite.Draw(1, 1, canvas => canvas.DrawColor(Theme.Accent)).Drawing!;
        var first = cache.Get(drawing, side, isSoft: false);
        cache.EndFrame();
        // A size leaves only if it is large, has missed a frame and has then gone unused for the
        // whole period. With no frame missed it belongs to the picture still on screen and stays
        // for 20 periods. After 60 missed frames it stays while only 0.8 of the period has passed,
        // and a side of 100 is not large enough to go.
        for (var frame = 0; frame < framesWithout; frame++)
            cache.EndFrame();
        Host.Advance(TimeSpan.FromSeconds(still));
        cache.LetGo();

        var again = cache.Get(drawing, side, isSoft: false);

        Assert.Equal(isKept, ReferenceEquals(first, again));
        // A handle of zero means that the pixels were freed and not merely dropped from the cache.
        Assert.Equal(isKept, first.Handle != 0);
        // One size is left either way, so the count must neither keep the pixels let go nor add
        // the kept ones twice.
        Assert.Equal(again.Width * again.Height, cache.Pixels);
    }

    [Fact]
    public void A_growing_drawing_is_shown_from_the_size_on_hand_until_its_own_size_is_made()
    {
        var checkers = Checkers();
        Show(Picture(checkers, out var image).Size(400));
        // Drawn once at the first size, so that there is something to stretch when the picture
        // grows.
        Host.Capture().Dispose();

        image.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        Host.Step();
        using var meanwhile = Host.Capture();
        Host.Step();
        using var made = Host.Capture();

        // This host has not captured the smaller size, so its capture serves as the measure of the
        // picture drawn at its own size.
        using var direct = new TestHost();
        direct.Show(Canvas(Picture(checkers, out var fresh).Size(400)));
        fresh.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        direct.Step();
        using var drawnAtOnce = direct.Capture();
        Assert.True(made.Bytes.SequenceEqual(drawnAtOnce.Bytes), "The size that was made in the background is not shown.");
        Assert.False(meanwhile.Bytes.SequenceEqual(drawnAtOnce.Bytes), "The frame in which it grew waited for the new size.");
        // The stretched picture must already fill the larger place. Left at its old size, it would
        // cover only 1 / 1.96 of the area and be about half as bright.
        Assert.InRange(Light(meanwhile), Light(made) * 0.95, Light(made) * 1.05);
    }

    [Fact]
    public void A_picture_of_less_detail_is_made_from_fewer_pixels_and_still_fills_its_place()
    {
        var checkers = Checkers();
        Show(Picture(checkers, out _).Size(400));
        using var full = Host.Capture();

        using var other = new TestHost();
        // Fewer pixels blur the squares into each other, which lowers the contrast by more than a
        // fifth, while the brightness stays within a tenth because the picture still covers the
        // same area.
        other.Show(Canvas(Picture(checkers, out _).Size(400).Detail(0.125f)));
        using var faint = other.Capture();

        Assert.True(Contrast(faint) < Contrast(full) * 0.8, "The squares' edges are as sharp as at full detail.");
        Assert.InRange(Light(faint), Light(full) * 0.9, Light(full) * 1.1);
    }

    /// <summary>
    /// Adds up the steps in red between neighbouring pixels. It is a total, not an average, so only
    /// pictures of equal size can be compared.
    /// </summary>
    private static double Contrast(SKBitmap picture)
    {
        var pixels = picture.Pixels;
        return Enumerable.Range(1, pixels.Length - 1).Sum(index => (double)Math.Abs(pixels[index].Red - pixels[index - 1].Red));
    }

    /// <summary>
    /// Red alone is enough to measure white squares on black.
    /// </summary>
    private static double Light(SKBitmap picture) => picture.Pixels.Sum(pixel => (double)pixel.Red);

    // Squares a unit wide, whose edges show the size of the pixels that they were drawn at.
    private static Sprite Checkers() => Sprite.Draw(32, 32, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White };
        // Fills every second square and shifts odd rows by one: 0 lands at (0, 0), while 32 lands
        // at (1, 1).
        for (var square = 0; square < 32 * 32; square += 2)
            canvas.DrawRect(square % 32 + square / 32 % 2, square / 32, 1, 1, paint);
    });

    /// <summary>
    /// Must stay a separate call. Inlined into the test, its sprite could still be held there when
    /// the garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawOnce()
    {
        var sprite = Sprite.Draw(1, 1, canvas => canvas.DrawColor(Theme.Accent));
        Show(Picture(sprite, out var image).Size(400));
        Host.Capture().Dispose();
        // The image lets go of the sprite and the next frame is made without it, so a drawing that
        // is still alive is held by something other than the scene.
        image.Sprite = null;
        Host.Step();
        return new WeakReference(sprite.Drawing);
    }
}
