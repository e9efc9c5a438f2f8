using System.Numerics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>Where a camera stands and looks. The field's centre is the origin, z is up, and the unit is the yard.</summary>
internal readonly record struct Viewpoint(Vector3 Eye, Vector3 Target, float FieldOfView)
{
    /// <summary>The field of view that makes a picture equirectangular.</summary>
    public const float AllRound = 360;
}

/// <summary>Maps a picture's pixels to rays, and things to the pixels that they may cover.</summary>
internal abstract class Lens
{
    protected Lens(Vector3 eye, Vector3 direction, SKSizeI size)
    {
        Eye = eye;
        Size = size;
        Forward = Vector3.Normalize(direction);
        Right = Vector3.Normalize(Vector3.Cross(Forward, Vector3.UnitZ));
        Up = Vector3.Cross(Right, Forward);
    }

    public Vector3 Eye { get; }

    /// <summary>The angle that one pixel spans, in radians.</summary>
    public float PixelAngle { get; protected init; }

    protected SKSizeI Size { get; }

    protected Vector3 Forward { get; }

    protected Vector3 Right { get; }

    protected Vector3 Up { get; }

    public static Lens For(Viewpoint view, SKSizeI size) =>
        view.FieldOfView == Viewpoint.AllRound ? new SphericalLens(view, size) : new FlatLens(view, size);

    public abstract void CastRow(int y, Span<Vector3> rays);

    /// <summary>The pixels that a ball may cover. Columns beyond the picture's edges wrap round.</summary>
    public abstract SKRectI Bounds(Vector3 centre, float radius);

    protected Vector3 ToCamera(Vector3 point) =>
        new(Vector3.Dot(point - Eye, Right), Vector3.Dot(point - Eye, Up), Vector3.Dot(point - Eye, Forward));

    protected static int Pixel(float position, int limit) => (int)Math.Clamp(position, 0, limit);
}

internal sealed class FlatLens : Lens
{
    public FlatLens(Viewpoint view, SKSizeI size) : base(view.Eye, view.Target - view.Eye, size) =>
        PixelAngle = 2 * MathF.Tan(float.DegreesToRadians(view.FieldOfView) / 2) / size.Width;

    public override void CastRow(int y, Span<Vector3> rays)
    {
        var middle = Forward + Up * ((Size.Height / 2f - y - 0.5f) * PixelAngle);
        for (var x = 0; x < rays.Length; x++)
            rays[x] = Vector3.Normalize(middle + Right * ((x + 0.5f - Size.Width / 2f) * PixelAngle));
    }

    public override SKRectI Bounds(Vector3 centre, float radius)
    {
        var point = ToCamera(centre);
        float near = Math.Max(point.Z - radius, 0.1f), far = point.Z + radius;
        if (far < near) return SKRectI.Empty;

        float Low(float side) => (side - radius) / (side < radius ? near : far) / PixelAngle - 1;
        float High(float side) => -Low(-side) + 1;
        return new SKRectI(
            Pixel(Size.Width / 2f + Low(point.X), Size.Width), Pixel(Size.Height / 2f + Low(-point.Y), Size.Height),
            Pixel(Size.Width / 2f + High(point.X), Size.Width), Pixel(Size.Height / 2f + High(-point.Y), Size.Height));
    }
}

/// <summary>The whole sphere, equirectangular, with a level horizon and the target in the middle column.</summary>
internal sealed class SphericalLens : Lens
{
    private readonly Vector3[] _bearings;

    public SphericalLens(Viewpoint view, SKSizeI size) : base(view.Eye, (view.Target - view.Eye) with { Z = 0 }, size)
    {
        PixelAngle = MathF.Tau / size.Width;
        _bearings = [.. Enumerable.Range(0, size.Width)
            .Select(x => MathF.SinCos((x + 0.5f) * PixelAngle - MathF.PI))
            .Select(angle => Forward * angle.Cos + Right * angle.Sin)];
    }

    public override void CastRow(int y, Span<Vector3> rays)
    {
        var (sin, cos) = MathF.SinCos(MathF.PI / 2 - (y + 0.5f) * PixelAngle);
        for (var x = 0; x < rays.Length; x++) rays[x] = _bearings[x] * cos + Up * sin;
    }

    public override SKRectI Bounds(Vector3 centre, float radius)
    {
        var point = ToCamera(centre);
        float distance = point.Length(), level = float.Hypot(point.X, point.Z);
        var x = (MathF.Atan2(point.X, point.Z) + MathF.PI) / PixelAngle;
        var y = MathF.Acos(point.Y / distance) / PixelAngle;
        var tall = (radius < distance ? MathF.Asin(radius / distance) : MathF.PI) / PixelAngle + 2;
        var wide = radius < level ? MathF.Asin(radius / level) / PixelAngle + 2 : Size.Width / 2;
        var left = (int)(x - wide + Size.Width);
        return new SKRectI(left, Pixel(y - tall, Size.Height), left + (int)(2 * wide), Pixel(y + tall, Size.Height));
    }
}
