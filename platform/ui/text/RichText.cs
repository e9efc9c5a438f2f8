/*
 * Splits marked-up text into spans, each with the markup in force over it. Parse makes a reader
 * for one text, goes from one opening bracket to the next and asks Read what the tag there
 * changes; a null answer leaves the tag in the text. The text before an accepted tag is added
 * under the old markup before the new one takes over. Sizes and colors keep their outer values on
 * stacks, while the other tags overwrite a single value.
 */
using System.Globalization;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>A link in a text: its place among the text's links, and the ID in its tag.</summary>
public sealed record TextLink(int Index, string Id);

/// <summary>What the tags in force ask for. A size is <paramref name="Points"/>, or else a share of the style's.</summary>
internal sealed record Markup(
    float Scale = 1, float? Points = null, Color? Color = null, float Alpha = 1, Color? Mark = null, TextLink? Link = null,
    bool IsBold = false, bool IsItalic = false, bool IsUnderlined = false);

/// <summary>A stretch of text without tags.</summary>
internal readonly record struct TextSpan(string Text, Markup Markup);

/// <summary>Reads the alpha, size, color, mark, link, b, i, u, br and empty tags. Whatever is not one of them stays text.</summary>
internal sealed class RichText
{
    /// <summary>
    /// The closing bracket must be among this many characters after the opening one, so a tag holds
    /// at most 2047.
    /// </summary>
    private const int LongestTag = 2048;

    private readonly List<TextSpan> _spans = [];
    private readonly Stack<(float, float?)> _sizes = [];
    private readonly Stack<Color?> _colors = [];
    private Markup _markup = new();
    private int _links;

    public static List<TextSpan> Parse(string text)
    {
        var reader = new RichText();
        var start = 0;
        for (var open = text.IndexOf('<'); open >= 0; open = text.IndexOf('<', open + 1))
        {
            var rest = text.AsSpan(open + 1, Math.Min(LongestTag, text.Length - open - 1));
            // The nearest bracket of either kind decides. An opening bracket followed by another
            // one before any closing bracket stays text, and the search goes on from the second.
            var length = rest.IndexOfAny('<', '>');
            if (length < 0 || rest[length] != '>')
                continue;
            var tag = rest[..length].ToString();
            var isBreak = tag is "br" or "br/" or "br /";
            // A break keeps the markup in force. Read runs just once for a tag, because it may
            // push a size or color or count a link.
            if ((isBreak ? reader._markup : reader.Read(tag)) is not { } next)
                continue;
            // The newline joins the text before it: "a", a break and "b" become the spans "a\n"
            // and "b".
            reader.Add(text[start..open] + (isBreak ? "\n" : ""));
            (reader._markup, start) = (next, open + length + 2);
        }
        reader.Add(text[start..]);
        return reader._spans;
    }

    private void Add(string text)
    {
        if (text.Length > 0)
            _spans.Add(new TextSpan(text, _markup));
    }

    private Markup? Read(string tag)
    {
        var parts = tag.Split('=', 2);
        // Only the first equals sign splits, so a link's ID may contain others. Without one the
        // value is null, which tells "b" from "b=", and the latter stays text.
        var (name, value) = (parts[0].ToLowerInvariant(), parts.ElementAtOrDefault(1)?.Trim('"', '\''));
        return (name, value) switch
        {
            ("", null) => _markup, // what Escape puts after a "<" of outside text; it ends nothing that is open
            ("b" or "/b", null) => _markup with { IsBold = name == "b" },
            ("i" or "/i", null) => _markup with { IsItalic = name == "i" },
            ("u" or "/u", null) => _markup with { IsUnderlined = name == "u" },
            ("alpha", ['#', _, _]) when byte.TryParse(value[1..], NumberStyles.AllowHexSpecifier, null, out var alpha) =>
                _markup with { Alpha = alpha / 255f },
            ("size", not null) => OpenSize(value),
            ("/size", null) => CloseSize(),
            ("color", not null) when ReadColor(value) is { } color => OpenColor(color),
            ("/color", null) => _markup with { Color = _colors.TryPop(out var outer) ? outer : null },
            ("mark", not null) when ReadColor(value) is { } color => _markup with { Mark = color },
            ("/mark", null) => _markup with { Mark = null },
            ("link", _) => _markup with { Link = new TextLink(_links++, value ?? "") },
            ("/link", null) => _markup with { Link = null },
            _ => null,
        };
    }

    private Markup? OpenSize(string value)
    {
        // The parser accepts the word NaN whatever the styles, and Math.Clamp would pass it on.
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) ||
            float.IsNaN(size))
            return null;
        // Pushed only once the value has parsed, so a rejected tag leaves nothing for a later
        // close to pop.
        _sizes.Push((_markup.Scale, _markup.Points));
        // 150% gives a scale of 1.5. Clearing the points makes it a share of the style's size,
        // even inside a size in points.
        return value.EndsWith('%')
            ? _markup with { Scale = Math.Clamp(size / 100, 0.1f, 5), Points = null }
            : _markup with { Points = Math.Clamp(size, 4, 400) };
    }

    private Markup CloseSize()
    {
        // A close with no open size returns to the style's own size.
        var (scale, points) = _sizes.TryPop(out var outer) ? outer : (1, null);
        return _markup with { Scale = scale, Points = points };
    }

    private Markup OpenColor(Color color)
    {
        // Null is pushed too when no color is in force, so that closes stay paired with opens.
        _colors.Push(_markup.Color);
        return _markup with { Color = color };
    }

    /// <summary>#RGB, #RRGGBB or #RRGGBBAA.</summary>
    private static Color? ReadColor(string value) =>
        value is ['#', ..] && value.Length is 4 or 7 or 9 &&
        SKColor.TryParse(value.Length == 9 ? value[7..] + value[1..7] : value, out var color) ? (Color)color : null;
}
