/*
 * Builds the solids for the ball and for the fixed goal posts and pylons. Fixtures is filled once,
 * by mirroring one end of the field through the sign of X, and each long rod goes through Tube to
 * become a chain of limbs. Ball makes a new shell at each call, coloured by Stitching.
 */
using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>The ball, the goal posts and the pylons.</summary>
internal static class Props
{
    private static readonly Vector3 Leather = new(0.56f, 0.27f, 0.13f);
    private static readonly Vector3 Yellow = new(1, 0.86f, 0.15f), Orange = new(1, 0.42f, 0.08f);

    /// <summary>
    /// The spreads run EndOfField at once, so the colours it reads must be declared above.
    /// </summary>
    public static IReadOnlyList<Solid> Fixtures { get; } = [.. EndOfField(-1), .. EndOfField(1)];

    public static Solid Ball(Vector3 position, Vector3 axis)
    {
        axis = Vector3.Normalize(axis);
        // The reference is tilted slightly off vertical so that an upright ball still gets a
        // sideways axis: for (0, 0, 1) the cross product is (0.02, -0.01, 0), not zero.
        var left = Vector3.Normalize(Vector3.Cross(new Vector3(0.01f, 0.02f, 1), axis));
        return new Shell(position, axis * 0.24f, left * 0.135f, Vector3.Cross(axis, left) * 0.135f, Stitching, Gloss: 0.25f);
    }

    private static Vector3 Stitching(Vector3 point, float patch)
    {
        var rings = 0.05f - Math.Abs(Math.Abs(point.X) - 0.62f);
        // Min intersects the two bands, and -1 keeps the laces off the lower half; Max below joins
        // them to the rings.
        var laces = point.Z > 0 ? Math.Min(0.1f - Math.Abs(point.Y), 0.35f - Math.Abs(point.X)) : -1;
        return Vector3.Lerp(Leather, Vector3.One, Kit.Inside(Math.Max(rings, laces), patch));
    }

    private static IEnumerable<Solid> EndOfField(int end)
    {
        Vector3 At(float x, float y, float z) => new(x * end, y, z);
        IEnumerable<Solid> Side(int side) =>
        [
            .. Tube(At(60, 0, 3.4f), At(60, 3.1f * side, 3.4f), 0.1f, Yellow),
            .. Tube(At(60, 3.1f * side, 3.4f), At(60, 3.1f * side, 13), 0.085f, Yellow),
            .. Tube(At(50, FieldPainter.HalfWidth * side, 0), At(50, FieldPainter.HalfWidth * side, 0.5f), 0.1f, Orange),
            .. Tube(At(60, FieldPainter.HalfWidth * side, 0), At(60, FieldPainter.HalfWidth * side, 0.5f), 0.1f, Orange),
        ];

        return
        [
            .. Tube(At(62, 0, 0), At(62, 0, 1.9f), 0.28f, new Vector3(0.1f, 0.16f, 0.32f)),
            .. Tube(At(62, 0, 2), At(61.8f, 0, 2.9f), 0.12f, Yellow),
            .. Tube(At(61.8f, 0, 2.9f), At(61.1f, 0, 3.35f), 0.12f, Yellow),
            .. Tube(At(61.1f, 0, 3.35f), At(60, 0, 3.4f), 0.12f, Yellow),
            .. Side(-1),
            .. Side(1),
        ];
    }

    /// <summary>A long rod in short pieces, since each piece is searched for in a square of pixels.</summary>
    private static IEnumerable<Solid> Tube(Vector3 from, Vector3 to, float radius, Vector3 colour)
    {
        // No piece exceeds a yard: an upright of 9.6 yards becomes ten pieces of 0.96. Equal end
        // points give no pieces.
        var pieces = (int)MathF.Ceiling(Vector3.Distance(from, to));
        var step = (to - from) / pieces;
        return Enumerable.Range(0, pieces).Select(i => new Limb(from + step * i, from + step * (i + 1), radius, radius, colour));
    }
}
