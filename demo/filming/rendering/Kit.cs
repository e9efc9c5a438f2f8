/*
 * Colours a person's chest and head as functions of a point on the unit sphere and the size of the
 * patch seen there. For paints number and crest into textures up front, and the finishes it
 * returns sample them at each call, with Face adding the helmet's front. Shapes are signed
 * margins, positive inside an edge, which Inside turns into a soft share for blending.
 */
using System.Numerics;
using SkiaSharp;
using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>What one person on the field wears.</summary>
internal sealed record Kit(Vector3 Jersey, Vector3 Trim, Vector3 Trousers, Vector3 Skin, Finish Chest, Finish Head)
{
    private static readonly SKRect Decal = new(-1, -1, 1, 1);
    private static readonly Vector3 White = new(0.93f, 0.94f, 0.96f), Black = new(0.07f, 0.08f, 0.1f);

    public static IReadOnlyList<SKColor> Skins { get; } =
        [new(0xFFE0AC86), new(0xFF8D5A3B), new(0xFFC68A5E), new(0xFF6B422B), new(0xFFEDC0A0)];

    /// <summary>
    /// Skins, White and Black are read while this initialiser runs, so they must stay declared
    /// above it. The sine changes up to 11 times as fast as Y, so its patch is scaled alike.
    /// </summary>
    public static Kit Official { get; } = new(White, Black, Black, Skins[0].ToVector(),
        (point, patch) => Vector3.Lerp(White, Black, Inside(MathF.Sin(point.Y * 11), patch * 11)),
        (point, patch) => Vector3.Lerp(Skins[0].ToVector(), White, Inside(point.Z - 0.15f, patch)));

    /// <summary>The home side wears its second colour on helmet and trousers; the visitors wear white trousers.</summary>
    public static Kit For(Team team, Side side, int number)
    {
        Vector3 primary = team.Primary.ToVector() * 1.12f, secondary = team.Secondary.ToVector();
        // A negative number would give a negative index and throw; 12 % 5 picks the third skin.
        var skin = Skins[number % Skins.Count].ToVector();
        var digits = new Texture(Decal, 96, canvas => canvas.Label($"{number}", 0, -0.08f, 0.92f, SKColors.White));
        var crest = new Texture(Decal, 96, canvas => team.Crest.Draw(canvas, Painting.Square(0.1f, -0.15f, 0.95f)));
        var (shell, stripe) = side == Side.Home ? (secondary, primary) : (primary, White);
        // Y changes sign on the back so that the digits read left to right from both sides.
        return new Kit(primary, secondary, side == Side.Home ? secondary : White, skin,
            (point, patch) => digits.Sample(point.Y * MathF.CopySign(1, point.X), -point.Z * 1.1f, patch, patch).Over(primary),
            (point, patch) =>
            {
                var colour = crest.Sample(-point.X, -point.Z, patch, patch).Over(shell);
                if (Math.Abs(point.Y) <= 0.6f) colour = Vector3.Lerp(shell, stripe, Inside(0.13f - Math.Abs(point.Y), patch));
                // Face looks only at Y and Z, so without this test the back would get an opening
                // too.
                return point.X > 0 ? Face(point, patch, colour, skin) : colour;
            });
    }

    /// <summary>The helmet's opening, with a tinted visor above the bars of the mask.</summary>
    private static Vector3 Face(Vector3 point, float patch, Vector3 helmet, Vector3 skin)
    {
        var opening = 1 - MathF.Pow(Math.Abs(point.Y) / 0.7f, 4) - MathF.Pow(Math.Abs(point.Z + 0.3f) / 0.58f, 4);
        var visor = Vector3.Lerp(Black, new Vector3(0.16f, 0.3f, 0.5f), Painting.Ease(point.Z, -0.1f, 0.3f));
        var face = Vector3.Lerp(skin * 0.6f, visor, Inside(point.Z + 0.16f, patch));
        // Bars sit at Z = -0.18, -0.40, -0.62 and so on: at -0.41 the remainder is -0.01, leaving
        // a margin of 0.018. The -1 keeps bars off the visor.
        var rungs = point.Z < -0.14f ? 0.028f - Math.Abs(MathF.IEEERemainder(point.Z + 0.18f, 0.22f)) : -1;
        var posts = Math.Min(0.026f - Math.Abs(Math.Abs(point.Y) - 0.27f), -0.18f - point.Z);
        face = Vector3.Lerp(face, White * 0.85f, Inside(Math.Max(rungs, posts), patch));
        // Near its edge the opening's value changes roughly six times as fast as the point moves,
        // hence patch * 6. Adding 0.25 widens the shape to leave a black rim.
        return Vector3.Lerp(Vector3.Lerp(helmet, Black, Inside(opening + 0.25f, patch * 6)), face, Inside(opening, patch * 6));
    }

    /// <summary>How much of a patch lies inside an edge that is <paramref name="margin"/> away.</summary>
    public static float Inside(float margin, float patch) => Math.Clamp(margin / patch + 0.5f, 0, 1);
}
