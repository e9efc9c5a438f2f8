/*
 * Paints the stands as a texture 96 yards long and 56 high, from back to front. Paint fills the
 * concrete, draws both crowds into one blurred layer, then lays the boards, suites and roof over
 * it in focus, so they also hide the crowd rows that reach past the edges of a tier. The texture
 * repeats sideways, so seats, aisles, windows, boards and lamps are spaced by divisors of the 96
 * yards. One seeded Random passes through the calls in a set order, so an added or removed draw
 * changes everything painted after it.
 */
using SkiaSharp;
using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>Paints one stretch of the stands from the front, in yards. The ground is at y = 0; up is negative.</summary>
internal static class StandsPainter
{
    /// <summary>
    /// Heights above the ground in yards, rising from left to right; drawing code negates them. The
    /// lower crowd fills Wall to LowerTier, the suites LowerTier to Suites, and the upper crowd
    /// Suites to UpperTier. At 24 texels a yard, Top gives 1344 texels and Length 2304, both
    /// multiples of 32 as Texture demands.
    /// </summary>
    public const float Wall = 2.4f, LowerTier = 14, Suites = 18.5f, UpperTier = 32, Top = 56;

    private const float Length = 96;
    private const float Block = 12;

    private static readonly SKColor Lamplight = new(0xFFFFD08A);
    private static readonly SKColor Concrete = new(0xFF1A2336);

    public static Texture Paint(Team home, Team away) => new(new SKRect(0, -Top, Length, 0), 24, canvas =>
    {
        // The fixed seed gives the same crowd and the same lit windows on each run.
        var random = new Random(2);

        // The crowd is out of focus: in focus it would take most of a film's bytes.
        using var blur = SKImageFilter.CreateBlur(0.15f, 0.15f);
        // The filter acts on the whole layer when Restore is called, so both crowds are blurred in
        // one pass and what follows stays sharp.
        using var outOfFocus = new SKPaint { ImageFilter = blur };
        canvas.Box(0, -UpperTier, Length, UpperTier, Concrete);
        canvas.SaveLayer(outOfFocus);
        Crowd(canvas, random, home, away, Suites, UpperTier, shade: 0.58f);
        Crowd(canvas, random, home, away, Wall, LowerTier, shade: 0.48f);
        canvas.Restore();
        Boards(canvas, home);
        Boxes(canvas, random, home);
        Roof(canvas);
    });

    private static void Crowd(SKCanvas canvas, Random random, Team home, Team away, float bottom, float top, float shade)
    {
        // Eight entries drawn with equal chance: half the shirts are the home primary colour, and
        // one in eight the away primary.
        SKColor[] shirts =
            [.. Enumerable.Repeat(home.Primary, 4), home.Secondary, away.Primary, new(0xFFB8C0CC), new(0xFF38445C)];
        // Rows go from the top down, so each nearer row covers the feet of the row behind it. The
        // last row may start below the tier: the lower crowd ends at 2.18, under the 2.4 wall that
        // the boards cover later.
        for (var row = top - 0.9f; row > bottom - 0.4f; row -= 0.52f)
        {
            // Higher rows are darker: the share grows from shade at the bottom by up to 0.3 at the
            // top. The lower tier's top row, at 13.1, gets 0.48 + 0.3 * 10.7 / 11.6, about 0.76.
            var dark = shade + 0.3f * (row - bottom) / (top - bottom);
            canvas.Box(0, -row - 0.1f, Length, 0.5f, Concrete.Mix(Painting.Night, dark));
            for (var seat = 0f; seat < Length; seat += 0.6f)
            {
                // Two seat widths at the start of each 12-yard block form an aisle. Of the other
                // seats, one in 14 stays empty.
                if (seat % Block < 1.1f) canvas.Box(seat, -row - 0.1f, 0.62f, 0.4f, new SKColor(0xFF566178).Mix(Concrete, dark));
                else if (random.Next(14) > 0) Fan(canvas, random, seat, row, shirts[random.Next(shirts.Length)], dark);
            }
        }

        // Entrances are centred on the aisle of every second block and painted after the rows, to
        // cover the fans there. Frame and opening share a lower edge, so the frame shows at the
        // sides and top only.
        for (var x = 0.6f; x < Length; x += 2 * Block)
        {
            canvas.Box(x - 1.5f, -bottom - 6.2f, 3, 2.1f, new SKColor(0xFF39445A));
            canvas.Box(x - 1.2f, -bottom - 5.9f, 2.4f, 1.8f, new SKColor(0xFF070B14));
        }
    }

    private static void Fan(SKCanvas canvas, Random random, float seat, float row, SKColor shirt, float dark)
    {
        // y is the top of the body; the head is drawn above it and overlaps it by 0.03, so that no
        // gap shows.
        float x = seat + random.Between(-0.06f, 0.06f), y = -row - random.Between(0.3f, 0.5f);
        canvas.Box(x, y, 0.52f, 0.75f, shirt.Mix(Concrete, dark), corner: 0.18f);
        canvas.Box(x + 0.13f, y - 0.27f, 0.26f, 0.3f, Kit.Skins[random.Next(Kit.Skins.Count)].Mix(Concrete, dark), corner: 0.13f);
    }

    private static void Boards(SKCanvas canvas, Team home)
    {
        // Odd entries are club boards with crests. The board width follows from the count, 96 / 4
        // = 24 yards; an even count keeps the two kinds alternating where the texture repeats.
        string[] texts = ["KESTREL", $"GO {home.Name}", "EVERY ANGLE", home.City];
        for (var board = 0; board < texts.Length; board++)
        {
            float width = Length / texts.Length, x = board * width;
            var isClub = board % 2 == 1;
            canvas.Box(x, -Wall, width, Wall, isClub ? home.Primary : new SKColor(0xFF101A30));
            canvas.Label(texts[board].ToUpperInvariant(), x + width / 2, -1.15f, 1.6f, isClub ? home.Secondary : SKColors.White);
            if (!isClub) continue;

            home.Crest.Draw(canvas, Painting.Square(x + 2.6f, -1.15f, 1.8f));
            home.Crest.Draw(canvas, Painting.Square(x + width - 2.6f, -1.15f, 1.8f));
        }

        canvas.Box(0, -Wall, Length, 0.14f, new SKColor(0xFF93A1B8));
    }

    private static void Boxes(SKCanvas canvas, Random random, Team home)
    {
        canvas.Box(0, -Suites, Length, Suites - LowerTier, Painting.Night);
        // Windows 2.7 wide sit in 3-yard bays, so 32 bays fill the length exactly.
        for (var x = 0f; x < Length; x += 3)
            canvas.Box(x + 0.15f, -LowerTier - 2.1f, 2.7f, 1.6f, Lamplight.Mix(Concrete, random.Between(0.2f, 0.8f)));
        canvas.Box(0, -Suites + 0.2f, Length, 1.7f, home.Primary.Mix(SKColors.White, 0.08f));
        for (var x = Block; x < Length; x += 2 * Block)
            canvas.Label($"{home.City} {home.Name}".ToUpperInvariant(), x, -Suites + 1.05f, 1.35f, home.Secondary);
    }

    private static void Roof(SKCanvas canvas)
    {
        var steel = new SKColor(0xFF232E46);
        canvas.Box(0, -UpperTier - 3, Length, 3, new SKColor(0xFF0A101C));
        canvas.Box(0, -UpperTier - 3.2f, Length, 0.3f, new SKColor(0xFF4C86E8));
        // Lamp masts stand at 12, 36, 60 and 84, far enough from both ends that no panel is cut by
        // the seam.
        for (var x = Block; x < Length; x += 2 * Block)
        {
            canvas.Box(x - 3, -UpperTier - 7, 0.4f, 4, steel);
            canvas.Box(x + 2.6f, -UpperTier - 7, 0.4f, 4, steel);
            canvas.Box(x - 4.3f, -UpperTier - 9.8f, 8.6f, 3.4f, steel);
            // The glow goes over the steel but under the lamps, which stay pure white.
            canvas.Glow(x, -UpperTier - 8, Block, new SKColor(0xB8D6E4FF));
            // Two rows of six: lamp 7 is in column 1 of row 1. The corner of 0.55 is half the 1.1
            // side, which makes each lamp round.
            for (var lamp = 0; lamp < 12; lamp++)
                canvas.Box(x - 3.9f + lamp % 6 * 1.34f, -UpperTier - 9.4f + lamp / 6 * 1.45f, 1.1f, 1.1f, SKColors.White, 0.55f);
        }
    }
}
