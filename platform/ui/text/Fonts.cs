/*
 * Turns styled text into positioned glyphs, with HarfBuzz choosing and spacing them and Skia
 * holding the font to draw them with. Fonts.Shape walks the spans, picks a main face for each,
 * cuts the text into runs that one face can show, and has that face append its glyphs to a common
 * list. Faces are made on first need and kept until Fonts is disposed, which disposes them too. A
 * face reuses one buffer and one Skia font, so its calls must not overlap.
 */
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Vantara.Platform.UI;

/// <summary>
/// One glyph of a shaped text. <paramref name="Index"/> is that of its first character in the text without tags.
/// </summary>
internal readonly record struct Glyph(
    ushort Id, Face Face, float Size, float Advance, SKPoint Offset, int Index, char Character, Markup Markup);

/// <summary>A typeface, as the shaper and as Skia hold it.</summary>
internal sealed class Face : IDisposable
{
    /// <summary>
    /// Units to the em that the shaper is told to answer in; Shape multiplies by size / Em. An
    /// advance of 1024 at size 16 is thus 8.
    /// </summary>
    private const int Em = 2048;

    private readonly Font _shaper;
    private readonly Buffer _buffer = new();
    private readonly SKFont _font;

    public Face(SKTypeface typeface)
    {
        // Without hinting and with linear metrics, Skia's glyphs scale evenly with size, as the
        // shaper's advances do.
        _font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        using var stream = typeface.OpenStream(out var index);
        var data = stream is null ? SKData.Empty : SKData.Create(stream);
        // HarfBuzz counts references: the font keeps the face, and the face the blob, after these
        // locals are disposed. The data is released through the blob's callback when the last
        // reference goes.
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
        using var face = new HarfBuzzSharp.Face(blob, index);
        _shaper = new Font(face);
        _shaper.SetScale(Em, Em);
    }

    public bool Has(int codePoint) => _shaper.TryGetGlyph(codePoint, out _);

    /// <summary>The one font of this face, set to a size.</summary>
    public SKFont At(float size)
    {
        // The size holds until the next call, so a caller must be done with the font before asking
        // for another size.
        _font.Size = size;
        return _font;
    }

    /// <summary>
    /// Appends the glyphs of one run. The first index is where the run starts in the whole text,
    /// and is added to each glyph's place within the run.
    /// </summary>
    public void Shape(string text, int firstIndex, float size, TextStyle style, Markup markup, List<Glyph> glyphs)
    {
        // After shaping, the buffer holds glyphs instead of text, and must be emptied before it
        // takes text again.
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        // Guessing fills in only what is unset, so the direction given here stands and the script
        // and language are worked out from the text.
        _buffer.Direction = Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, new Feature(Tag.Parse("tnum"), style.TabularDigits ? 1u : 0u));
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // The cluster is the UTF-16 index of the first character behind the glyph, so a
            // ligature reports its first letter.
            var (at, scale) = ((int)infos[i].Cluster, size / Em);
            // A line break takes no width. Tracking is in ems: 0.05 at size 16 adds 0.8 to each
            // advance.
            var advance = text[at] == '\n' ? 0 : positions[i].XAdvance * scale + style.Tracking * size;
            // HarfBuzz counts y upwards and Skia downwards, hence the sign.
            var offset = new SKPoint(positions[i].XOffset * scale, -positions[i].YOffset * scale);
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, this, size, advance, offset, firstIndex + at, text[at], markup));
        }
    }

    public void Dispose()
    {
        _shaper.Dispose();
        _buffer.Dispose();
        _font.Dispose();
    }
}

/// <summary>Turns text into glyphs: Inter's, else the system's sans-serif's, else those of any font that has them.</summary>
internal sealed class Fonts : IDisposable
{
    private const string Family = "Inter";

    private readonly Dictionary<(FontWeight, bool), Face> _faces = [];
    /// <summary>
    /// Keyed by code point; null records that no font was found, so the system is not asked again.
    /// </summary>
    private readonly Dictionary<int, Face?> _fallbacks = [];

    public List<Glyph> Shape(IEnumerable<TextSpan> spans, TextStyle style, float scale)
    {
        List<Glyph> glyphs = [];
        var index = 0;
        foreach (var (raw, markup) in spans)
        {
            // Invariant upper-casing maps character by character and keeps the length, so glyph
            // indices still fit the text before it.
            var text = style.Uppercase ? raw.ToUpperInvariant() : raw;
            // Bold markup raises a lighter style to Bold and leaves a heavier one as it is.
            var main = Main(markup.IsBold && style.Weight < FontWeight.Bold ? FontWeight.Bold : style.Weight, markup.IsItalic);
            // A size in points replaces both the style's size and the markup's scale, but the
            // caller's scale still applies, so such text shrinks with the rest.
            var size = (markup.Points ?? style.Size * markup.Scale) * scale;
            foreach (var (face, start, end) in Runs(text, main))
                face.Shape(text[start..end], index + start, size, style, markup, glyphs);
            index += text.Length;
        }
        return glyphs;
    }

    public void Dispose()
    {
        // Many code points can share a face, so duplicates are dropped to dispose each once.
        foreach (var face in _faces.Values.Concat(_fallbacks.Values).Distinct())
            face?.Dispose();
    }

    /// <summary>
    /// Cuts text where the face changes, going by whole runes so that no surrogate pair is split.
    /// If the main face lacks only the third character of "ab漢c", the runs are 0 to 2, 2 to 3 and 3
    /// to 4.
    /// </summary>
    private IEnumerable<(Face Face, int Start, int End)> Runs(string text, Face main)
    {
        var (current, start, at) = (main, 0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            // Characters below 0x7F, line breaks among them, stay with the main face without a
            // lookup. So does a character that no font has.
            var face = rune.Value < 0x7F || main.Has(rune.Value) ? main : Fallback(rune.Value) ?? main;
            if (face != current && at > start)
            {
                yield return (current, start, at);
                start = at;
            }
            (current, at) = (face, at + rune.Utf16SequenceLength);
        }
        if (at > start)
            yield return (current, start, at);
    }

    private Face Main(FontWeight weight, bool isItalic)
    {
        if (_faces.TryGetValue((weight, isItalic), out var face))
            return face;
        var slant = isItalic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        using var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, slant);
        var typeface = SKFontManager.Default.MatchFamily(Family, style) ?? SKTypeface.FromFamilyName("sans-serif", style);
        return _faces[(weight, isItalic)] = new Face(typeface);
    }

    private Face? Fallback(int codePoint)
    {
        if (_fallbacks.TryGetValue(codePoint, out var face))
            return face;
        // Faces already loaded are tried before the system, which saves loading more and keeps
        // neighbouring characters in one run. Weight and slant play no part in the choice.
        return _fallbacks[codePoint] = _fallbacks.Values.FirstOrDefault(known => known?.Has(codePoint) == true)
            ?? (SKFontManager.Default.MatchCharacter(codePoint) is { } typeface ? new Face(typeface) : null);
    }
}
