using SkiaSharp;

namespace VantaraApps.KestrelBeta;

/// <summary>What a tile and a camera card show while their picture is missing: an empty field, and a silhouette.</summary>
public sealed class DefaultPictures
{
    public static DefaultPictures Current => Engine.Current.Shared<DefaultPictures>();

    public Texture Tile { get; } = Paint(640, 360, (canvas, paint) =>
    {
        // Eight lines, at x = 40, 120 and so on to 600; starting at x - 1 centres the width of 2.
        for (var x = 40; x < 640; x += 80)
        {
            canvas.DrawRect(x - 1, 0, 2, 360, paint);
            // Five marks from x - 32 to x + 32; the next line's first falls at x + 48, which keeps
            // the spacing at 16 throughout.
            for (var hash = x - 32; hash < x + 48; hash += 16)
            {
                canvas.DrawRect(hash - 1, 70, 2, 12, paint);
                canvas.DrawRect(hash - 1, 278, 2, 12, paint);
            }
        }
        TeamCrest.Unknown.Draw(canvas, SKRect.Create(250, 110, 140, 140));
    });

    public Texture HeadShot { get; } = Paint(350, 250, (canvas, paint) =>
    {
        paint.Color = Color.Lerp(Theme.Line, Theme.DimText, 0.5f);
        canvas.DrawOval(175, 100, 46, 54, paint);
        // Reaches down to y = 358, so the lower edge of the picture, at 250, cuts it off as
        // shoulders.
        canvas.DrawOval(175, 262, 108, 96, paint);
    });

    private static StillTexture Paint(int width, int height, Action<SKCanvas, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Line };
        surface.Canvas.Clear(Color.Lerp(Theme.Surface, Theme.Line, 0.3f));
        draw(surface.Canvas, paint);
        return new StillTexture(surface.Snapshot());
    }
}
