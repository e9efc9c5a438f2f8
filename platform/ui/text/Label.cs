using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>A text. What does not fit its rectangle wraps, shrinks or ends in an ellipsis, as its style says.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private const int MostCharacters = 20_000;
    private const float ShrinkStep = 0.05f;

    private List<Glyph>? _glyphs;
    private TextLayout? _layout;
    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;

    /// <summary>Makes a label in a style, and in that style's colour.</summary>
    public Label(TextStyle style) => (Style, Color) = (style, style.Color);

    /// <summary>The text, with its tags. Null counts as empty.</summary>
    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    /// <summary>How it looks, but for its colour, which is <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style { get; set => Restyle(ref field, value); }

    /// <summary>Whether tags are read; otherwise they are shown.</summary>
    public bool IsRich { get; set => Restyle(ref field, value); } = true;

    /// <summary>The size of its style.</summary>
    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }

    /// <summary>The words that can be read: the text without its tags, and without what they make invisible.</summary>
    public string PlainText => string.Concat(Spans().Where(span => span.Markup.Alpha > 0).Select(span => span.Text));

    /// <summary>Whether some of the text has given way to an ellipsis.</summary>
    public bool IsTruncated => Layout.IsTruncated;

    /// <summary>The width of its longest line, unwrapped.</summary>
    public float PreferredWidth => _preferredWidth ??= Measure(float.PositiveInfinity).Width;

    /// <summary>The height that it needs at its present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Transform.Size.X);

    internal override bool IsBlank => Text.Length == 0 || Color.A <= 0;

    internal List<Glyph> Glyphs => _glyphs ??= Fonts.Shape(Spans(), Style, scale: 1);

    private Fonts Fonts => Engine.Shared<Fonts>();

    private TextLayout Layout
    {
        get
        {
            if (_layout?.Room == Transform.Size)
                return _layout;
            _layout?.Dispose();
            _layout = new TextLayout(Glyphs, Style, Transform.Size, Fonts);
            for (var scale = 1 - ShrinkStep; Style.Shrinks && _layout.IsTruncated && scale > 0.49f; scale -= ShrinkStep)
                _layout = new TextLayout(Fonts.Shape(Spans(), Style, scale), Style, Transform.Size, Fonts);
            return _layout;
        }
    }

    /// <summary>Makes outside text safe to put between tags: an empty tag follows each "&lt;", so that it opens none.</summary>
    public static string Escape(string text) => text.Replace("<", "<<>");

    /// <summary>The height that it needs at a width. An empty text keeps the height of a line.</summary>
    public float PreferredHeightAt(float width)
    {
        if (_preferredHeight is not { } known || (Style.Wraps && known.Width != width))
            _preferredHeight = known = (width, Text.Length == 0 ? Style.Size * Style.LineHeight : Measure(width).Height);
        return known.Height;
    }

    /// <summary>The link at a screen point, if there is one.</summary>
    public TextLink? LinkAt(Vector2 point)
    {
        var at = Placement.Of(Transform).ToPixels(point);
        return Layout.Runs.Find(run => run.Markup.Link is not null && run.Box.Contains(at.X, at.Y))?.Markup.Link;
    }

    /// <summary>A screen point on one of its links, or null when that link is not shown.</summary>
    public Vector2? PointOnLink(int index) => Layout.Runs.Find(run => run.Markup.Link?.Index == index) is { Box: var box }
        ? Vector2.Transform(new Vector2(box.MidX, box.MidY), Placement.Of(Transform).ToScreen)
        : null;

    /// <inheritdoc/>
    protected override void OnDestroy() => Forget();

    internal override void Draw(Painter painter, SKRect rect)
    {
        var runs = Layout.Runs;
        foreach (var run in runs)
        {
            if (run.Markup.Mark is not { } mark)
                continue;
            var box = SKRect.Inflate(run.Box, run.Size * 0.4f, run.Size * 0.08f);
            painter.Canvas.DrawRoundRect(painter.Outline(box, run.Size * 0.22f), painter.Paint(mark.WithAlpha(mark.A * Color.A)));
        }
        foreach (var (blob, box, baseline, size, markup) in runs)
        {
            var color = markup.Color ?? (markup.Link is null ? Color.WithAlpha(1) : Theme.Link);
            var paint = painter.Paint(color.WithAlpha(color.A * Color.A * markup.Alpha));
            painter.Canvas.DrawText(blob, 0, 0, paint);
            if (markup.IsUnderlined)
                painter.Canvas.DrawRect(box.Left, baseline + size * 0.12f, box.Width, size * 0.06f, paint);
        }
    }

    private List<TextSpan> Spans()
    {
        var text = Text[..Math.Min(Text.Length, MostCharacters)].ReplaceLineEndings("\n").Replace('\t', ' ');
        return IsRich ? RichText.Parse(text) : [new TextSpan(text, new Markup())];
    }

    private TextLayout Measure(float width) => new(Glyphs, Style, new Vector2(width, float.PositiveInfinity), Fonts);

    private void Restyle<T>(ref T field, T value)
    {
        if (this.SetLayout(ref field, value))
            Forget();
    }

    private void Forget()
    {
        _layout?.Dispose();
        (_glyphs, _layout, _preferredWidth, _preferredHeight) = (null, null, null, null);
    }
}
