using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Where a rectangle lies: its size, and the way from its pixels (from the top left, y down) to the screen.</summary>
internal readonly record struct Placement(Matrix3x2 ToScreen, Vector2 Size)
{
    public Rect Bounds
    {
        get
        {
            var center = Vector2.Transform(Size / 2, ToScreen);
            var across = Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12) * Size.X);
            var down = Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22) * Size.Y);
            return Rect.Between(center - (across + down) / 2, center + (across + down) / 2);
        }
    }

    public static Placement Of(Transform transform) => Of(transform, Flatten(transform.WorldMatrix));

    public static Placement Of(Transform transform, Matrix3x2 world)
    {
        var rect = transform.Rect;
        return new Placement(new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * world, rect.Size);
    }

    public static Matrix3x2 Flatten(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public Vector2 ToPixels(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(-1);

    public bool Contains(Vector2 point) => new Rect(0, 0, Size.X, Size.Y).Contains(ToPixels(point));
}

/// <summary>A mask in force, within those further up. <paramref name="Bounds"/> is the part of the screen they leave.</summary>
internal sealed record Clip(Clip? Outer, Placement Placement, Corners Corners, Rect Bounds)
{
    public Clip Narrowed(Placement placement, Corners corners) => new(this, placement, corners, Cut(placement.Bounds));

    public Rect Cut(Rect rect)
    {
        var min = Vector2.Max(rect.Min, Bounds.Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(rect.Max, Bounds.Max)));
    }
}
