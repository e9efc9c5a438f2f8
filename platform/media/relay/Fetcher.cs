using System.Diagnostics;

namespace Vantara.Platform.Media.Relay;

/// <summary>A fetch that keeps failing, and the stopwatch timestamp of its first attempt.</summary>
internal sealed record Trouble(string Message, long Since);

/// <summary>A resource, or <paramref name="Length"/> bytes of it.</summary>
internal sealed record Resource(Uri Address, long Offset = 0, long? Length = null);

/// <summary>
/// Fetches one stream's bytes and never gives up by itself: while there is video in the buffer an outage harms nobody.
/// It reports the trouble with every further failure, and the player decides when that ends the stream.
/// </summary>
internal sealed class Fetcher(Network network, Action<Trouble> onTrouble)
{
    private const int MaxResourceBytes = 256 << 20;
    private const int QuietFailures = 3;
    private static readonly TimeSpan RetryStep = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LongestRetryWait = TimeSpan.FromSeconds(1);

    private int _underWay;

    /// <summary>Whether something is being waited for. If so, it ends in bytes or in trouble.</summary>
    public bool IsBusy => Volatile.Read(ref _underWay) > 0;

    public BandwidthMeter Meter => network.Meter;

    public Task<Download> OpenAsync(Resource resource, CancellationToken cancel) =>
        Download.OpenAsync(network, resource.Address, resource.Offset, resource.Length, cancel);

    /// <summary>Fetches the resource whole until <paramref name="read"/> accepts its bytes and their final address.</summary>
    public Task<T> FetchAsync<T>(Resource resource, Func<byte[], Uri, T> read, CancellationToken cancel) =>
        PersistAsync(async () =>
        {
            using var download = await OpenAsync(resource, cancel);
            return read(await ReadAllAsync(download, resource.Length ?? download.TotalLength, cancel), download.Address);
        }, cancel);

    public async Task<T> PersistAsync<T>(Func<Task<T>> attempt, CancellationToken cancel)
    {
        var since = Stopwatch.GetTimestamp();
        Interlocked.Increment(ref _underWay);
        try
        {
            for (var failures = 1; ; failures++)
            {
                try
                {
                    return await attempt();
                }
                catch (StreamException e)
                {
                    var isSlowFailure = failures > 1 && Stopwatch.GetElapsedTime(since) > network.Timeout;
                    if (e.IsFinal || failures > QuietFailures || isSlowFailure)
                        onTrouble(new Trouble(e.Message, since));
                }
                await Task.Delay(failures > QuietFailures ? LongestRetryWait : RetryStep * failures, cancel);
            }
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }

    private static async Task<byte[]> ReadAllAsync(Download download, long? length, CancellationToken cancel)
    {
        if (length > MaxResourceBytes)
            throw StreamException.Damaged();
        if (length is not null)
        {
            var bytes = GC.AllocateUninitializedArray<byte>((int)length);
            return await download.FillAsync(bytes, cancel) == length ? bytes : throw StreamException.Damaged();
        }

        using var all = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await download.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            all.Write(chunk, 0, count);
            if (all.Length > MaxResourceBytes)
                throw StreamException.Damaged();
        }
        return all.ToArray();
    }
}
