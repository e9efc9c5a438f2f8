/*
 * Covers the screen with one rectangle whose shader finds each pixel's ray from the camera and the
 * point of the picture it meets. Draw sets up those rays for the current view. Prepare sends a
 * one-pixel picture through the same Draw, once per sphere, while the compiled effect is shared by
 * all spheres.
 */
using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform;

/// <summary>An equirectangular picture all around the camera, with its middle along its object's z axis.</summary>
public sealed class VideoSphere : VideoSurface
{
    /// <summary>
    /// Both angles are scaled to run from -0.5 to 0.5. A ray along +z gives (0, 0), the picture's
    /// middle; one straight up gives y = -0.5, its top edge.
    /// </summary>
    private const string Source = """
        uniform shader picture;
        uniform float2 pictureSize;
        uniform float3 topLeft, across, down;

        half4 main(float2 p) {
            float3 ray = topLeft + p.x * across + p.y * down;
            float2 turn = float2(atan(ray.x, ray.z) / 6.2831853, -atan(ray.y, length(ray.xz)) / 3.1415927);
            return picture.eval((turn + 0.5) * pictureSize);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> _effect = new(() =>
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors));

    private bool _isPrepared;

    // The shader is compiled on its first use. One pixel in the middle, in the background's colour, drawn while the stream
    // is still opening, pays for that before the first picture: the same kind of picture makes the same program.
    private protected override void Prepare(SKCanvas canvas, Camera camera)
    {
        if (_isPrepared)
            return;
        _isPrepared = true;
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Opaque));
        pixel.Erase(((SKColor)camera.Background).WithAlpha(byte.MaxValue));
        using var image = SKImage.FromBitmap(pixel);
        // Read before the reset: the clip is set in device pixels, then the matrix returns so that
        // Draw maps as usual.
        var (toDevice, middle) = (canvas.TotalMatrix, canvas.TotalMatrix.MapPoint(Screen.Width / 2f, Screen.Height / 2f));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(MathF.Floor(middle.X), MathF.Floor(middle.Y), 1, 1));
        canvas.SetMatrix(toDevice);
        Draw(canvas, camera, image);
        canvas.Restore();
    }

    private protected override void Draw(SKCanvas canvas, Camera camera, SKImage image)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toSphere))
            return;
        // From camera space through the world to the sphere's. Only directions pass through it, so
        // the camera's position has no effect.
        var view = camera.Transform.WorldMatrix * toSphere;
        // Repeat joins the picture's left and right edges behind the z axis; Clamp keeps top and
        // bottom from blending at the poles.
        using var picture = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, Sampling);
        using var uniforms = new SKRuntimeEffectUniforms(_effect.Value)
        {
            ["pictureSize"] = new SKSize(image.Width, image.Height),
            ["topLeft"] = Direction(-Screen.Width / 2f, Screen.Height / 2f, camera.FocalLength),
            ["across"] = Direction(1, 0, 0),
            ["down"] = Direction(0, -1, 0),
        };
        using var children = new SKRuntimeEffectChildren(_effect.Value) { ["picture"] = picture };
        using var shader = _effect.Value.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Screen.Width, Screen.Height, paint);

        SKPoint3 Direction(float x, float y, float z)
        {
            var v = Vector3.TransformNormal(new Vector3(x, y, z), view);
            return new SKPoint3(v.X, v.Y, v.Z);
        }
    }
}
