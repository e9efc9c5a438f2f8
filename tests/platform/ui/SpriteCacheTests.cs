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
