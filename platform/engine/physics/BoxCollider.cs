using System.Numerics;

namespace Vantara.Platform;

/// <summary>A half line in the world.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The ray that meets the interface head-on at a screen point.</summary>
    public static Ray IntoInterface(Vector2 point) => new(new Vector3(point, -1), Vector3.UnitZ);
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>A box that rays can hit, in its object's own space. It may be flat.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's middle.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether the box is its object's rectangle instead, however that changes.</summary>
    public bool FitsRect { get; init; }

    /// <summary>Where a ray enters the box, or null when it misses or the collider is off.</summary>
    public RayHit? Raycast(Ray ray)
    {
        if (!IsActiveAndEnabled || !Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
            return null;
        var center = FitsRect ? new Vector3(Transform.Rect.Center, 0) : Center;
        var half = Vector3.Abs(FitsRect ? new Vector3(Transform.Size, 0) : Size) / 2;
        var origin = Vector3.Transform(ray.Origin, toLocal) - center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);

        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }
            var a = (-half[axis] - origin[axis]) / direction[axis];
            var b = (half[axis] - origin[axis]) / direction[axis];
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }
        return enter > 0 && enter <= leave ? new RayHit(this, ray.Origin + ray.Direction * enter, enter) : null;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Physics.Colliders.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Physics.Colliders.Remove(this);
}
