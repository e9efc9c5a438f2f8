/*
 * Draws the icon in code by filling three SVG outlines, each over the one before, so their order
 * matters. The caller owns the bitmap and must dispose of it.
 */
using SkiaSharp;
using Vantara.Platform.UI;

namespace Kestrel.Launcher;

/// <summary>The window's icon: a K whose arms hold a play mark.</summary>
public static class AppIcon
{
    /// <summary>
    /// The outlines use absolute coordinates for this size, so changing it alone would crop or pad
    /// the drawing.
    /// </summary>
    private const int Size = 128;

    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Fill("M28 0h72a28 28 0 0 1 28 28v72a28 28 0 0 1-28 28H28A28 28 0 0 1 0 100V28A28 28 0 0 1 28 0z", Theme.Accent);
        Fill("M26 26h20v29l25-29h24L62 64l33 38H71L46 73v29H26z", SKColors.White);
        Fill("M86 50l24 14-24 14z", Theme.Highlight);
        return bitmap;

        void Fill(string outline, SKColor color)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }
    }
}
