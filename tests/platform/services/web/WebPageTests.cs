/*
 * Checks how HTML becomes a flat list of text blocks and web links. Parse reads each snippet as if
 * it came from one fixed help page, against which relative links are resolved.
 */
using Kestrel.Testing;
using Vantara.Platform.Services;
using Vantara.Platform.UI;

namespace Vantara.Platform.Tests.Services.Web;

public sealed class WebPageTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("<h1>A</h1>loose<h3>B</h3><p>C<p>D", "Title A|Paragraph loose|Heading B|Paragraph C|Paragraph D")]
    [InlineData("<p> one\n  <b> two </b> <i>th</i>ree <br> four<br></p>", "Paragraph one two three\nfour")]
    [InlineData("<ol><li><p>a<ul><li>b</ul>c<li>d</ol>", "Paragraph >1.a|Paragraph >>•b|Paragraph >c|Paragraph >2.d")]
    [InlineData("<ul><li></ul>after", "Paragraph after")]
    [InlineData("<p>a<script>b</script><style>c</style><span hidden>d</span>", "Paragraph a")]
    [InlineData("<p>&lt;link=9&gt;x&lt;br&gt; &amp; 1 &lt; 2 &lt;<b>b&gt;</b>", "Paragraph <link=9>x<br> & 1 < 2 <b>")]
    public void A_page_reads_as_a_browser_would_show_it(string html, string expected)
    {
        // Writes a block as its kind, one ">" for each level of indent, its marker and its text.
        // "Paragraph >>•b" is thus a bullet two levels deep, and "c" in the same case has no
        // marker because "a" already took the item's number.
        var blocks = Parse(html).Blocks.Select(block =>
            $"{block.Kind} {new string('>', block.Indent)}{block.Marker}{PlainText(block)}");

        Assert.Equal(expected, string.Join('|', blocks));
    }

    [Theory]
    [InlineData("<a href='terms.html'>x</a>", "https://league.example/help/terms.html")]
    [InlineData("<a href='/terms.html'>x</a>", "https://league.example/terms.html")]
    [InlineData("<base href='//other.example/a/'><a href='b'>x</a>", "https://other.example/a/b")]
    [InlineData("<a href='javascript:go()'>x</a><a href='file:///etc/passwd'>y</a><a href='http://['>z</a><a>w</a>", null)]
    public void Only_web_addresses_become_links(string html, string? expected) =>
        Assert.Equal(expected, Parse(html).Links.SingleOrDefault()?.AbsoluteUri);

    [Fact]
    public void Endless_nesting_and_endless_paragraphs_are_cut_short()
    {
        // "top" stands before the nesting and is kept, while "bottom" lies 20,000 levels deep,
        // past the depth at which reading stops.
        var nested = Parse("top" + string.Concat(Enumerable.Repeat("<span>", 20_000)) + "bottom");
        var endless = Parse(string.Concat(Enumerable.Repeat("<p>again", 50_000)));

        Assert.Equal("top", Assert.Single(nested.Blocks).Text);
        Assert.InRange(endless.Blocks.Count, 100, 2000);
    }

    /// <summary>
    /// The label takes markup out of the block's text. Escaped text such as "&lt;link=9&gt;" must
    /// come through it as plain characters, which it would not if the parser passed it on as a tag.
    /// </summary>
    private static string PlainText(WebBlock block) => new Label(Theme.Body) { Text = block.Text }.PlainText;

    private static WebPage Parse(string html) => WebPage.Parse(html, new Uri("https://league.example/help/faq.html"));
}
