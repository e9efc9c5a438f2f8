/*
 * Breaks shaped glyphs into lines and turns those into positioned text blobs. The constructor does
 * the breaking: Break finds the end of a line, Line trims it, and Shortened puts an ellipsis on a
 * line that is too wide or the last one allowed. Width, Height and IsTruncated are therefore
 * settled before anything is drawn. Runs are built on first use and kept, and their blobs belong
 * to the layout, so they are usable only until Dispose.
 */
using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>A line of glyphs, without the blanks at its end.</summary>
internal sealed record TextLine(List<Glyph> Glyphs, float Size)
{
    /// <summary>
    /// Summed once, at construction, so the glyph list has to be complete by then.
    /// </summary>
    public float Width { get; } = Glyphs.Sum(glyph => glyph.Advance);
}

/// <summary>Glyphs of one line, font and markup, ready to draw. <paramref name="Box"/> is their part of the line.</summary>
internal sealed record TextRun(SKTextBlob Blob, SKRect Box, float Baseline, float Size, Markup Markup);

/// <summary>A shaped text, broken into the lines that fit a room.</summary>
internal sealed class TextLayout : IDisposable
{
    // Sizes that came out of this layout may come back a rounding error short.
    private const float Slack = 0.1f;
    /// <summary>
    /// A share of the size: the baseline lies this far below the middle of the line, 36.4 for a
    /// size of 100.
    /// </summary>
    private const float HalfCapHeight = 0.364f;

    private readonly List<TextLine> _lines = [];
    private readonly TextStyle _style;
    private List<TextRun>? _runs;

    public TextLayout(List<Glyph> glyphs, TextStyle style, Vector2 room, Fonts fonts)
    {
        (_style, Room) = (style, room);
        for (var start = 0; start < glyphs.Count;)
        {
            // Without wrapping, only a newline ends a line.
            var (end, next) = Break(glyphs, start, style.Wraps ? room.X : float.PositiveInfinity);
            var line = Line(glyphs.GetRange(start, end - start), glyphs[start].Size);
            Height += line.Size * style.LineHeight;
            // The next line's height is judged by its first glyph. With lines of 25 in a room of
            // 60, two take 50 and a third would need 75, so the second is the last. The first line
            // is kept even if it is too tall.
            var isLast = next < glyphs.Count &&
                (_lines.Count + 1 >= style.MaxLines || Height + glyphs[next].Size * style.LineHeight > room.Y + Slack);
            _lines.Add(isLast || line.Width > room.X + Slack ? Shortened(line, glyphs[start], fonts) : line);
            start = isLast ? glyphs.Count : next;
        }
    }

    public Vector2 Room { get; }

    public float Width => _lines.Select(line => line.Width).DefaultIfEmpty().Max();

    public float Height { get; }

    public bool IsTruncated { get; private set; }

    public List<TextRun> Runs => _runs ??= BuildRuns();

    public void Dispose() => _runs?.ForEach(run => run.Blob.Dispose());

    /// <summary>Where the line from <paramref name="start"/> ends, and where the next one starts.</summary>
    private static (int End, int Next) Break(List<Glyph> glyphs, int start, float room)
    {
        // The start of the word being read; while it equals start, the line has no place to break
        // yet.
        var (width, wordStart) = (0f, start);
        for (var i = start; i < glyphs.Count; i++)
        {
            var character = glyphs[i].Character;
            if (character == '\n')
                return (i, i + 1);
            width += glyphs[i].Advance;
            // Blanks may overhang, since Line drops them at the end. A word too long for a line is
            // cut before the glyph that overflows, but one glyph is always taken, or the
            // constructor would never advance. With advances of 10 and a room of 35, "ab cd"
            // breaks before "c" and "abcde" before "d".
            if (character != ' ' && width > room + Slack && i > start)
                return wordStart > start ? (wordStart, wordStart) : (i, i);
            // Set after the width check, so the hyphen or slash ends its line and the break comes
            // behind it.
            if (character is ' ' or '-' or '/')
                wordStart = i + 1;
        }
        return (glyphs.Count, glyphs.Count);
    }

    private static TextLine Line(List<Glyph> glyphs, float emptySize)
    {
        // Removes from the list it is given, so callers pass a fresh copy.
        while (glyphs is [.., { Character: ' ' }])
            glyphs.RemoveAt(glyphs.Count - 1);
        return new TextLine(glyphs, glyphs.Select(glyph => glyph.Size).DefaultIfEmpty(emptySize).Max());
    }

    /// <summary>
    /// A negative spare is allowed: centred text that is 10 too tall starts 5 above the room.
    /// </summary>
    private static float Offset(Align align, float spare) =>
        align switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };

    private TextLine Shortened(TextLine line, Glyph first, Fonts fonts)
    {
        IsTruncated = true;
        var ellipsis = fonts.Shape([new TextSpan("…", first.Markup with { Points = first.Size })], _style, scale: 1);
        // What the ellipsis leaves for the line. In a room of 100 with an ellipsis of 12, eight
        // glyphs of 10 stay; if the ellipsis alone is too wide, none do.
        var left = Room.X + Slack - ellipsis.Sum(glyph => glyph.Advance);
        var kept = Line([.. line.Glyphs.TakeWhile(glyph => (left -= glyph.Advance) >= 0)], line.Size);
        // Keeps the old size, because the constructor has already added it to Height.
        return new TextLine([.. kept.Glyphs, .. ellipsis], line.Size);
    }

    private List<TextRun> BuildRuns()
    {
        List<TextRun> runs = [];
        var top = Offset(_style.VerticalAlign, Room.Y - Height);
        foreach (var line in _lines)
        {
            var (glyphs, bottom) = (line.Glyphs, top + line.Size * _style.LineHeight);
            var baseline = (top + bottom) / 2 + line.Size * HalfCapHeight;
            var left = Offset(_style.Align, Room.X - line.Width);
            // A run closes where face or markup changes, or at the end of the line. With five
            // glyphs and a change at the third, the runs are 0 to 2 and 2 to 5. An empty line
            // gives no run but still moves top down.
            for (int start = 0, end = 1; start < glyphs.Count; end++)
            {
                if (end < glyphs.Count && glyphs[end].Face == glyphs[start].Face && glyphs[end].Markup == glyphs[start].Markup)
                    continue;
                runs.Add(Run(glyphs.GetRange(start, end - start), new SKRect(left, top, left, bottom), baseline));
                (left, start) = (runs[^1].Box.Right, end);
            }
            top = bottom;
        }
        return runs;
    }

    private static TextRun Run(List<Glyph> glyphs, SKRect box, float baseline)
    {
        var positions = new SKPoint[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
        {
            // The right edge of the box serves as the pen: it starts at the left edge and grows by
            // each advance, while a glyph's offset shifts only that glyph.
            positions[i] = new SKPoint(box.Right, baseline) + glyphs[i].Offset;
            box.Right += glyphs[i].Advance;
        }
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], glyphs[0].Face.At(glyphs[0].Size), positions);
        return new TextRun(builder.Build()!, box, baseline, glyphs[0].Size, glyphs[0].Markup);
    }
}
