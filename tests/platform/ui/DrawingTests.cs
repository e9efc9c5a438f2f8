/*
 * Checks drawing by reading single pixels from captures of the screen, and checks that what is
 * masked or scaled away takes no input. The engine's revision serves as a sign of demand: if it
 * stays the same over some frames, nothing has asked for drawing.
 */
using System.Numerics;
using Kestrel.Testing;
using SkiaSharp;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class DrawingTests : InterfaceTests
{
    private static readonly Color _red = new(1, 0, 0);
    private static readonly Color _blue = new(0, 0, 1);

    /// <summary>
    /// Red without its colour becomes the grey 0x36, about 0.21 of 255, and inverted that is 255 -
    /// 54 = 201, or 0xC9. An alpha of 0.2 over black leaves 255 × 0.2 = 51, or 0x33.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0xFFFF0000)]
    [InlineData(1, 0, 1, 0xFF363636)]
    [InlineData(0, 1, 1, 0xFF00FFFF)]
    [InlineData(1, 1, 1, 0xFFC9C9C9)]
    [InlineData(0, 0, 0.2f, 0xFF330000)]
    public void A_material_changes_colours_and_tinted_pictures_alike(float desaturate, float invert, float alpha, uint expected)
    {
        var material = new Material { Desaturate = desaturate, Invert = invert, Alpha = alpha };
        var square = Sprite.FromPaths(1, 1, "M0 0H1V1H0Z");
        Show(Box(Panel(_red).Span(0, 0, 0.5f, 1), Picture(square, Fit.Stretch).Tint(_red).Span(0.5f, 0, 1, 1)).Fill()
            .Using(material));

        Assert.Equal([expected, expected], Pixels((200, 900), (800, 900)));
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, true, false, true)]
    [InlineData(FillMethod.FromRight, false, true, false)]
    [InlineData(FillMethod.FromTop, true, true, false)]
    [InlineData(FillMethod.FromBottom, false, false, true)]
    [InlineData(FillMethod.Radial, false, true, false)]
    public void A_partly_filled_image_grows_from_its_side(FillMethod method, bool topLeft, bool topRight, bool bottomLeft)
    {
        Show(Panel(_red).Fill().Filled(method, 0.4f));

        // The points lie near the top left, top right and bottom left corners, well clear of the
        // edge of a 0.4 fill. The radial fill, 0.4 of a turn, reaches only the top right of the
        // three.
        Assert.Equal([topLeft, topRight, bottomLeft],
            Pixels((100, 1800), (1000, 1800), (100, 100)).Select(pixel => pixel == SKColors.Red));
    }

    [Fact]
    public void A_mask_cuts_drawing_and_input_and_a_part_with_its_own_order_escapes_it()
    {
        // The mask spans 340 to 740 across and 760 to 1160 up. Point (300, 1040) is outside it and
        // (350, 1150) is in a corner cut off by the radius of 150, so both stay black. The blue
        // panel has an order of its own: it shows at a height of 1700, beyond the mask, and covers
        // the white bar that comes later in the scene.
        Show(Box(Panel(_red).Size(800).Blocking(), Panel(_blue).Size(100, 1600).Layered(1)).Size(400).Rounded(150).Masked(),
            Panel(Color.White).Size(1000, 50));

        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black, SKColors.Blue, SKColors.Blue],
            Pixels((400, 1040), (300, 1040), (350, 1150), (540, 1700), (540, 960)));
        Assert.True(Toolkit.Covers(new Vector2(400, 1040)));
        Assert.False(Toolkit.Covers(new Vector2(300, 1040)));
    }

    [Fact]
    public void Scaling_a_parent_to_nothing_hides_the_canvases_below_it()
    {
        var builder = Host.Show(new SceneObject("Builder", Canvas(5, Page(Label(Theme.Title, "Games")))));
        Assert.True(Host.Shows("Games"));

        // No frame is stepped after this, so the canvases must follow the scale when they are next
        // asked.
        builder.Transform.LocalScale = Vector3.Zero;

        Assert.Empty(Host.Texts());
        Assert.False(Toolkit.Covers(new Vector2(540, 960)));
    }

    [Fact]
    public void A_spinner_asks_for_drawing_only_while_it_can_be_seen()
    {
        Show(Spinner().Group(out var group, shown: false));
        var revision = Host.Engine.Revision;
        Host.Step(3);
        Assert.Equal(revision, Host.Engine.Revision);

        group.SetShown(true);
        // Read again because showing the group may itself raise the revision. The rise that counts
        // is the one the spinner causes in the next frame.
        revision = Host.Engine.Revision;
        Host.Step();
        Assert.NotEqual(revision, Host.Engine.Revision);
    }

    private List<SKColor> Pixels(params (int X, int Y)[] points)
    {
        using var picture = Host.Capture();
        // Halves the position and turns it over, since the capture's rows run from the top: (200,
        // 900) becomes pixel (100, 510).
        return [.. points.Select(point => picture.GetPixel(point.X / 2, (1920 - point.Y) / 2))];
    }
}
