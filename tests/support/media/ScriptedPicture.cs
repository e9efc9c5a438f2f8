/*
 * Stands in for decoded video by painting a picture from a position. Show only stores the position
 * and drops the old picture; reading Image paints at most once until the next Show, and
 * FramesTaken counts those paintings.
 */
using SkiaSharp;
using Vantara.Platform.Media;

namespace Kestrel.Testing.Media;

/// <summary>A strip of field that scrolls with the position. It is painted only when somebody draws it.</summary>
internal sealed class ScriptedPicture : VideoTexture
{
    private const int Width = 640, Height = 360, Horizon = 90, StripeWidth = 80;
    private const double PixelsPerSecond = 20;

    private TimeSpan? _position;
    private SKImage? _image;
    private long _version;
    private long _taken;

    /// <summary>
    /// Null without a position. Show disposes the cached image, so a caller must not keep one
    /// across frames.
    /// </summary>
    public override SKImage? Image => _position is { } position ? _image ??= Paint(position) : null;

    public override long Version => _version;

    /// <summary>
    /// Counts calls of Show, drawn or not: three calls and one read of Image give 3 decoded and 1
    /// taken.
    /// </summary>
    public override long FramesDecoded => _version;

    public override long FramesTaken => _taken;

    public void Show(TimeSpan? position)
    {
        _position = position;
        _image?.Dispose();
        _image = null;
        _version++;
    }

    private SKImage Paint(TimeSpan position)
    {
        _taken++;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var grass = new SKPaint { Color = new SKColor(0x2A, 0x75, 0x3B) };
        using var chalk = new SKPaint { Color = new SKColor(0xE8, 0xF0, 0xE8) };
        using var stands = new SKPaint { Color = new SKColor(0x2B, 0x34, 0x4A) };
        using var ball = new SKPaint { Color = new SKColor(0x8A, 0x4B, 0x22), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x31, 0x85, 0x45));
        // Stripes repeat every 160 pixels and move left by 20 a second. At 10 seconds the offset
        // is 200 % 160 = 40, so drawing starts at -40 to cover the left edge.
        for (var x = -(float)(position.TotalSeconds * PixelsPerSecond % (2 * StripeWidth)); x < Width; x += 2 * StripeWidth)
        {
            canvas.DrawRect(x, Horizon, StripeWidth, Height, grass);
            canvas.DrawRect(x, Horizon, 2, Height, chalk);
            canvas.DrawRect(x + StripeWidth, Horizon, 2, Height, chalk);
        }
        canvas.DrawRect(0, 0, Width, Horizon, stands);
        canvas.DrawOval(Width / 2f, (Height + Horizon) / 2f, 14, 8, ball);
        return surface.Snapshot();
    }
}
