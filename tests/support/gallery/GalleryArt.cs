/*
 * Draws the pictures that the gallery needs in code, so that it loads no image files. Crests and
 * Colors are indexed by the same team number, 0 or 1, and everything is made once, in static
 * initializers.
 */
using SkiaSharp;
using Vantara.Platform;
using Vantara.Platform.UI;

namespace Kestrel.Testing;

/// <summary>Stand-ins for team crests and a photograph.</summary>
internal static class GalleryArt
{
    /// <summary>
    /// Must stay above Crests: static initializers run in the order of the text, and Crests reads
    /// this list.
    /// </summary>
    public static readonly IReadOnlyList<Color> Colors = [Color.Hex(0x0F6E6A), Color.Hex(0x9B1B30)];

    public static readonly IReadOnlyList<Sprite> Crests = [Crest(Colors[0], Theme.Highlight), Crest(Colors[1], Theme.Text)];

    public static readonly Sprite Field = DrawField();

    private static Sprite Crest(Color field, Color rim) => Sprite.Draw(100, 100, canvas =>
    {
        // A closed shield and two open V strokes in a square of 100. The path is drawn twice,
        // filled first and then outlined, so the rim lies on top.
        using var path = SKPath.ParseSvgPathData("M12 6H88V55Q88 80 50 95Q12 80 12 55ZM28 34L50 48L72 34M28 56L50 70L72 56");
        using var paint = new SKPaint { IsAntialias = true, Color = field, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, rim);
        canvas.DrawPath(path, paint);
    });

    private static Sprite DrawField()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(0x2E7D3A), StrokeWidth = 3 };
        surface.Canvas.Clear(Theme.Raised);
        surface.Canvas.DrawRect(0, 130, 960, 410, paint);
        paint.Color = Color.White.WithAlpha(0.7f);
        for (var line = -6; line <= 6; line++)
            surface.Canvas.DrawLine(480 + line * 80, 130, 480 + line * 240, 540, paint);
        return new Sprite(new StillTexture(surface.Snapshot()));
    }
}
