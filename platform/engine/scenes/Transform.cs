using System.Numerics;

namespace Vantara.Platform;

/// <summary>
/// An object's place below its parent: x to the right, y up, z away from the viewer, angles in degrees. Every object also
/// has a rectangle, hung from anchors in its parent's; in the world it is empty, in the interface a unit is a screen pixel.
/// </summary>
public sealed class Transform
{
    private const float Radians = MathF.PI / 180;
    private static readonly Vector2 _middle = new(0.5f);

    private Vector2? _size;
    private float _depth;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>The object it places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent's transform, if there is a parent.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>The lower-left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = _middle;

    /// <summary>The upper-right anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = _middle;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The point that is positioned, turned and scaled about, as a share of the rectangle.</summary>
    public Vector2 Pivot { get; set => Move(ref field, value); } = _middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>The rotation against the parent.</summary>
    public Quaternion LocalRotation { get; set => Move(ref field, value); } = Quaternion.Identity;

    /// <summary>The scale against the parent.</summary>
    public Vector3 LocalScale { get; set => Move(ref field, value); } = Vector3.One;

    /// <summary>The rectangle's width and height. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => _size ??= AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The upright rectangle around it in the world; for the interface, on the screen.</summary>
    public Rect WorldRect
    {
        get
        {
            var (matrix, rect) = (WorldMatrix, Rect);
            Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)];
            var placed = Array.ConvertAll(corners, corner => Vector2.Transform(corner, matrix));
            return Rect.Between(placed.Aggregate(Vector2.Min), placed.Aggregate(Vector2.Max));
        }
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            Move(ref _depth, value.Z);
        }
    }

    /// <summary>The pivot's position in the world.</summary>
    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The local rotation as angles from 0 to 360 about z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(LocalRotation);
            var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
            return new Vector3(Degrees(pitch), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));
        }
        set => LocalRotation = Euler(value);
    }

    /// <summary>From its own space to the parent's.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>From its own space to the world.</summary>
    public Matrix4x4 WorldMatrix => Parent is { } parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is { } parent ? parent.Size * (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) : Vector2.Zero;

    /// <summary>Turns it about its own axes.</summary>
    public void Rotate(Vector3 degrees)
    {
        if (degrees != Vector3.Zero)
            LocalRotation = Quaternion.Normalize(LocalRotation * Euler(degrees));
    }

    /// <summary>Moves it along its own axes.</summary>
    public void Translate(Vector3 offset) => LocalPosition += Vector3.Transform(offset, LocalRotation);

    /// <summary>A point of its own space, in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A point of the world, in its own space; the origin while it is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>A size is only ever known when the parent's is, so an unknown one ends the walk.</summary>
    internal void ForgetSize()
    {
        if (_size is null)
            return;
        _size = null;
        for (var i = 0; i < SceneObject.Children.Count; i++)
            SceneObject.Children[i].Transform.ForgetSize();
    }

    private static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Radians, degrees.X * Radians, degrees.Z * Radians);

    private static float Degrees(float radians) => radians < 0 ? (radians / Radians + 360) % 360 : radians / Radians;

    private void Move<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        if (SceneObject.IsActiveInHierarchy)
            SceneObject.Engine.Invalidate();
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
            return;
        field = value;
        ForgetSize();
        SceneObject.ReportShapeChange();
    }
}
