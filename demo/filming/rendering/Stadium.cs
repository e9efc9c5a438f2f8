using System.Numerics;
using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>Everything that does not move: the ground, an eight-sided bowl of stands, and the evening sky.</summary>
internal sealed class Stadium(Team home, Team away)
{
    public const float HalfLength = 68, HalfWidth = 36;

    private const float Corner = 65;
    private const float CrowdSoftness = 2;
    private const float Diagonal = 0.70710678f;

    // Each side shifts the stands' painting so that no advertising board is cut at a corner.
    private static readonly (Vector2 Normal, float Distance, float Shift)[] Sides =
    [
        (new(1, 0), HalfLength, 72), (new(-1, 0), HalfLength, 72), (new(0, 1), HalfWidth, 36), (new(0, -1), HalfWidth, 36),
        (new(Diagonal, Diagonal), Corner, -10.6f), (new(-Diagonal, Diagonal), Corner, 34.6f),
        (new(Diagonal, -Diagonal), Corner, 34.6f), (new(-Diagonal, -Diagonal), Corner, -10.6f),
    ];

    private static readonly Tier[] Tiers =
    [
        new(0, StandsPainter.Wall, 0, 0),
        new(StandsPainter.Wall, StandsPainter.LowerTier, 0, 20),
        new(StandsPainter.LowerTier, StandsPainter.Suites, 20, 20),
        new(StandsPainter.Suites, StandsPainter.UpperTier, 20, 36),
        new(StandsPainter.UpperTier, StandsPainter.Top, 36, 36),
    ];

    private readonly Texture _field = FieldPainter.Paint(home, away);
    private readonly Texture _stands = StandsPainter.Paint(home, away);

    /// <summary>The colour that a ray meets. <paramref name="ground"/> is its distance to the ground, or infinity.</summary>
    public Vector3 Trace(Vector3 eye, Vector3 ray, float pixelAngle, out float ground)
    {
        ground = -eye.Z / ray.Z;
        var point = eye + ray * ground;
        float x = Math.Abs(point.X), y = Math.Abs(point.Y);
        if (ray.Z < 0 && x < HalfLength && y < HalfWidth && (x + y) * Diagonal < Corner)
        {
            // A pixel's patch of ground is stretched along the line of sight.
            var patch = ground * pixelAngle;
            float alongX = ray.X / ray.Z, alongY = ray.Y / ray.Z;
            float width = patch * MathF.Sqrt(1 + alongX * alongX), height = patch * MathF.Sqrt(1 + alongY * alongY);
            return _field.Sample(point.X, -point.Y, width, height).AsVector3();
        }

        ground = float.PositiveInfinity;
        return ray.Z > 0.8f ? Sky(ray) : Stands(eye, ray, pixelAngle).Over(Sky(ray));
    }

    private Vector4 Stands(Vector3 eye, Vector3 ray, float pixelAngle)
    {
        foreach (var tier in Tiers)
        {
            var (distance, normal, shift) = Leave(tier, eye, ray);
            var point = eye + ray * distance;
            if (point.Z > tier.Top) continue;

            var patch = distance * pixelAngle * (tier.Slope > 0 ? CrowdSoftness : 1);
            var facing = Math.Max(normal.X * ray.X + normal.Y * ray.Y, 0.1f);
            return _stands.Sample(point.X * normal.Y - point.Y * normal.X + shift, -point.Z, patch / facing, patch);
        }

        return Vector4.Zero;
    }

    /// <summary>Where a ray leaves the funnel that a tier's eight faces form.</summary>
    private static (float Distance, Vector2 Normal, float Shift) Leave(Tier tier, Vector3 eye, Vector3 ray)
    {
        var nearest = (Distance: 1e6f, Normal: Vector2.UnitX, Shift: 0f);
        var setBack = tier.Front + tier.Slope * (eye.Z - tier.Bottom);
        foreach (var (normal, offset, shift) in Sides)
        {
            var closing = normal.X * ray.X + normal.Y * ray.Y - tier.Slope * ray.Z;
            var gap = offset + setBack - normal.X * eye.X - normal.Y * eye.Y;
            if (closing > 0 && gap < nearest.Distance * closing) nearest = (gap / closing, normal, shift);
        }

        return nearest;
    }

    private static Vector3 Sky(Vector3 ray)
    {
        var dusk = Vector3.Lerp(new(0.16f, 0.24f, 0.46f), new(0.72f, 0.42f, 0.38f), Painting.Ease(ray.X, -0.4f, 1));
        var sky = Vector3.Lerp(dusk, new(0.1f, 0.15f, 0.33f), Painting.Ease(ray.Z, 0.1f, 0.52f));
        return Vector3.Lerp(sky, new(0.03f, 0.055f, 0.14f), Painting.Ease(ray.Z, 0.4f, 0.95f));
    }

    /// <summary>A ring of the bowl: its heights, and how far behind the wall its front and back edges are.</summary>
    private readonly record struct Tier(float Bottom, float Top, float Front, float Back)
    {
        public float Slope { get; } = (Back - Front) / (Top - Bottom);
    }
}
