using SkiaSharp;

namespace VantaraSDK.KestrelBeta;

public enum CrestShape { Shield, Roundel, Hexagon, Peak, Arch }

/// <summary>A club's logo: an emblem on a rimmed field. It reads on the club's own colour and on the dark theme.</summary>
public sealed record TeamCrest(CrestShape Shape, Emblem Emblem, SKColor Field, SKColor Accent, SKColor Light)
{
    /// <summary>The side of the square in which crests and emblems are designed.</summary>
    public const float Size = 100;

    private const float EmblemScale = 0.66f;

    /// <summary>The crest of a team that the league does not know: a ball on a grey shield.</summary>
    public static TeamCrest Unknown { get; } =
        new(CrestShape.Shield, Emblems.Ball, new SKColor(0xFF26334D), new SKColor(0xFF93A1B8), new SKColor(0xFFF4F7FB));

    /// <summary>The same crest with a light rim, for the visiting side.</summary>
    public TeamCrest Alternate => this with { Rim = Light };

    private SKColor? Rim { get; init; }

    /// <summary>Draws the crest as large as fits, in the middle of <paramref name="bounds"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect bounds)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(Math.Min(bounds.Width, bounds.Height) / Size);
        canvas.Translate(-Size / 2, -Size / 2);
        DrawField(canvas);
        canvas.Scale(EmblemScale, EmblemScale, Size / 2, Shape is CrestShape.Shield or CrestShape.Peak ? 41 : Size / 2);
        Emblem.Draw(canvas, Light, Accent, Field);
    }

    /// <summary>Records the crest in a square of <see cref="Size"/>; the caller owns the picture.</summary>
    public SKPicture ToPicture()
    {
        var bounds = SKRect.Create(Size, Size);
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(bounds), bounds);
        return recorder.EndRecording();
    }

    private void DrawField(SKCanvas canvas)
    {
        using var outline = SKPath.ParseSvgPathData(Outline);
        using var paint = new SKPaint { IsAntialias = true, Color = Field, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(outline, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4.5f;
        paint.Color = Rim ?? Accent;
        canvas.DrawPath(outline, paint);
    }

    private string Outline => Shape switch
    {
        CrestShape.Shield => "M50 3Q68 11 91 10V50Q91 80 50 97Q9 80 9 50V10Q32 11 50 3Z",
        CrestShape.Roundel => Emblems.Dot(50, 50, 46.5f),
        CrestShape.Hexagon => "M50 3L92 26V74L50 97L8 74V26Z",
        CrestShape.Peak => "M19 4H81L92 15V68L50 97L8 68V15Z",
        _ => "M10 44A40 40 0 0 1 90 44V86L50 97L10 86Z",
    };
}
