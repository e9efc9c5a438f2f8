/*
 * Renders into one reused bitmap, with working buffers that all share the index y * width + x.
 * Render takes rays, backdrop and ground distances from the stadium, then lays guides, shadows and
 * solids over a copy. RenderOver starts from the finished picture instead and adds only solids.
 * Both end in Finish, which blends the solids and packs the colours into bytes. Because calls
 * overwrite the same buffers, one instance must not render on two threads at once.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>A line that television paints across the field, under the players.</summary>
internal readonly record struct GuideLine(float X, Vector3 Colour);

/// <summary>Makes pictures by casting a ray through each pixel, which serves flat and spherical lenses alike.</summary>
internal sealed class Renderer(SKSizeI size) : IDisposable
{
    private const float ShadowDepth = 0.45f;

    /// <summary>
    /// Points towards the light. Its Z must stay above zero, since DrawShadow divides by it.
    /// </summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new(-0.45f, -0.5f, 0.8f));
    private static readonly Vector3 FillLight = Vector3.Normalize(new(0.6f, 0.6f, 0.45f));

    private readonly Vector3[] _rays = new Vector3[size.Width * size.Height];
    private readonly Vector3[] _backdrop = new Vector3[size.Width * size.Height];
    private readonly Vector3[] _colours = new Vector3[size.Width * size.Height];
    /// <summary>
    /// Distance along each pixel's ray to the field, or infinity where the ray meets stands or sky.
    /// </summary>
    private readonly float[] _ground = new float[size.Width * size.Height];
    private readonly float[] _depths = new float[size.Width * size.Height];
    private readonly float[] _shadows = new float[size.Width * size.Height];
    /// <summary>
    /// What _rays, _backdrop and _ground were traced for; null forces the next Render to trace
    /// again.
    /// </summary>
    private (Viewpoint, Stadium)? _traced;

    /// <summary>The latest picture.</summary>
    public SKBitmap Picture { get; } = new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);

    public void Render(Viewpoint view, Stadium stadium, List<Solid> solids, params GuideLine[] guides)
    {
        var lens = Lens.For(view, size);
        // An unchanged viewpoint and the same Stadium instance reuse the last trace, so only the
        // moving things are drawn anew.
        if (_traced != (view, stadium)) Trace(lens, stadium);
        _traced = (view, stadium);
        _backdrop.CopyTo(_colours, 0);
        _ground.CopyTo(_depths, 0);
        Array.Clear(_shadows);
        // Guides come before shadows so that shadows darken them as well as the grass.
        foreach (var guide in guides) DrawGuide(lens, guide);
        foreach (var solid in solids) DrawShadow(lens, solid);
        Finish(lens, solids);
    }

    /// <summary>Draws solids in front of what <see cref="Picture"/> already shows.</summary>
    public void RenderOver(Viewpoint view, IEnumerable<Solid> solids)
    {
        var lens = Lens.For(view, size);
        for (var y = 0; y < size.Height; y++) lens.CastRow(y, _rays.AsSpan(y * size.Width, size.Width));
        Picture.Pixels.Select(pixel => pixel.ToVector()).ToArray().CopyTo(_colours, 0);
        // The old picture carries no depths, so nothing in it can hide a solid; the new solids
        // still hide one another.
        Array.Fill(_depths, float.PositiveInfinity);
        // _rays now belongs to this view while _backdrop and _ground may not, so the cached trace
        // can't be reused.
        _traced = null;
        Finish(lens, solids);
    }

    public void Dispose() => Picture.Dispose();

    private void Trace(Lens lens, Stadium stadium)
    {
        for (var y = 0; y < size.Height; y++)
        {
            lens.CastRow(y, _rays.AsSpan(y * size.Width, size.Width));
            for (var i = y * size.Width; i < (y + 1) * size.Width; i++)
                _backdrop[i] = stadium.Trace(lens.Eye, _rays[i], lens.PixelAngle, out _ground[i]);
        }
    }

    private void DrawGuide(Lens lens, GuideLine guide)
    {
        for (var i = 0; i < _colours.Length; i++)
        {
            var margin = 0.15f - Math.Abs(lens.Eye.X + _rays[i].X * _ground[i] - guide.X);
            // Rays that miss the field give an infinite or NaN margin, and both fail this test.
            var isNear = margin > -0.3f && Math.Abs(lens.Eye.Y + _rays[i].Y * _ground[i]) < FieldPainter.HalfWidth;
            if (!isNear) continue;

            var cover = Kit.Inside(margin, 1.5f * _ground[i] * lens.PixelAngle);
            _colours[i] = Vector3.Lerp(_colours[i], guide.Colour, 0.8f * cover);
        }
    }

    private void DrawShadow(Lens lens, Solid solid)
    {
        // Slides a point along the key light to Z = 0: (0, 0, 1.6) lands at (0.9, 1, 0).
        static Vector3 Cast(Vector3 point) => point - KeyLight * (point.Z / KeyLight.Z);
        Vector3 from = Cast(solid.From), axis = Cast(solid.To) - from;
        var blur = 0.07f + 0.04f * solid.Centre.Z;
        // The shadow fades to nothing at Girth + blur from the axis, so the ball searched must
        // reach that far.
        var bounds = lens.Bounds(from + axis / 2, axis.Length() / 2 + solid.Girth + blur);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            for (var x = bounds.Left; x < bounds.Right; x++)
            {
                // Spherical bounds may run past the right edge; in a picture 1000 wide, column
                // 1003 is column 3.
                var i = y * size.Width + x % size.Width;
                if (float.IsInfinity(_ground[i])) continue;

                var point = lens.Eye + _rays[i] * _ground[i] - from;
                // Distance to the nearest point of the shadow's axis. The small term avoids 0 / 0
                // when both ends land on one spot.
                var gap = (point - axis * Math.Clamp(Vector3.Dot(point, axis) / (axis.LengthSquared() + 1e-6f), 0, 1)).Length();
                var shadow = ShadowDepth * Kit.Inside(solid.Girth - gap, 2 * blur);
                if (shadow <= _shadows[i]) continue;

                // Overlapping shadows take the darker value instead of adding up. Going from 0.2
                // to 0.45 multiplies by 0.55 / 0.8, which leaves 0.55 of the unshadowed colour.
                _colours[i] *= (1 - shadow) / (1 - _shadows[i]);
                _shadows[i] = shadow;
            }
        }
    }

    private void Finish(Lens lens, IEnumerable<Solid> solids)
    {
        // Far to near, so that soft edges blend with what lies behind them.
        foreach (var solid in solids.OrderByDescending(solid => Vector3.DistanceSquared(solid.Centre, lens.Eye)))
            DrawSolid(lens, solid);

        var pixels = MemoryMarshal.Cast<byte, uint>(Picture.GetPixelSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            // Lighting can push a channel above 1, so it is capped here. The added half makes the
            // later truncation round to nearest.
            var colour = Vector4.Min(new Vector4(_colours[i], 1), Vector4.One) * 255 + new Vector4(0.5f);
            var words = Vector128.ConvertToInt32Native(colour.AsVector128()).AsUInt32();
            // Every value is at most 255, so narrowing twice loses nothing and leaves the four
            // channels in the lowest four bytes.
            var halves = Vector128.Narrow(words, words);
            pixels[i] = Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
        }

        // The bytes were written behind Skia's back, so it must be told that anything cached from
        // them is stale.
        Picture.NotifyPixelsChanged();
    }

    private void DrawSolid(Lens lens, Solid solid)
    {
        var bounds = lens.Bounds(solid.Centre, solid.Radius);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            for (var x = bounds.Left; x < bounds.Right; x++)
            {
                var i = y * size.Width + x % size.Width;
                if (!solid.Meets(lens.Eye, _rays[i], lens.PixelAngle, out var hit)) continue;

                // The depth test is soft too: a solid at exactly the stored depth gets half its
                // cover.
                var cover = hit.Cover * Kit.Inside(_depths[i] - hit.Distance, hit.Distance * lens.PixelAngle);
                if (cover <= 0) continue;

                _colours[i] = Vector3.Lerp(_colours[i], Shade(hit, _rays[i], solid.Gloss), cover);
                // A faint edge leaves the depth alone, so it does not hide a solid drawn later but
                // lying behind it.
                if (cover > 0.5f) _depths[i] = hit.Distance;
            }
        }
    }

    private static Vector3 Shade(Hit hit, Vector3 ray, float gloss)
    {
        // The sum may pass 1: a normal straight up gets about 1.18.
        var light = 0.52f + 0.14f * hit.Normal.Z
            + 0.5f * Math.Max(Vector3.Dot(hit.Normal, KeyLight), 0) + 0.3f * Math.Max(Vector3.Dot(hit.Normal, FillLight), 0);
        var mirrored = Vector3.Reflect(ray, hit.Normal);
        // A cosine stops at 1, short of 1.04, so the glint peaks near 0.84.
        var glint = Painting.Ease(Math.Max(Vector3.Dot(mirrored, KeyLight), Vector3.Dot(mirrored, FillLight)), 0.88f, 1.04f);
        // The dot product is -1 face on and 0 at the outline, so this brightens outlines, except
        // on surfaces turned well downwards.
        var rim = Painting.Ease(Vector3.Dot(hit.Normal, ray), -0.5f, 0.1f) * Math.Max(hit.Normal.Z + 0.3f, 0) * 0.16f;
        return hit.Colour * light + new Vector3(glint * gloss + rim);
    }
}
