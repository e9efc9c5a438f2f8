/*
 * Checks rich-text labels from parsing through layout to pointer input. Most cases go through the
 * inherited Host, where Show puts a label on screen and Capture or Step makes it lay out and draw
 * before its properties are read. The escaping case calls the parser directly, and the width
 * comparisons measure labels that are not shown.
 */
using System.Numerics;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class TextTests : InterfaceTests
{
    /// <summary>
    /// Text under a zero alpha is left out of PlainText, so the second row reads 7 and not 07.
    /// Closing tags with nothing open disappear, while a tag with an unusable value stays visible
    /// as typed. The oversized percentage still counts as a tag, which is why the height is bounded
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("3<size=75%>RD<size=100%> & 7", "3RD & 7")]
    [InlineData("<alpha=#00>0<alpha=#FF>7", "7")]
    [InlineData("<color=#FFB020>a</color><br><mark=#2E2A2A>b</mark>", "a\nb")]
    [InlineData("</size></color></link>a", "a")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<size=big>a<size=-5>b<size=NaN>", "<size=big>a<size=-5>b<size=NaN>")]
    [InlineData("<color=#12>a<alpha=#GG><mark=>", "<color=#12>a<alpha=#GG><mark=>")]
    [InlineData("<<<size=50%", "<<<size=50%")]
    [InlineData("<size=99999999999999999999999999999999999999999%>a<size=0>b", "ab")]
    public void Tags_are_read_and_malformed_ones_are_shown_or_bounded(string text, string readable)
    {
        Show(Label(Theme.Body, text, out var label).Width(900));
        Host.Capture().Dispose();

        Assert.Equal(readable, label.PlainText);
        Assert.InRange(label.PreferredHeight, 1, 600);
    }

    [Theory]
    [InlineData("<size=400%>7")]
    [InlineData("a</mark>b<mark=#FF0000>c")]
    [InlineData("1 < 2 <b>and</b> 3 > 2")]
    [InlineData("<>x<")]
    [InlineData("<<br>>")]
    public void Escaped_text_reads_as_written_and_keeps_the_tags_around_it(string outside)
    {
        // The outside text sits inside a mark that sits inside bold. Unescaped, a row such as
        // a</mark>b would close the outer mark early and leave b without it.
        var spans = RichText.Parse($"<b><mark=#2E2A2A>{Vantara.Platform.UI.Label.Escape(outside)}</mark> ours</b>");

        Assert.Equal(outside + " ours", string.Concat(spans.Select(span => span.Text)));
        Assert.All(spans, span => Assert.True(span.Markup.IsBold));
        // The last span is the text after the closing mark, so it alone has no mark, yet it is
        // still bold.
        Assert.All(spans.SkipLast(1), span => Assert.NotNull(span.Markup.Mark));
        Assert.Null(spans[^1].Markup.Mark);
    }

    [Fact]
    public void Random_scraps_of_markup_never_fail_at_any_width()
    {
        // The scraps include half of a surrogate pair, a combining accent and a null character, so
        // joins can produce invalid or zero-width text as well as broken tags.
        string[] scraps = ["<", ">", "</", "size=", "color=#", "link", "b", "9", "%", "FF", " ", "\n", "\ud83c", "🏈",
            "\u0301", "\0"];
        // The fixed seed repeats the same 300 rounds on each run. Next(40) can give 0 and
        // Next(200) can give 0, so empty text and zero width are within range.
        var random = new Random(7);
        Show(Label(Theme.Body with { MaxLines = 3, Shrinks = true }, out var label).Width(10));
        for (var round = 0; round < 300; round++)
        {
            label.Text = string.Concat(random.GetItems(scraps, random.Next(40)));
            label.SceneObject.Width(random.Next(200));
            Host.Step();
            Host.Capture(27, 48).Dispose();
        }

        Assert.Empty(Host.Log.Exceptions);
    }

    [Fact]
    public void Hidden_digits_keep_their_place_and_a_clock_keeps_its_width()
    {
        Assert.Equal(WidthOf(Theme.Score, "<alpha=#FF>2<alpha=#00>4"), WidthOf(Theme.Score, "<alpha=#00>2<alpha=#FF>4"));
        // The digit 1 is narrow in many fonts, so 11:11 and 00:48 match only if the clock style
        // gives digits equal widths.
        Assert.Equal(WidthOf(Theme.Clock, "11:11"), WidthOf(Theme.Clock, "00:48"), 0.1f);

        static float WidthOf(TextStyle style, string text) => new Label(style) { Text = text }.PreferredWidth;
    }

    [Fact]
    public void Text_that_does_not_fit_stops_at_its_last_line_or_shrinks()
    {
        const string Text = "Forge drive to the Herons’ twelve-yard line";
        Show(Label(Theme.Name, Text, out var limited).Wrapped(2).Width(250),
            Label(Theme.Name, Text, out var shrunk).Shrinking().Width(600));

        Assert.True(limited.IsTruncated);
        Assert.Equal(2 * Theme.Name.Size * Theme.Name.LineHeight, limited.Transform.Size.Y, 0.1f);
        // PreferredWidth still reports the width before shrinking. Being over 600, it proves that
        // the text needed to shrink to fit.
        Assert.True(shrunk.PreferredWidth > 600);
        Assert.False(shrunk.IsTruncated);
    }

    [Fact]
    public void Only_the_links_of_a_text_take_the_pointer()
    {
        Show(Label(Theme.Body, "Read the <link=\"a\">policy</link> and the <link=b>terms</link>", out var label)
            .Links(out var links));
        List<TextLink> clicked = [];
        links.LinkClicked += clicked.Add;

        // The second link is tapped first, so the expected list shows both the index and the order
        // of the clicks.
        Host.Tap(label.PointOnLink(1)!.Value);
        Host.Tap(label.PointOnLink(0)!.Value);

        Assert.Equal([new TextLink(1, "b"), new TextLink(0, "a")], clicked);
        Assert.False(Toolkit.Covers(label.Transform.WorldRect.Min + new Vector2(20)));
    }
}
