using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>Where a ray meets a solid; <paramref name="Cover"/> is the share of the pixel that the solid fills.</summary>
internal readonly record struct Hit(float Distance, float Cover, Vector3 Normal, Vector3 Colour);

/// <summary>The colour at a point of the unit sphere (x forward, y left, z up), averaged over a small patch.</summary>
internal delegate Vector3 Finish(Vector3 point, float patch);

/// <summary>A smooth shape. Its shadow is that of a rod of radius <paramref name="Girth"/> between two points.</summary>
internal abstract record Solid(Vector3 From, Vector3 To, float Girth, float Gloss)
{
    public Vector3 Centre => (From + To) / 2;

    public abstract float Radius { get; }

    public abstract bool Meets(Vector3 eye, Vector3 ray, float pixelAngle, out Hit hit);
}

/// <summary>A tapering rod with round ends.</summary>
internal sealed record Limb(Vector3 From, Vector3 To, float FromRadius, float ToRadius, Vector3 Colour)
    : Solid(From, To, Math.Max(FromRadius, ToRadius), Gloss: 0.1f)
{
    public override float Radius => Vector3.Distance(From, To) / 2 + Girth;

    public override bool Meets(Vector3 eye, Vector3 ray, float pixelAngle, out Hit hit)
    {
        hit = default;
        Vector3 start = From - eye, axis = To - From;
        var slant = Vector3.Dot(ray, axis);
        var share = (slant * Vector3.Dot(ray, start) - Vector3.Dot(start, axis)) / (axis.LengthSquared() - slant * slant + 1e-6f);
        share = Math.Clamp(share, 0, 1);
        var core = start + axis * share;
        var distance = Vector3.Dot(core, ray);
        var miss = ray * distance - core;
        float radius = float.Lerp(FromRadius, ToRadius, share), gap = miss.Length();
        var cover = (radius - gap) / (distance * pixelAngle) + 0.5f;
        if (cover <= 0 || distance <= 0) return false;

        // Seen at a slant, the surface is met earlier than the point nearest to the core suggests.
        var depth = MathF.Sqrt(Math.Max(radius * radius - gap * gap, 0));
        var surface = ray * (distance - depth);
        var along = Math.Clamp(Vector3.Dot(surface - start, axis) / (axis.LengthSquared() + 1e-6f), 0, 1);
        hit = new Hit(distance - depth, Math.Min(cover, 1), Vector3.Normalize(surface - start - axis * along), Colour);
        return true;
    }
}

/// <summary>An ellipsoid with a painted surface, given by its middle and its three half-axes.</summary>
internal sealed record Shell(Vector3 Middle, Vector3 Forward, Vector3 Left, Vector3 Up, Finish Finish, float Gloss)
    : Solid(Middle - Up / 3, Middle + Up / 3, Left.Length(), Gloss)
{
    private readonly Vector3 _x = Forward / Forward.LengthSquared();
    private readonly Vector3 _y = Left / Left.LengthSquared();
    private readonly Vector3 _z = Up / Up.LengthSquared();

    public override float Radius => Math.Max(Forward.Length(), Math.Max(Left.Length(), Up.Length()));

    public override bool Meets(Vector3 eye, Vector3 ray, float pixelAngle, out Hit hit)
    {
        hit = default;
        Vector3 origin = ToUnitSphere(eye - Middle), direction = ToUnitSphere(ray);
        var distance = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        var nearest = origin + direction * distance;
        float gap = nearest.Length(), patch = distance * pixelAngle / Girth;
        var cover = (1 - gap) / patch + 0.5f;
        if (cover <= 0 || distance <= 0) return false;

        var depth = MathF.Sqrt(Math.Max(1 - gap * gap, 0) / direction.LengthSquared());
        var point = Vector3.Normalize(nearest - direction * depth);
        var normal = Vector3.Normalize(_x * point.X + _y * point.Y + _z * point.Z);
        hit = new Hit(distance - depth, Math.Min(cover, 1), normal, Finish(point, patch));
        return true;
    }

    private Vector3 ToUnitSphere(Vector3 vector) =>
        new(Vector3.Dot(vector, _x), Vector3.Dot(vector, _y), Vector3.Dot(vector, _z));
}
