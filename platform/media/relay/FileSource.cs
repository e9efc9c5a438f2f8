namespace Vantara.Platform.Media.Relay;

/// <summary>A stream in one file, passed on as it arrives. A broken connection is taken up again where it broke.</summary>
internal sealed class FileSource(Uri address, Fetcher fetcher) : StreamSource
{
    private const int ChunkBytes = 64 * 1024;
    private const long Unknown = -1;

    private long _totalBytes = Unknown;

    public override long Bitrate(TimeSpan length) =>
        _totalBytes > 0 && length > TimeSpan.Zero ? (long)(_totalBytes * 8 / length.TotalSeconds) : -1;

    public override DecoderInput Input(string relayRoot) => new(relayRoot + "file", "lavf", "");

    public override async Task ServeAsync(RelayRequest request)
    {
        var chunk = new byte[ChunkBytes];
        var position = request.From;
        Download? download = null;
        try
        {
            var count = await fetcher.PersistAsync(ReadAsync, request.Abandoned);
            await request.BeginAsync(_totalBytes == Unknown ? null : _totalBytes);
            for (; count > 0; count = await fetcher.PersistAsync(ReadAsync, request.Abandoned))
            {
                await request.WriteAsync(chunk.AsMemory(0, count));
                position += count;
            }
        }
        finally
        {
            download?.Dispose();
        }

        async Task<int> ReadAsync()
        {
            if (_totalBytes != Unknown && position >= _totalBytes)
                return 0;
            try
            {
                download ??= await fetcher.OpenAsync(new Resource(address, position), request.Abandoned);
                _totalBytes = download.TotalLength ?? _totalBytes;
                var count = await download.ReadAsync(chunk, request.Abandoned);
                var endsEarly = count == 0 && position < _totalBytes;
                return !endsEarly ? count : throw new StreamException(StreamErrors.Load, isFinal: false);
            }
            catch (StreamException)
            {
                download?.Dispose();
                download = null;
                throw;
            }
        }
    }
}
