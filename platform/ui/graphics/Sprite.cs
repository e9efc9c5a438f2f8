using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>A picture for an <see cref="Image"/>: a vector drawing, or a texture. Two of the same source are equal.</summary>
public sealed record Sprite
{
    /// <summary>A vector drawing, which stays sharp at any size.</summary>
    public Sprite(SKPicture drawing) => Drawing = drawing;

    /// <summary>A photograph or a video.</summary>
    public Sprite(Texture texture) => Texture = texture;

    /// <summary>The drawing, if it is one.</summary>
    public SKPicture? Drawing { get; }

    /// <summary>The texture, if it is one.</summary>
    public Texture? Texture { get; }

    /// <summary>Its own width and height, which give its shape.</summary>
    public Vector2 Size => Drawing is { CullRect: var rect } ? new Vector2(rect.Width, rect.Height)
        : Texture?.Image is { } image ? new Vector2(image.Width, image.Height) : Vector2.Zero;

    /// <summary>Records a drawing, y downwards. Draw in white what is to be tinted.</summary>
    public static Sprite Draw(float width, float height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height)));
        return new Sprite(recorder.EndRecording());
    }

    /// <summary>A white drawing from SVG path data: one path that is filled, one that is stroked with round ends.</summary>
    public static Sprite FromPaths(float width, float height, string fill = "", string stroke = "", float strokeWidth = 2) =>
        Draw(width, height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = strokeWidth };
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            foreach (var (data, style) in new[] { (fill, SKPaintStyle.Fill), (stroke, SKPaintStyle.Stroke) })
            {
                using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");
                paint.Style = style;
                canvas.DrawPath(path, paint);
            }
        });
}
