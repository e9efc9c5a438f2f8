/*
 * Draws the items of a display list onto a canvas in their order. For each one it sets the clip if
 * that has changed, then the matrix, Scale, Blur and effects, before the graphic's own Draw is
 * handed this painter. The paint and the outline are single shared objects, so each must be used
 * before the next of its kind is asked for.
 */
using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>Draws a display list. Opacity and materials go into each paint, so that no layer is ever needed.</summary>
internal sealed class Painter(Engine engine) : IDisposable
{
    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _outline = new();
    private Matrix3x2 _screenToDevice;
    private Effects _effects;

    public SKCanvas Canvas { get; private set; } = null!;

    public SpriteCache Sprites { get; } = new(engine);

    /// <summary>Device pixels to one unit of the graphic being drawn.</summary>
    public float Scale { get; private set; }

    /// <summary>The blur radius of the graphic being drawn, in its own units.</summary>
    public float Blur { get; private set; }

    public void Draw(SKCanvas canvas, List<DisplayItem> items, float screenHeight)
    {
        Canvas = canvas;
        var m = canvas.TotalMatrix;
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screenHeight);
        // Screen heights count upwards and the canvas's downwards, so the flip comes first: at a
        // screen height of 1000, 0 becomes 1000. The canvas's own transform follows.
        _screenToDevice = flip * new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var unclipped = canvas.Save();
        Clip? clip = null;
        foreach (var item in items)
        {
            if (item.Source is Control && !item.IsWash)
                continue;
            if (!ReferenceEquals(item.Clip, clip))
            {
                // A clip can only shrink, so the last one is undone before the next is set.
                // Neighbours that share a clip object skip this.
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                Apply(clip = item.Clip);
            }
            Draw(item);
        }
        canvas.RestoreToCount(unclipped);
        Sprites.EndFrame();
    }

    /// <summary>The one paint, set afresh for a flat colour.</summary>
    public SKPaint Paint(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = Shade(color);
        if (Blur > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur);
            _paint.MaskFilter = blur;
        }
        return _paint;
    }

    /// <summary>The one paint, set afresh for a tinted picture.</summary>
    public SKPaint PicturePaint(Color tint)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        // The alpha goes into the paint and the filter gets an opaque tint, so it counts once: 0.5
        // under effects of 0.5 gives 0.25.
        _paint.Color = Color.White.WithAlpha(tint.A * _effects.Alpha);
        using var filter = _effects.Filter(tint.WithAlpha(1));
        _paint.ColorFilter = filter;
        return _paint;
    }

    public Color Shade(Color color) => _effects.Apply(color);

    /// <summary>The one rounded rectangle, set afresh.</summary>
    public SKRoundRect Outline(SKRect rect, Corners corners)
    {
        // A corner reaches at most half the shorter side: 30 on 100 by 40 becomes 20. A negative
        // size gives 0, where Clamp would otherwise throw.
        var most = Math.Min(rect.Width, rect.Height) / 2;
        var (top, bottom) = (Math.Clamp(corners.Top, 0, Math.Max(most, 0)), Math.Clamp(corners.Bottom, 0, Math.Max(most, 0)));
        _outline.SetRectRadii(rect, [new(top, top), new(top, top), new(bottom, bottom), new(bottom, bottom)]);
        return _outline;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _outline.Dispose();
        Sprites.Dispose();
    }

    private void Draw(DisplayItem item)
    {
        var toDevice = Enter(item.Placement);
        Scale = Math.Max(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length());
        _effects = item.Effects;
        // The blur is given in screen units, so it is turned into device pixels and then into the
        // graphic's units: 4 on a canvas scaled by 2, with Scale 4, gives 2.
        Blur = _effects.Blur < 0.5f ? 0 : _effects.Blur * _screenToDevice.M11 / Scale;
        var rect = SKRect.Create(item.Placement.Size.X, item.Placement.Size.Y);
        if (item.Source is Graphic { IsBlank: false } graphic)
            graphic.Draw(this, rect);
        else if (item.Source is Control control)
            Canvas.DrawRoundRect(Outline(rect, control.SceneObject.Get<Image>()?.Corners ?? default), Paint(control.Wash));
    }

    private void Apply(Clip clip)
    {
        if (clip.Outer is null)
            return;
        // Outer clips come first, each under its own matrix, and the canvas keeps their overlap.
        Apply(clip.Outer);
        Enter(clip.Placement);
        var rect = SKRect.Create(clip.Placement.Size.X, clip.Placement.Size.Y);
        Canvas.ClipRoundRect(Outline(rect, clip.Corners), antialias: clip.Corners != default);
    }

    private Matrix3x2 Enter(Placement placement)
    {
        var m = placement.ToScreen * _screenToDevice;
        // This replaces the canvas's matrix rather than adding to it, so m must already hold the
        // canvas's own transform.
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return m;
    }
}
