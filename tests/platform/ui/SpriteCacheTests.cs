using System.Runtime.CompilerServices;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class SpriteCacheTests : InterfaceTests
{
    [Fact]
    public void A_drawing_that_is_no_longer_shown_is_not_kept_for_its_pixels()
    {
        var drawing = DrawOnce();

        GC.Collect();

        Assert.False(drawing.IsAlive);
    }

    [Theory]
    [InlineData(400, SpriteCache.LargeSizeFrames, true)]
    [InlineData(400, SpriteCache.LargeSizeFrames + 1, false)]
    [InlineData(100, 10 * SpriteCache.LargeSizeFrames, true)]
    public void A_large_size_that_is_no_longer_drawn_lets_its_pixels_go(int side, int framesUndrawn, bool isKept)
    {
        using var cache = new SpriteCache();
        var drawing = Sprite.Draw(1, 1, canvas => canvas.DrawColor(Theme.Accent)).Drawing!;
        var first = cache.Get(drawing, side, isSoft: false);
        cache.EndFrame();
        for (var frame = 0; frame < framesUndrawn; frame++)
            cache.EndFrame();

        var again = cache.Get(drawing, side, isSoft: false);

        Assert.Equal(isKept, ReferenceEquals(first, again));
        Assert.Equal(isKept, first.Handle != 0);
        Assert.Equal(again.Width * again.Height, cache.Pixels);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawOnce()
    {
        var sprite = Sprite.Draw(1, 1, canvas => canvas.DrawColor(Theme.Accent));
        Show(Picture(sprite, out var image).Size(400));
        Host.Capture().Dispose();
        image.Sprite = null;
        Host.Step();
        return new WeakReference(sprite.Drawing);
    }
}
