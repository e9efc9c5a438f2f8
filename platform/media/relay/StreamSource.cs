using Vantara.Platform.Media.Hls;

namespace Vantara.Platform.Media.Relay;

/// <summary>What the decoder is to open, and with which of its readers and container formats ("" lets it choose).</summary>
internal sealed record DecoderInput(string Address, string Demuxer, string Format)
{
    /// <summary>How far before its target a seek must start reading to be sure of the key frame.</summary>
    public TimeSpan SeekLead { get; init; }

    /// <summary>
    /// The opening stretch, which the reader cannot be trusted to seek into: it is read from the start instead.
    /// </summary>
    public TimeSpan Opening { get; init; }
}

/// <summary>A stream as the relay serves it to the decoder, and what its bytes tell on their way.</summary>
internal abstract class StreamSource
{
    /// <summary>The length, where the decoder is not needed to find it.</summary>
    public virtual TimeSpan? Length => null;

    /// <summary>Whether the stream is still growing, and so has no length.</summary>
    public virtual bool IsLive => false;

    /// <summary>The decoder's time of the first picture.</summary>
    public virtual TimeSpan Origin => TimeSpan.Zero;

    /// <summary>The frame rate, for when the decoder cannot tell it.</summary>
    public virtual double? FrameRate => null;

    public CueSheet Cues { get; } = new();

    public static async Task<StreamSource> OpenAsync(string address, Fetcher fetcher, CancellationToken cancel)
    {
        var uri = StreamAddress.Parse(address);
        var isPlaylist = Path.GetExtension(uri.AbsolutePath).ToLowerInvariant() switch
        {
            ".m3u8" => true,
            ".mp4" => false,
            _ => await fetcher.PersistAsync(() => StartsLikePlaylistAsync(uri, fetcher, cancel), cancel),
        };
        return isPlaylist ? await HlsSource.OpenAsync(uri, fetcher, cancel) : new FileSource(uri, fetcher);
    }

    /// <summary>Bits per second, or -1.</summary>
    public abstract long Bitrate(TimeSpan length);

    public abstract DecoderInput Input(string relayRoot);

    public abstract Task ServeAsync(RelayRequest request);

    private static async Task<bool> StartsLikePlaylistAsync(Uri uri, Fetcher fetcher, CancellationToken cancel)
    {
        using var download = await fetcher.OpenAsync(new Resource(uri), cancel);
        var start = new byte[16];
        await download.FillAsync(start, cancel);
        return start.AsSpan().IndexOf("#EXTM3U"u8) >= 0;
    }
}
