using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Vantara.Platform.Media.Relay;

/// <summary>
/// What the players of an app share to reach the network. A server silent for longer than the timeout has failed.
/// </summary>
internal sealed record Network(HttpClient Http, BandwidthMeter Meter, TimeSpan Timeout);

/// <summary>
/// One open request for a file or a web resource. Whatever goes wrong with it is a <see cref="StreamException"/>.
/// </summary>
internal sealed class Download : IDisposable
{
    private readonly Network _network;
    private readonly Stream _body;

    private Download(Network network, Stream body, Uri address, long? totalLength)
    {
        _network = network;
        _body = body;
        Address = address;
        TotalLength = totalLength;
    }

    /// <summary>Where the bytes come from, after redirects.</summary>
    public Uri Address { get; }

    /// <summary>The length of the whole resource, if the server tells it.</summary>
    public long? TotalLength { get; }

    public static async Task<Download> OpenAsync(Network network, Uri address, long from, long? length, CancellationToken cancel)
    {
        if (address.IsFile)
            return OpenFile(network, address, from);

        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        if (from > 0 || length is not null)
            request.Headers.Range = new RangeHeaderValue(from, from + length - 1);
        var response = await GuardAsync(
            network, limit => new ValueTask<HttpResponseMessage>(
                network.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit)), cancel);
        try
        {
            return await ReceiveAsync(network, response, request.RequestUri!, from, cancel);
        }
        catch
        {
            response.Dispose();
            throw;
        }
    }

    /// <summary>Reads what has arrived; 0 at the end.</summary>
    public async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel)
    {
        var started = Stopwatch.GetTimestamp();
        var count = await GuardAsync(_network, limit => _body.ReadAsync(buffer, limit), cancel);
        if (count > 0 && !Address.IsFile)
            _network.Meter.Add(count, Stopwatch.GetElapsedTime(started));
        return count;
    }

    /// <summary>Fills the buffer, unless the resource ends first.</summary>
    public async ValueTask<int> FillAsync(Memory<byte> buffer, CancellationToken cancel)
    {
        var filled = 0;
        while (filled < buffer.Length && await ReadAsync(buffer[filled..], cancel) is > 0 and var count)
            filled += count;
        return filled;
    }

    public void Dispose() => _body.Dispose();

    private static Download OpenFile(Network network, Uri address, long from)
    {
        try
        {
            var file = File.OpenRead(address.LocalPath);
            file.Position = from;
            return new Download(network, file, address, file.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw StreamException.Damaged();
        }
    }

    private static async Task<Download> ReceiveAsync(
        Network network, HttpResponseMessage response, Uri address, long from, CancellationToken cancel)
    {
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new StreamException(StreamErrors.HttpStatus(status), StreamErrors.IsFinal(status));

        var headers = response.Content.Headers;
        var isPartial = response.StatusCode == HttpStatusCode.PartialContent;
        var body = await response.Content.ReadAsStreamAsync(cancel);
        var download = new Download(network, body, address, isPartial ? headers.ContentRange?.Length : headers.ContentLength);
        if (!isPartial && from > 0)
            await download.SkipAsync(from, cancel);
        return download;
    }

    // A server without ranges starts at the first byte.
    private async Task SkipAsync(long count, CancellationToken cancel)
    {
        var waste = new byte[64 * 1024];
        while (count > 0 && await ReadAsync(waste.AsMemory(0, (int)Math.Min(count, waste.Length)), cancel) is > 0 and var read)
            count -= read;
    }

    // The messages of the caught exceptions are left out: they may quote the address.
    private static async ValueTask<T> GuardAsync<T>(
        Network network, Func<CancellationToken, ValueTask<T>> step, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(network.Timeout);
        try
        {
            return await step(limit.Token);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or UriFormatException)
        {
            cancel.ThrowIfCancellationRequested();
            var reason = e switch
            {
                OperationCanceledException => "The server does not answer",
                IOException => "The connection was broken off",
                _ => "Unable to connect",
            };
            throw new StreamException(StreamErrors.Connection(reason), isFinal: false);
        }
    }
}
