namespace Vantara.Platform.Media;

/// <summary>The messages with which a player fails. None holds an address, which could carry a token.</summary>
public static class StreamErrors
{
    /// <summary>The stream cannot be read: it is damaged, cut short, or not there.</summary>
    public const string Load = "LoadError";

    /// <summary>The stream's bytes are nothing that can be decoded.</summary>
    public const string Decoder = "DecoderInitializationError";

    /// <summary>The decoding library is not installed.</summary>
    public const string LibraryMissing = "Video needs libmpv: install it (on Debian and Ubuntu: sudo apt install libmpv2).";

    /// <summary>What the error of a stream that the server does not have, or refuses, contains.</summary>
    public const string Missing = MissingPrefix + "HttpDataSource";

    private const string HttpFailure = "HttpDataSourceException";

    // Alerts know a video that is missing, where trying again is of no use, by this prefix.
    private const string MissingPrefix = "com.google.android.exoplayer2.upstream.";

    /// <summary>The server answered with an error status.</summary>
    public static string HttpStatus(int status) =>
        $"{(IsFinal(status) ? MissingPrefix : "")}{HttpFailure}: Response code: {status}";

    /// <summary>The server could not be reached, or broke off.</summary>
    public static string Connection(string reason) => $"{HttpFailure}: {reason}";

    internal static bool IsFinal(int status) => status is >= 400 and < 500 and not 408 and not 429;
}
