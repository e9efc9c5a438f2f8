using System.Numerics;

namespace Vantara.Platform;

/// <summary>A perspective view of the world along its object's z axis, over the whole screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The angle from the screen's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; set => SetVisual(ref field, value); } = 60;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set => SetVisual(ref field, value); } = Color.Black;

    /// <summary>The distance at which a unit of the world covers one pixel.</summary>
    internal float FocalLength => Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>A world point's place on the screen, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var seen = Transform.InverseTransformPoint(world);
        return seen.Z == 0 ? Vector3.Zero : new Vector3(Screen.Size / 2 + seen.AsVector2() * FocalLength / seen.Z, seen.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var direction = Vector3.TransformNormal(new Vector3(point - Screen.Size / 2, FocalLength), Transform.WorldMatrix);
        return new Ray(Transform.Position, Vector3.Normalize(direction));
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Cameras.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Cameras.Remove(this);
}
