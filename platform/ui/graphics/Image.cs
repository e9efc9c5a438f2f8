using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum Fit { Contain, Cover, Stretch }

/// <summary>Where a partly filled image grows from. A radial one turns clockwise from the top.</summary>
public enum FillMethod { FromLeft, FromRight, FromTop, FromBottom, Radial }

/// <summary>The radii of the two upper and the two lower corners. A number stands for all four.</summary>
public readonly record struct Corners(float Top, float Bottom)
{
    /// <summary>The same radius all round.</summary>
    public static implicit operator Corners(float radius) => new(radius, radius);
}

/// <summary>A blend from top to bottom, or from left to right.</summary>
public sealed record Gradient(Color From, Color To, bool IsHorizontal = false);

/// <summary>A rectangle, perhaps rounded, in a colour or a gradient or showing a picture; with a border and a shadow.</summary>
public sealed class Image : Graphic
{
    private long _shownVersion;

    /// <summary>The picture, which <see cref="Graphic.Color"/> tints.</summary>
    public Sprite? Sprite { get; set => SetVisual(ref field, value); }

    /// <summary>Whether it stays empty without a sprite, instead of filling with its colour.</summary>
    public bool IsPicture { get; init; }

    /// <summary>How the picture meets the rectangle.</summary>
    public Fit Fit { get; set => SetVisual(ref field, value); }

    /// <summary>The corner radii; at most half the shorter side counts.</summary>
    public Corners Corners { get; set => SetVisual(ref field, value); }

    /// <summary>A blend in place of the flat colour, which tints it.</summary>
    public Gradient? Gradient { get; set => SetVisual(ref field, value); }

    /// <summary>The colour of the line inside its edge.</summary>
    public Color BorderColor { get; set => SetVisual(ref field, value); }

    /// <summary>The width of that line.</summary>
    public float BorderWidth { get; set => SetVisual(ref field, value); }

    /// <summary>How far its soft shadow spreads.</summary>
    public float Shadow { get; set => SetVisual(ref field, value); }

    /// <summary>The share of it that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set => SetVisual(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Which share that is.</summary>
    public FillMethod FillMethod { get; set => SetVisual(ref field, value); }

    /// <summary>The share of the screen's pixel density at which a drawing is made: a faint one needs less.</summary>
    public float Detail { get; set => SetVisual(ref field, Math.Clamp(value, 0.125f, 1)); } = 1;

    internal override bool IsBlank => FillAmount == 0 || (!HasBorder && (Color.A <= 0 || (IsPicture && Sprite is null)));

    private bool HasBorder => BorderWidth > 0 && BorderColor.A > 0;

    /// <inheritdoc/>
    protected override void OnLateUpdate() => SetVisual(ref _shownVersion, Sprite?.Texture?.Version ?? 0);

    internal override void Draw(Painter painter, SKRect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, rect);
        if (Shadow > 0)
            DrawShadow(painter, rect);
        if (Sprite is not null)
            DrawSprite(painter, rect, Sprite);
        else if (!IsPicture && Color.A > 0)
            DrawShape(painter, rect);
        if (HasBorder)
            DrawBorder(painter, rect);
        if (FillAmount < 1)
            painter.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        canvas.Save();
        var (width, height) = (rect.Width * FillAmount, rect.Height * FillAmount);
        if (FillMethod != FillMethod.Radial)
        {
            canvas.ClipRect(FillMethod switch
            {
                FillMethod.FromLeft => rect with { Right = width },
                FillMethod.FromRight => rect with { Left = rect.Right - width },
                FillMethod.FromTop => rect with { Bottom = height },
                _ => rect with { Top = rect.Bottom - height },
            });
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }

    private void DrawShadow(Painter painter, SKRect rect)
    {
        var paint = painter.Paint(Color.Black.WithAlpha(0.45f * Color.A));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
        paint.MaskFilter = blur;
        rect.Offset(0, Shadow / 3);
        painter.Canvas.DrawRoundRect(painter.Outline(rect, Corners), paint);
    }

    private void DrawShape(Painter painter, SKRect rect)
    {
        var paint = painter.Paint(Color);
        if (Gradient is var (from, to, isHorizontal))
        {
            var end = isHorizontal ? new SKPoint(rect.Right, 0) : new SKPoint(0, rect.Bottom);
            SKColor[] colors = [painter.Shade(from * Color), painter.Shade(to * Color)];
            using var shader = SKShader.CreateLinearGradient(default, end, colors, SKShaderTileMode.Clamp);
            (paint.Color, paint.Shader) = (SKColors.White, shader);
        }

        // Upright edges snap to pixels, so that neighbours leave no seam; a hairline must not snap to nothing.
        var isHairline = Math.Min(rect.Width, rect.Height) * painter.Scale < 2;
        paint.IsAntialias = Corners != default || isHairline || painter.Canvas.TotalMatrix.SkewX != 0;
        painter.Canvas.DrawRoundRect(painter.Outline(rect, Corners), paint);
    }

    private void DrawSprite(Painter painter, SKRect rect, Sprite sprite)
    {
        var (own, room) = (sprite.Size, new Vector2(rect.Width, rect.Height));
        if (own.X <= 0 || own.Y <= 0)
            return;
        var ratio = room / own;
        var size = Fit == Fit.Stretch ? room : own * (Fit == Fit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        var target = SKRect.Create((room.X - size.X) / 2, (room.Y - size.Y) / 2, size.X, size.Y);

        // A drawing blurs by being drawn small and soft, once, and stretched; its softness hides half the pixels' density.
        var density = Detail * (painter.Blur > 0 ? Math.Min(painter.Scale / 2, 1 / painter.Blur) : painter.Scale);
        var image = sprite.Texture?.Image
            ?? painter.Sprites.Get(sprite.Drawing!, Math.Max(size.X, size.Y) * density, painter.Blur > 0, painter.Canvas);
        var isReduced = image.Width > 2 * size.X * painter.Scale && sprite.Texture?.Version == 0;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, isReduced ? SKMipmapMode.Nearest : SKMipmapMode.None);
        var paint = painter.PicturePaint(Color);
        if (painter.Blur > 0 && sprite.Texture is not null)
        {
            using var blur = SKImageFilter.CreateBlur(painter.Blur, painter.Blur);
            paint.ImageFilter = blur;
        }
        if (Corners == default && Fit != Fit.Cover)
        {
            painter.Canvas.DrawImage(image, target, sampling, paint);
            return;
        }
        var matrix = SKMatrix.CreateScaleTranslation(size.X / image.Width, size.Y / image.Height, target.Left, target.Top);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, matrix);
        paint.Shader = shader;
        painter.Canvas.DrawRoundRect(painter.Outline(SKRect.Intersect(rect, target), Corners), paint);
    }

    private void DrawBorder(Painter painter, SKRect rect)
    {
        var paint = painter.Paint(BorderColor);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, BorderWidth);
        var half = BorderWidth / 2;
        var corners = new Corners(Corners.Top - half, Corners.Bottom - half);
        painter.Canvas.DrawRoundRect(painter.Outline(SKRect.Inflate(rect, -half, -half), corners), paint);
    }
}
