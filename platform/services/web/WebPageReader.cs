/*
 * Walks the body of a parsed HTML document depth first and flattens it into text blocks and link
 * addresses. Read makes one reader per page, and ReadChildren and ReadElement call each other down
 * the tree. What surrounds a text travels down as a Context value, so leaving an element needs no
 * undoing, while the text so far, its marker and its separator are shared fields. Append adds to
 * that text, and EndBlock makes it a block wherever a block element starts or ends.
 */
using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Vantara.Platform.UI;

namespace Vantara.Platform.Services;

/// <summary>Flattens an HTML document into blocks of rich text.</summary>
internal sealed partial class WebPageReader(Uri address)
{
    // Whatever a server sends, the page stays quick to lay out and the walk stays within the stack.
    private const int MostCharacters = 1_000_000;
    private const int MostBlocks = 1000;
    private const int MostDepth = 200;

    private readonly List<WebBlock> _blocks = [];
    private readonly List<Uri> _links = [];
    private readonly StringBuilder _text = new();
    /// <summary>
    /// Waits here until the item's first block with text takes it, even if that block lies deeper,
    /// as a paragraph inside the item does.
    /// </summary>
    private string _marker = "";
    private string _separator = "";

    public static WebPage Read(string html, Uri address)
    {
        var document = new HtmlParser().ParseDocument(html[..Math.Min(html.Length, MostCharacters)]);
        var stated = document.Head?.Children.FirstOrDefault(element => element.LocalName == "base")?.GetAttribute("href");
        // A stated base may itself be relative, so it is resolved against the page; without a
        // usable one the page's own address serves.
        var reader = new WebPageReader(WebAddress(address, stated) ?? address);
        if (document.Body is { } body)
            reader.ReadBlock(body, new Context(), new Context());
        return new WebPage(reader._blocks, reader._links);
    }

    /// <summary>
    /// Relative references are resolved against the page. Other schemes, such as mailto, give null,
    /// and the words of such a link stay plain text.
    /// </summary>
    private static Uri? WebAddress(Uri page, string? reference) =>
        reference is not null && Uri.TryCreate(page, reference, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Spaces();

    private void ReadChildren(IElement parent, Context context)
    {
        var items = 0;
        // Both limits are checked anew before each child, so that reaching the block limit deep
        // down also stops the levels above.
        foreach (var child in parent.ChildNodes.TakeWhile(_ => _blocks.Count < MostBlocks && context.Depth < MostDepth))
        {
            if (child is IText text)
                Append(text.Data, context);
            else if (child is IElement element && !element.HasAttribute("hidden"))
                ReadElement(element, context with { Depth = context.Depth + 1 }, element.LocalName == "li" ? ++items : 0);
        }
    }

    private void ReadElement(IElement element, Context context, int itemNumber)
    {
        switch (element.LocalName)
        {
            case "script" or "style" or "template" or "svg" or "iframe" or "select" or "textarea":
                break;
            case "br":
                // A break replaces a waiting space but adds to earlier breaks, so two in a row
                // leave an empty line.
                _separator = _separator.Trim(' ') + "\n";
                break;
            case "h1":
                ReadBlock(element, context, context with { Kind = WebBlockKind.Title });
                break;
            case "h2" or "h3" or "h4" or "h5" or "h6" or "dt" or "summary" or "legend":
                ReadBlock(element, context, context with { Kind = WebBlockKind.Heading });
                break;
            case "ul" or "ol":
                ReadBlock(element, context, context with { Indent = context.Indent + 1 });
                break;
            case "li":
                // Text before the item must end first, or it would take the item's marker. The
                // marker is cleared afterwards, since an item without text would leave it to the
                // next block.
                EndBlock(context);
                _marker = element.ParentElement?.LocalName == "ol" ? $"{itemNumber}." : "•";
                ReadBlock(element, context, context);
                _marker = "";
                break;
            case "p" or "div" or "main" or "section" or "article" or "header" or "footer" or "nav" or "aside" or "blockquote"
                or "pre" or "dd" or "tr" or "hr" or "form" or "figure" or "details" or "address":
                ReadBlock(element, context, context);
                break;
            case "td" or "th":
                Append(" ", context);
                ReadChildren(element, context);
                break;
            default:
                ReadChildren(element, Styled(element, context));
                break;
        }
    }

    private Context Styled(IElement element, Context context)
    {
        if (element.LocalName == "a" && WebAddress(address, element.GetAttribute("href")) is { } target)
        {
            _links.Add(target);
            return context with { Link = _links.Count - 1 };
        }
        return element.LocalName switch
        {
            "b" or "strong" => context with { IsBold = true },
            "i" or "em" => context with { IsItalic = true },
            _ => context,
        };
    }

    private void ReadBlock(IElement element, Context outer, Context inner)
    {
        // With a heading b between the texts a and c of a div, a ends here as a paragraph, b below
        // as a heading, and c when the div ends.
        EndBlock(outer);
        ReadChildren(element, inner);
        EndBlock(inner);
    }

    /// <summary>Space is held back until words follow it, so that runs of it collapse across elements.</summary>
    private void Append(string source, Context context)
    {
        var text = Spaces().Replace(source, " ");
        if (text.StartsWith(' ') && _separator.Length == 0)
            _separator = " ";
        if (text.Trim(' ') is not { Length: > 0 } words)
            return;
        // Escaping comes before Dress, whose tags must stay markup. The separator stays outside
        // them, and is dropped at the start of a block.
        _text.Append(_text.Length > 0 ? _separator : "").Append(context.Dress(Label.Escape(words)));
        _separator = text.EndsWith(' ') ? " " : "";
    }

    private void EndBlock(Context context)
    {
        if (_text.Length == 0)
            return;
        _blocks.Add(new WebBlock(context.Kind, _text.ToString(), context.Indent, _marker));
        _text.Clear();
        _marker = "";
    }

    /// <summary>What the elements around a text ask for.</summary>
    private readonly record struct Context(WebBlockKind Kind, int Indent, int Depth, int? Link, bool IsBold, bool IsItalic)
    {
        public string Dress(string text)
        {
            text = IsBold ? $"<b>{text}</b>" : text;
            text = IsItalic ? $"<i>{text}</i>" : text;
            return Link is null ? text : $"<link={Link}>{text}</link>";
        }
    }
}
