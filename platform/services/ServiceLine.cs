namespace Vantara.Platform.Services;

/// <summary>What the clients that talk to a service in the background have in common. Their waits are in real time.</summary>
internal static class ServiceLine
{
    private const int MaxDoublings = 5;
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    public static HttpClient NewHttpClient() =>
        new(new SocketsHttpHandler { Proxy = new DirectLoopbackProxy() }) { Timeout = RequestTimeout };

    /// <summary>Null, which switches the service off, for anything but an http or https address.</summary>
    public static Uri? ParseAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>Whether a request ended by the network, a time-out or the client's closing, rather than by a bug.</summary>
    public static bool IsFailure(Exception error) =>
        error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException;

    public static TimeSpan Backoff(TimeSpan first, int earlierFailures) =>
        first * (1 << Math.Min(earlierFailures, MaxDoublings));

    /// <summary>Waits, and ends early without an exception when the client closes.</summary>
    public static async Task PauseAsync(TimeSpan length, CancellationToken closing) =>
        await Task.Delay(length, closing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}
