using SkiaSharp;

namespace VantaraSDK.KestrelBeta;

/// <summary>
/// The picture inside a crest, as SVG path data in a square of <see cref="TeamCrest.Size"/>. The layers are painted in the
/// order of the properties below.
/// </summary>
public sealed record Emblem
{
    /// <summary>Thick lines in the accent colour.</summary>
    public string Lines { get; init; } = "";

    public string Accent { get; init; } = "";

    public string Light { get; init; } = "";

    /// <summary>Shapes in the field's colour: eyes, windows, gaps.</summary>
    public string Cuts { get; init; } = "";

    /// <summary>Thin lines in the field's colour.</summary>
    public string Grooves { get; init; } = "";

    /// <summary>The paths hold the left half only.</summary>
    public bool Mirrored { get; init; }

    /// <summary>How many times the paths repeat round the centre.</summary>
    public int Turns { get; init; } = 1;

    public void Draw(SKCanvas canvas, SKColor light, SKColor accent, SKColor field)
    {
        DrawLayer(canvas, Lines, accent, lineWidth: 7);
        DrawLayer(canvas, Accent, accent);
        DrawLayer(canvas, Light, light);
        DrawLayer(canvas, Cuts, field);
        DrawLayer(canvas, Grooves, field, lineWidth: 3);
    }

    private void DrawLayer(SKCanvas canvas, string data, SKColor colour, float lineWidth = 0)
    {
        if (data.Length == 0) return;

        using var path = SKPath.ParseSvgPathData(data);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            // Shapes get a hair of outline, which closes the seam between mirrored halves.
            Style = lineWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.StrokeAndFill,
            StrokeWidth = lineWidth > 0 ? lineWidth : 1,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        const float centre = TeamCrest.Size / 2;
        using var restore = new SKAutoCanvasRestore(canvas);
        for (var copy = 0; copy < (Mirrored ? 2 : Turns); copy++)
        {
            canvas.DrawPath(path, paint);
            if (Mirrored) canvas.Scale(-1, 1, centre, centre);
            else canvas.RotateDegrees(360f / Turns, centre, centre);
        }
    }
}
