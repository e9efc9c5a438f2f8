/*
 * Carries out HTTP calls, and reads of local files, as pool tasks whose outcome, good or bad,
 * comes back as an HttpAnswer. Send starts the deadline and hands the call to Exchange, which
 * picks Fetch or ReadFile by the address and turns exceptions into answers. One token joins the
 * deadline, the caller's cancellation and the closing of this object, so whichever comes first
 * ends the exchange. Calls share one lazily made client, except those that check the certificate
 * themselves. Dispose comes last: it waits briefly for posts only, then cancels the rest.
 */
using System.Text;

namespace Vantara.Platform.Services;

/// <summary>HTTP over the real network.</summary>
public sealed class NetworkHttp(Engine engine) : IHttp, IDisposable
{
    /// <summary>The largest body that is accepted, in bytes after decompression.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    private static readonly TimeSpan _farewell = TimeSpan.FromSeconds(1);

    private readonly Lazy<HttpClient> _client = new(() => CreateClient(validate: null));
    private readonly CancellationTokenSource _closing = new();
    /// <summary>
    /// Guarded by a lock on the list itself. Finished posts are pruned at each Send, so it doesn't
    /// grow with the number of calls.
    /// </summary>
    private readonly List<Task> _posts = [];

    /// <inheritdoc/>
    public Task<HttpAnswer> Send(HttpCall call, CancellationToken cancellation = default)
    {
        var deadline = new CancellationTokenSource(call.Timeout, engine.Time.Provider);
        // The token is withheld from Task.Run because a task cancelled before it started would
        // neither dispose the deadline nor yield an answer; Exchange reports the cancellation
        // instead.
        var exchange = engine.Track(Task.Run(() => Exchange(call, deadline, cancellation), CancellationToken.None));
        lock (_posts)
        {
            _posts.RemoveAll(post => post.IsCompleted);
            if (call.Body is not null)
                _posts.Add(exchange);
        }
        return exchange;
    }

    /// <summary>Gives the posts made while quitting a moment to go out, then aborts whatever is left.</summary>
    public void Dispose()
    {
        lock (_posts)
            Task.WaitAll([.. _posts], _farewell);
        // Cancelling before the client is disposed lets open exchanges end as aborted; otherwise
        // they would be described as unreadable answers.
        _closing.Cancel();
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }

    private async Task<HttpAnswer> Exchange(HttpCall call, CancellationTokenSource deadline, CancellationToken cancellation)
    {
        using var timer = deadline;
        using var any = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancellation, _closing.Token);
        try
        {
            return Uri.TryCreate(call.Url, UriKind.Absolute, out var uri) switch
            {
                true when uri.Scheme is "http" or "https" => await Fetch(call, uri, any.Token),
                true when IsLocalFile(call, uri) => await ReadFile(uri.LocalPath, any.Token),
                _ => HttpAnswer.Failed("Malformed address"),
            };
        }
        catch (Exception) when (any.IsCancellationRequested)
        {
            // The deadline is asked first, so a call that both ran out of time and was cancelled
            // counts as timed out.
            return deadline.IsCancellationRequested ? HttpAnswer.TimedOut : HttpAnswer.Aborted;
        }
        catch (Exception exception)
        {
            return Describe(exception);
        }
    }

    private async Task<HttpAnswer> Fetch(HttpCall call, Uri uri, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(call.Method), uri);
        if (call.Body is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));
        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                return HttpAnswer.Failed("Malformed header");
            // Request headers refuse content headers such as Content-Type, which then go to the
            // body's content; a GET has none, so there they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        // A pooled connection would skip the check, so a request with its own check gets its own connection.
        using var pinned = call.ValidateCertificate is { } validate ? CreateClient(validate) : null;
        using var response = await (pinned ?? _client.Value).SendAsync(request, cancellation);
        return HttpAnswer.Of((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancellation));
    }

    /// <summary>
    /// The text is checked because a bare path such as "/tmp/a" can also parse as a file address.
    /// </summary>
    private static bool IsLocalFile(HttpCall call, Uri uri) =>
        call.Body is null && !uri.IsUnc && call.Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase);

    private static async Task<HttpAnswer> ReadFile(string path, CancellationToken cancellation)
    {
        if (!File.Exists(path))
            return HttpAnswer.Of(404);
        using var content = new StreamContent(File.OpenRead(path));
        // A file over the limit throws here, and Describe reports it as too large, just like a
        // server's answer.
        await content.LoadIntoBufferAsync(LargestBody, cancellation);
        return HttpAnswer.Of(200, await content.ReadAsByteArrayAsync(cancellation));
    }

    // An exception's own message may hold the address, and with it a token.
    private static HttpAnswer Describe(Exception exception) => (exception as HttpRequestException)?.HttpRequestError switch
    {
        HttpRequestError.ConnectionError => HttpAnswer.Unreachable,
        HttpRequestError.NameResolutionError => HttpAnswer.Failed("Cannot resolve the server's name"),
        HttpRequestError.SecureConnectionError => HttpAnswer.Failed("Cannot make a secure connection"),
        HttpRequestError.ConfigurationLimitExceeded => HttpAnswer.Failed("The answer is too large"),
        _ => HttpAnswer.Failed("The answer could not be read"),
    };

    private static HttpClient CreateClient(Func<byte[], bool>? validate)
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            Proxy = new DirectLoopbackProxy(),
        };
        if (validate is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback =
                (_, certificate, _, _) => certificate is not null && validate(certificate.GetRawCertData());
        }
        // The client's own timeout runs in real time and would cut off long calls, so only the
        // deadline on the engine's clock applies.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };
    }
}
