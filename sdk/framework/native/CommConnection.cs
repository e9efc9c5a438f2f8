using System.Collections.Concurrent;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>What stands behind a handle of the communication library: its settings, its last answer and its handler.</summary>
internal sealed class CommConnection(Engine engine, CommTransport transport, ulong handle)
{
    private readonly CancellationTokenSource _closing = new();
    private readonly Lock _gate = new();
    private ResponseReceivedEventCallback? _handler;
    private CommAnswer? _unreported;

    public ConcurrentDictionary<string, string> Properties { get; } = new();

    public ConcurrentDictionary<string, string> Parameters { get; } = new();

    public ConcurrentDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool RequiresToken { get; set; }

    public CommAnswer? Last { get; private set; }

    public void Close() => _closing.Cancel();

    public async Task<CommAnswer> Send(string url, string? body, long? timeoutSeconds = null)
    {
        var call = new CommCall(WithParameters(url))
        {
            Body = body,
            Headers = Headers.ToArray(),
            RequiresToken = RequiresToken,
            TimeoutSeconds = timeoutSeconds ?? (long.TryParse(Properties.GetValueOrDefault("timeout"), out var set) ? set : -1),
        };
        return Last = await transport.Send(call, _closing.Token).ConfigureAwait(false);
    }

    public Task SendAndReport(string url, string? body, long? timeoutSeconds = null) =>
        engine.Track(Task.Run(async () => Report(await Send(url, body, timeoutSeconds))));

    public async Task Poll(string url, TimeSpan interval)
    {
        using var timer = new PeriodicTimer(interval, engine.Time.Provider);
        using var stop = _closing.Token.Register(timer.Dispose);
        do
            await SendAndReport(url, null).ConfigureAwait(false);
        while (await timer.WaitForNextTickAsync().ConfigureAwait(false));
    }

    // A timeline fetch begins before its handler can be set, so an answer that came first is kept for it.
    public void SetHandler(ResponseReceivedEventCallback handler)
    {
        CommAnswer? early;
        lock (_gate)
            (_handler, early, _unreported) = (handler, _unreported, null);
        if (early is not null)
            Report(early);
    }

    private void Report(CommAnswer answer)
    {
        ResponseReceivedEventCallback? handler;
        lock (_gate)
            (handler, _unreported) = (_handler, _handler is null ? answer : null);
        if (handler is not null && !_closing.IsCancellationRequested)
            engine.Guard(() => handler(handle, answer.Status, answer.Body, answer.Headers));
    }

    private string WithParameters(string url)
    {
        var pairs = Parameters.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return Parameters.IsEmpty ? url : url + (url.Contains('?') ? '&' : '?') + string.Join('&', pairs.Order());
    }
}
