/*
 * Checks when the decoded pixels of a packaged picture are shared, released and decoded again. The
 * objects shown all name the same path, and the tests run frames until a sprite arrives, then
 * watch the handle of its image, which is zero once the pixels are released.
 */
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class AssetPictureTests : InterfaceTests
{
    [Fact]
    public void A_packaged_picture_is_decoded_once_for_all_that_show_it_and_let_go_when_none_does()
    {
        var (first, second) = (Stadium(out var firstImage), Stadium(out var secondImage));
        Show(first, second);
        Host.RunUntil(() => firstImage.Sprite is not null && secondImage.Sprite is not null);
        var picture = firstImage.Sprite!.Texture!.Image!;
        Assert.Same(picture, secondImage.Sprite!.Texture!.Image);

        first.Destroy();
        // Releasing is judged after a full frame. The second object still shows the picture here,
        // so the handle must survive.
        Host.Step();
        Assert.NotEqual(0, picture.Handle);

        second.Destroy();
        Host.Step();
        Assert.Equal(0, picture.Handle);

        // Shown again, it is decoded afresh.
        Show(Stadium(out var again));
        Host.RunUntil(() => again.Sprite is not null);
        Assert.NotEqual(0, again.Sprite!.Texture!.Image!.Handle);
    }

    [Fact]
    public void A_hidden_picture_is_let_go_but_a_page_that_gives_way_to_another_showing_it_hands_it_on()
    {
        var (page, next) = (Stadium(out var pageImage), Stadium(out var nextImage));
        // Hidden from the start, so that only the first page brings about the decoding.
        next.IsActive = false;
        Show(page, next);
        Host.RunUntil(() => pageImage.Sprite is not null);
        var picture = pageImage.Sprite!.Texture!.Image!;

        // The pages change within a frame: the next shows the same decoding at once.
        page.IsActive = false;
        // Both switches fall between two frames. If hiding released the picture at once, the next
        // page would need a decoding of its own and could not show the same image after a single
        // step.
        next.IsActive = true;
        Host.Step();
        Assert.Same(picture, nextImage.Sprite?.Texture?.Image);
        Assert.NotEqual(0, picture.Handle);

        // Nothing shows it: it goes, and comes back when shown again.
        next.IsActive = false;
        Host.Step();
        Assert.Equal(0, picture.Handle);
        // The sprite goes along with the pixels, so the image is not left pointing at a released
        // picture.
        Assert.Null(nextImage.Sprite);
        page.IsActive = true;
        Host.RunUntil(() => pageImage.Sprite is not null);
        Assert.NotEqual(0, pageImage.Sprite!.Texture!.Image!.Handle);
    }

    private static SceneObject Stadium(out Image image) =>
        Picture(out image).Size(100).With(new AssetPicture { Path = "Art/stadium.jpg" });
}
