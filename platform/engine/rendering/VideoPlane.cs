using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform;

/// <summary>
/// A plane of 10 by 10 units in its object's x and z, with the picture's top at +z and its left at +x. Turned by
/// <see cref="FacingCamera"/> and scaled by (-width / 10, 1, height / 10) it stands upright before a camera.
/// </summary>
public sealed class VideoPlane : VideoSurface
{
    private const float Side = 10;

    /// <summary>The angles that stand the plane up.</summary>
    public static Vector3 FacingCamera => new(-90, 0, 0);

    private protected override void Draw(SKCanvas canvas, Camera camera, SKImage image)
    {
        if (!Matrix4x4.Invert(camera.Transform.WorldMatrix, out var view))
            return;
        var toCamera = Transform.WorldMatrix * view;
        var corner = Vector3.Transform(new Vector3(Side / 2, 0, Side / 2), toCamera);
        if (corner.Z <= 0)
            return;
        var across = Project(Vector3.TransformNormal(new Vector3(-Side / image.Width, 0, 0), toCamera));
        var down = Project(Vector3.TransformNormal(new Vector3(0, 0, -Side / image.Height), toCamera));
        var origin = Project(corner);

        canvas.Save();
        canvas.Concat(new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, Flat(across.Z), Flat(down.Z), 1));
        canvas.DrawImage(image, 0, 0, Sampling);
        canvas.Restore();

        Vector3 Project(Vector3 v) => new Vector3(
            Screen.Width / 2f * v.Z + camera.FocalLength * v.X,
            Screen.Height / 2f * v.Z - camera.FocalLength * v.Y,
            v.Z) / corner.Z;
    }

    // Rounding leaves a trace of perspective on a plane that faces the camera, which would cost the fast path.
    private static float Flat(float perspective) => MathF.Abs(perspective) < 1e-7f ? 0 : perspective;
}
