namespace Vantara.Platform.Media.Relay;

/// <summary>Which addresses a stream may name, and where its token goes.</summary>
internal static class StreamAddress
{
    public static Uri Parse(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (IsWeb(uri) || uri.IsFile))
            return uri;
        if (uri is not null || string.IsNullOrWhiteSpace(address) || address.Contains('\0'))
            throw StreamException.Damaged();
        return new Uri(Path.GetFullPath(address));
    }

    /// <summary>
    /// Resolves an address in a playlist. Without a query of its own it gets the playlist's, on the same origin.
    /// </summary>
    public static Uri Resolve(Uri playlist, string reference)
    {
        if (!Uri.TryCreate(playlist, reference, out var uri) || !(IsWeb(uri) || (uri.IsFile && playlist.IsFile)))
            throw StreamException.Damaged();
        var inheritsQuery = uri.Query.Length == 0 && IsWeb(uri) && Origin(uri) == Origin(playlist);
        return inheritsQuery ? new Uri(uri.GetLeftPart(UriPartial.Path) + playlist.Query) : uri;
    }

    private static bool IsWeb(Uri uri) => uri.Scheme is "http" or "https";

    private static (string, string, int) Origin(Uri uri) => (uri.Scheme, uri.Host, uri.Port);
}
