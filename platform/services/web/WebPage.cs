namespace Vantara.Platform.Services;

/// <summary>What a block of a page is.</summary>
public enum WebBlockKind { Paragraph, Title, Heading }

/// <summary>A block as a label's rich text, within that many lists. The first block of a list item has a marker.</summary>
public sealed record WebBlock(WebBlockKind Kind, string Text, int Indent = 0, string Marker = "");

/// <summary>The readable part of an HTML page. The ID of a link in a block is its place in <paramref name="Links"/>.</summary>
public sealed record WebPage(IReadOnlyList<WebBlock> Blocks, IReadOnlyList<Uri> Links)
{
    /// <summary>Reads headings, paragraphs, lists and web links. No script runs, and nothing more is fetched.</summary>
    public static WebPage Parse(string html, Uri address) => WebPageReader.Read(html, address);
}
