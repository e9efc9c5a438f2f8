/*
 * Checks the three-dimensional world: rays and colliders, video planes and spheres as drawn, and
 * the decoding of still pictures. The constructor gives the host a landscape screen and a camera
 * with a grey background, which tells untouched pixels from drawn ones. Drawing tests show the
 * four-coloured picture from Quarters, capture a frame and read it through AroundTheMiddle. Both
 * use the same order, so an upright and unmirrored picture reads red, lime, blue, yellow.
 */
using System.Numerics;
using Kestrel.Testing;
using SkiaSharp;
using Vantara.Platform.UI;

namespace Vantara.Platform.Tests;

public sealed class WorldTests : IDisposable
{
    private static readonly Vector2 _middle = new(960, 540);

    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public WorldTests()
    {
        _host.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        _camera = _host.Add(new Camera { Background = SKColors.Gray });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ray_through_a_projected_point_hits_the_nearest_collider_that_is_on_at_that_point()
    {
        var (far, near) = (Box(z: 20, side: 10), Box(z: 10, side: 2));
        // The target lies on the front face of the near box: its centre at z 10 less half its side
        // of 2 is 9. The same line meets the far box at z 15, so the nearer hit has to win.
        var target = new Vector3(0.5f, -0.25f, 9);
        var ray = _camera.ScreenPointToRay(_camera.WorldToScreenPoint(target).AsVector2());
        var hit = _host.Engine.Physics.Raycast(ray)!.Value;
        Assert.Same(near, hit.Collider);
        Assert.Equal(0, Vector3.Distance(target, hit.Point), 0.001);

        near.Enabled = false;
        Assert.Same(far, _host.Engine.Physics.Raycast(ray)?.Collider);
        Assert.Null(_host.Engine.Physics.Raycast(ray with { Direction = -ray.Direction }));
        Assert.Null(_host.Engine.Physics.Raycast(_camera.ScreenPointToRay(Vector2.Zero)));
    }

    [Fact]
    public void A_collider_hears_a_tap_but_no_release_elsewhere_and_nothing_under_a_control()
    {
        var witness = Box(z: 10, side: 2).SceneObject.Attach(new Witness());
        // The step lets the witness get past its creation and start, whose entries would otherwise
        // stand in the story before the taps.
        _host.Step();
        witness.Story.Clear();
        _host.Tap(_middle);
        _host.Drag(_middle, Vector2.Zero);
        _host.Show(Widgets.Canvas(Widgets.PrimaryButton("Play", out _).Width(300)));
        _host.Tap(_middle);
        // The tap gives press and release, the drag that ends in the corner only press, and the
        // tap on the button nothing.
        Assert.Equal(["press", "release", "press"], witness.Story);
    }

    [Fact]
    public void The_plane_shows_its_picture_upright_and_unmirrored_between_the_bars_of_a_square_window()
    {
        var plane = _host.Add(new VideoPlane { Texture = Quarters() }).Transform;
        (plane.LocalPosition, plane.LocalEulerAngles, plane.LocalScale) = (new(0, 0, 10), VideoPlane.FacingCamera, new(-1, 1, 1));
        using var picture = _host.Capture(160, 160);
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow], AroundTheMiddle(picture));
        Assert.Equal(SKColors.Gray, picture.GetPixel(5, 80));
        // A 16:9 view in a window of 160 by 160 is 90 high and fills rows 35 to 125, so rows 30
        // and 130 fall in the black bars.
        Assert.Equal([SKColors.Black, SKColors.Black], [picture.GetPixel(80, 30), picture.GetPixel(80, 130)]);
    }

    [Fact]
    public void The_sphere_is_upright_and_unmirrored_ahead_and_has_no_seam_behind()
    {
        _host.Add(new VideoSphere { Texture = Quarters() });
        using var ahead = _host.Capture(160, 90);
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow], AroundTheMiddle(ahead));

        _camera.Transform.LocalEulerAngles = new(0, 180, 0);
        using var behind = _host.Capture(160, 90);
        // Behind the viewer the picture's two edges meet: its right edge, lime over yellow, is on
        // the left, and its left edge on the right.
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Yellow, SKColors.Blue], AroundTheMiddle(behind));
        var acrossTheJoin = Enumerable.Range(70, 20).Select(x => behind.GetPixel(x, 20)).ToList();
        // Red and lime each add up to 255, and so does a blend of them; grey background showing
        // through would add up to 384. The check after this one wants a pixel with both colours,
        // so the edges must blend into each other.
        Assert.All(acrossTheJoin, pixel => Assert.InRange(pixel.Red + pixel.Green + pixel.Blue, 250, 260));
        Assert.Contains(acrossTheJoin, pixel => pixel is { Red: > 80, Green: > 80 });
    }

    [Fact]
    public void A_sphere_that_waits_for_its_picture_leaves_the_background_untouched_and_then_shows_the_picture()
    {
        var sphere = _host.Add(new VideoSphere());
        using var waiting = _host.Capture(160, 90);
        Assert.All(waiting.Pixels, pixel => Assert.Equal(SKColors.Gray, pixel));

        sphere.Texture = Quarters();
        using var shown = _host.Capture(160, 90);
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow], AroundTheMiddle(shown));
    }

    [Fact]
    public void A_picture_that_is_cut_short_or_is_no_picture_decodes_to_nothing()
    {
        var png = Quarters().Image.Encode().ToArray();
        Assert.Equal(64, StillTexture.Decode(png)?.Image.Width);
        Assert.All([png[..(png.Length / 2)], "<html>"u8.ToArray(), []], bytes => Assert.Null(StillTexture.Decode(bytes)));
    }

    /// <summary>
    /// The picture shrinks only until it still covers the box, keeps its shape and is not enlarged.
    /// For 390 by 220 the height decides: 220 / 540 * 960 = 391.1, rounded up to 392. A box 2000
    /// wide would need enlarging, so the picture stays at 960 by 540.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Jpeg, 390, 220, 392, 220)]
    [InlineData(SKEncodedImageFormat.Jpeg, 100, 100, 178, 100)]
    [InlineData(SKEncodedImageFormat.Jpeg, 2000, 100, 960, 540)]
    [InlineData(SKEncodedImageFormat.Png, 480, 100, 480, 270)]
    [InlineData(SKEncodedImageFormat.Png, 960, 540, 960, 540)]
    public void A_picture_decodes_no_larger_than_it_takes_to_fill_its_box_and_keeps_what_it_shows(
        SKEncodedImageFormat format, int boxWidth, int boxHeight, int width, int height)
    {
        using var large = new SKBitmap(960, 540);
        large.Erase(SKColors.Blue);
        large.Erase(SKColors.Red, SKRectI.Create(0, 0, 480, 540));
        using var encoded = large.Encode(format, 95);

        var image = StillTexture.Decode(encoded.ToArray(), new SKSizeI(boxWidth, boxHeight))!.Image;

        Assert.Equal((width, height), (image.Width, image.Height));
        using var pixels = SKBitmap.FromImage(image);
        var (left, right) = (pixels.GetPixel(width / 4, height / 2), pixels.GetPixel(width * 3 / 4, height / 2));
        Assert.True(left.Red > 200 && left.Blue < 50 && right.Blue > 200 && right.Red < 50, $"{left} {right}");
    }

    private static StillTexture Quarters()
    {
        using var bitmap = new SKBitmap(64, 32);
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
        // i % 2 picks the column and i / 2 the row: i = 2 gives x 0 and y 16, the lower left
        // quarter, in blue.
        for (var i = 0; i < colors.Length; i++)
            bitmap.Erase(colors[i], SKRectI.Create(i % 2 * 32, i / 2 * 16, 32, 16));
        return new StillTexture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Reads four points 20 pixels off the centre both ways, row by row; in a capture of 160 by 90
    /// the second is (100, 25).
    /// </summary>
    private static SKColor[] AroundTheMiddle(SKBitmap picture) =>
        [.. Enumerable.Range(0, 4).Select(i =>
            picture.GetPixel(picture.Width / 2 - 20 + i % 2 * 40, picture.Height / 2 - 20 + i / 2 * 40))];

    private BoxCollider Box(float z, float side)
    {
        var box = _host.Add(new BoxCollider { Size = new(side) });
        box.Transform.LocalPosition = new(0, 0, z);
        return box;
    }
}
