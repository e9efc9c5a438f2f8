/*
 * Paints the playing surface as one texture, with the origin at midfield, x running from goal to
 * goal and y from sideline to sideline. Paint works from the bottom layer up: mown grass, end
 * zones, chalk, numbers, the home crest and finally wear and light. The order matters, because Mow
 * clears the whole canvas and Weather tints all that lies beneath it. Steps that move the canvas
 * restore it afterwards, except Weather, which can leave it scaled only because it comes last.
 */
using SkiaSharp;
using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>Paints the ground inside the stadium's wall, in yards, as seen from above.</summary>
internal static class FieldPainter
{
    public const float HalfWidth = 26.67f;

    private const float HashMarks = 3.1f;

    /// <summary>
    /// Reaches to the stadium's own half width, well distinct from the HalfWidth above, which ends
    /// at the sideline.
    /// </summary>
    private static readonly SKRect Area = new(-Stadium.HalfLength, -Stadium.HalfWidth, Stadium.HalfLength, Stadium.HalfWidth);
    private static readonly SKColor Chalk = new(0xE6F4F7F0);

    public static Texture Paint(Team home, Team away) => new(Area, 32, canvas =>
    {
        Mow(canvas);
        EndZone(canvas, home, -1);
        EndZone(canvas, away, 1);
        Lines(canvas);
        Numbers(canvas);
        home.Crest.Draw(canvas, Painting.Square(0, 0, 13));
        Weather(canvas);
    });

    private static void Mow(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xFF27602F));
        canvas.Box(-62, -HalfWidth - 1.8f, 124, 2 * HalfWidth + 3.6f, new SKColor(0xFFDFE5DC));
        // Stripes are 5 yards apart but 5.05 wide, so that neighbours overlap and no seam shows.
        for (var x = -60; x < 60; x += 5)
            canvas.Box(x, -HalfWidth, 5.05f, 2 * HalfWidth, new SKColor(x % 10 == 0 ? 0xFF469440 : 0xFF398337));
        // Darkens every other one of ten lengthwise bands, which crosses the stripes into a
        // chequered pattern between the goal lines.
        for (var band = 0; band < 10; band += 2)
            canvas.Box(-50, HalfWidth * (band / 5f - 1), 100, HalfWidth / 5, new SKColor(0x0B002000));
    }

    private static void EndZone(SKCanvas canvas, Team team, int end)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(55 * end, 0);
        // Turns the text to run along the goal line, with the feet of the letters towards midfield
        // at either end.
        canvas.RotateDegrees(90 * end);
        canvas.Box(-HalfWidth, -5, 2 * HalfWidth, 10, team.Primary);
        canvas.Label(team.Name.ToUpperInvariant(), 0.2f, 0.2f, 6.6f, team.Primary.Mix(SKColors.Black, 0.45f));
        canvas.Label(team.Name.ToUpperInvariant(), 0, 0, 6.6f, team.Secondary);
        team.Crest.Draw(canvas, Painting.Square(-21.8f, 0, 7));
        team.Crest.Draw(canvas, Painting.Square(21.8f, 0, 7));
    }

    private static void Lines(SKCanvas canvas)
    {
        for (var x = -50; x <= 50; x++)
        {
            // The goal lines, at 50 yards from the middle, are nearly twice as thick as the rest.
            var width = Math.Abs(x) == 50 ? 0.32f : 0.17f;
            if (x % 5 == 0) canvas.Box(x - width / 2, -HalfWidth, width, 2 * HalfWidth, Chalk);
            else
            {
                foreach (var y in (float[])[-HalfWidth + 0.7f, -HashMarks, HashMarks, HalfWidth - 0.7f])
                    canvas.Box(x - 0.06f, y - 0.35f, 0.12f, 0.7f, Chalk);
            }
        }

        for (var x = -24; x < 24; x += 2)
        {
            canvas.Box(x, -HalfWidth - 4, 1.2f, 0.15f, Painting.Gold);
            canvas.Box(x, HalfWidth + 4, 1.2f, 0.15f, Painting.Gold);
        }
    }

    private static void Numbers(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var arrow = SKPath.ParseSvgPathData("M2.6 14.4L3.5 14.75L2.6 15.1Z");
        using var paint = new SKPaint { Color = Chalk, IsAntialias = true };
        for (var side = 0; side < 2; side++)
        {
            for (var x = -40; x <= 40; x += 10)
            {
                // Counts down from midfield: x = 0 gives 5, x = -30 gives 2 and x = 40 gives 1,
                // each followed by a separate 0.
                canvas.Label($"{5 - Math.Abs(x) / 10}", x - 1.2f, 15.4f, 3, Chalk);
                canvas.Label("0", x + 1.3f, 15.4f, 3, Chalk);
                using var place = new SKAutoCanvasRestore(canvas);
                canvas.Translate(x, 0);
                // Mirrors the arrow so that it points to the nearer goal. At midfield the sign is
                // 0, which flattens it to nothing, so the 50 has none.
                canvas.Scale(Math.Sign(x), 1);
                canvas.DrawPath(arrow, paint);
            }

            // The second pass paints the same row turned half round, for the opposite sideline.
            canvas.RotateDegrees(180);
        }
    }

    /// <summary>Wear, and the floodlights' pools.</summary>
    private static void Weather(SKCanvas canvas)
    {
        // The fixed seed gives the same wear each time the field is painted.
        var random = new Random(1);
        for (var i = 0; i < 900; i++)
        {
            var colour = new SKColor(i % 2 == 0 ? 0x12C8D070u : 0x14062808u);
            canvas.Glow(random.Between(-66, 66), random.Between(-34, 34), random.Between(0.8f, 3.5f), colour);
        }

        // Squashes the round gradient into an ellipse, 92 yards long from the centre but only
        // about 51 across, so the corners darken most.
        canvas.Scale(1, 0.55f);
        using var shader = SKShader.CreateRadialGradient(
            default, 92, [new SKColor(0x14FFF4C0), new SKColor(0x00103018), new SKColor(0x90020A14)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
