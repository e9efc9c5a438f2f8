/*
 * Keeps the segments of one media playlist and serves them, with a playlist of its own making,
 * under names built from the track's name. ServeAsync reads the requested name and answers with
 * the playlist, the header or a numbered segment; a live track first fetches its playlist again
 * and appends what is new. Header and segments pass through LoadAsync, which gets the key,
 * fetches, decrypts and checks. Loading a segment also yields side results: cues for the shared
 * cue sheet, a bit rate and, for transport streams, a frame rate.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using Vantara.Platform.Media.Relay;
using static System.Globalization.CultureInfo;

namespace Vantara.Platform.Media.Hls;

/// <summary>
/// One media playlist, served under the relay's own names. A segment is handed over only whole, decrypted and checked:
/// the decoder would silently skip one that fails, and at last report an end that nobody watched.
/// </summary>
internal sealed class HlsTrack
{
    /// <summary>
    /// After a seek FFmpeg throws away a key frame that comes even a microsecond before the time that the playlist gives
    /// its segment, and lands seconds late. So our playlist starts every segment but the first this much early.
    /// </summary>
    public static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(100);

    private const int KeyBytes = 16;

    private readonly string _name;
    private readonly Uri _address;
    private readonly Fetcher _fetcher;
    private readonly CueSheet _cues;
    private readonly Piece? _header;
    private readonly string _extension;
    private readonly ConcurrentDictionary<Uri, byte[]> _keys = new();
    /// <summary>
    /// A segment's index here is the number in its served name, so entries are added at the end and
    /// none is removed or reordered. The list is immutable and replaced whole, so a loop over it is
    /// not disturbed by an Append.
    /// </summary>
    private ImmutableList<Entry> _entries = [];
    private byte[]? _headerBytes;
    private Loaded? _lastLoaded;

    public HlsTrack(string name, Uri address, MediaPlaylist playlist, Fetcher fetcher, CueSheet cues)
    {
        (_name, _address, _fetcher, _cues, _header) = (name, address, fetcher, cues, playlist.Header);
        // The first segment's extension decides for the whole track, and the constructor therefore
        // needs a playlist with at least one segment, which PlaylistParser guarantees. An unknown
        // extension is treated as a transport stream.
        var extension = Path.GetExtension(playlist.Segments[0].Piece.Resource.Address.AbsolutePath);
        _extension = IsFragmented ? ".m4s" : extension is ".aac" or ".ac3" or ".mp3" ? extension : ".ts";
        Append(playlist);
    }

    public bool IsComplete { get; private set; }

    public bool IsFragmented => _header is not null;

    public TimeSpan Length => _entries[^1].End;

    /// <summary>
    /// The first entry starts at zero, so its end is also its duration.
    /// </summary>
    public TimeSpan FirstSegmentLength => _entries[0].End;

    /// <summary>
    /// Remains -1 until a segment with a duration above zero has been loaded; after that it follows
    /// the latest one loaded.
    /// </summary>
    public long MeasuredBitrate { get; private set; } = -1;

    public double? MeasuredFrameRate { get; private set; }

    public string PlaylistName => $"{_name}.m3u8";

    private string HeaderName => $"{_name}.mp4";

    public static async Task<HlsTrack> OpenAsync(
        string name, Uri address, Fetcher fetcher, CueSheet cues, CancellationToken cancel) =>
        new(name, address, await FetchPlaylistAsync(address, fetcher, cancel), fetcher, cues);

    /// <summary>
    /// A prefix is enough to tell tracks apart as long as no track's name begins with another's,
    /// which holds for "video" and "audio".
    /// </summary>
    public bool Owns(string name) => name.StartsWith(_name, StringComparison.Ordinal);

    public async Task ServeAsync(RelayRequest request)
    {
        var cancel = request.Abandoned;
        if (request.Name == PlaylistName)
        {
            // A live track grows here, when the decoder asks for the playlist again. A complete
            // one is not fetched a second time.
            if (!IsComplete)
                Append(await FetchPlaylistAsync(_address, _fetcher, cancel));
            await request.AnswerAsync(Playlist());
        }
        else if (request.Name == HeaderName && IsFragmented)
        {
            await request.AnswerAsync(await LoadHeaderAsync(cancel));
        }
        else if (uint.TryParse(Path.GetFileNameWithoutExtension(request.Name)[_name.Length..], out var index)
                 && index < _entries.Count)
        {
            // For "video12.ts" the name without its extension is "video12", and cutting off
            // "video" leaves index 12. A name without a number, or with one past the end of the
            // list, gets no answer.
            await request.AnswerAsync(await LoadSegmentAsync((int)index, cancel));
        }
    }

    /// <summary>The time stamp of the first picture of a fragmented track.</summary>
    public async Task<TimeSpan> FindOriginAsync(CancellationToken cancel)
    {
        // Not awaited yet, so that the header and the first segment load side by side.
        var header = LoadHeaderAsync(cancel);
        var first = await LoadSegmentAsync(0, cancel);
        var (origin, pictures) = FragmentedMp4.ReadPictures(await header, first);
        MeasureFrameRate(pictures, _entries[0].Segment);
        return origin;
    }

    /// <summary>
    /// The track as a libmpv edit list, whose times are the segments' own: the first entry covers the origin too.
    /// </summary>
    public string EditList(string root, TimeSpan origin)
    {
        var list = new StringBuilder($"!no_chapters;!mp4_dash,init={root}{HeaderName};");
        foreach (var (index, entry) in _entries.Index())
        {
            // With an origin of 1.4 s and a first segment of 6 s, the first entry is 7.4 s long
            // and the second begins at 7.4 s, which is its own time stamp.
            var length = index == 0 ? origin + entry.Segment.Duration : entry.Segment.Duration;
            list.Append(InvariantCulture, $"{root}{SegmentName(index)},length={length.TotalSeconds:F6};");
        }
        return list.ToString();
    }

    private static Task<MediaPlaylist> FetchPlaylistAsync(Uri address, Fetcher fetcher, CancellationToken cancel) =>
        fetcher.FetchAsync(
            new Resource(address),
            (bytes, from) => PlaylistParser.Parse(bytes, from) as MediaPlaylist ?? throw StreamException.Damaged(),
            cancel);

    // A live playlist drops its old segments; ours keeps them, so that positions stay what they were.
    private void Append(MediaPlaylist playlist)
    {
        var entries = _entries.ToBuilder();
        foreach (var segment in playlist.Segments)
        {
            var last = entries.Count > 0 ? entries[^1] : null;
            // Playlists overlap from one fetch to the next, and the sequence number tells what is
            // new. With 10 to 12 known and 11 to 13 fetched, only 13 is added, starting where 12
            // ends. If numbers were missed in between, the new segment still follows directly,
            // without a gap in time.
            if (last is null || segment.Sequence > last.Segment.Sequence)
                entries.Add(new Entry(segment, last?.End ?? TimeSpan.Zero));
        }
        _entries = entries.ToImmutable();
        IsComplete = playlist.IsComplete;
    }

    private string SegmentName(int index) => $"{_name}{index}{_extension}";

    private string Playlist()
    {
        // The playlist format wants a whole number of seconds no smaller than the rounded
        // durations; the minimum of 1 covers segments of almost no length.
        var longest = Math.Ceiling(_entries.Max(entry => entry.Segment.Duration.TotalSeconds));
        var text = new StringBuilder($"#EXTM3U\n#EXT-X-PLAYLIST-TYPE:EVENT\n#EXT-X-TARGETDURATION:{Math.Max(1, longest)}\n");
        if (IsFragmented)
            text.Append($"#EXT-X-MAP:URI=\"{HeaderName}\"\n");
        foreach (var (index, entry) in _entries.Index())
        {
            // Shortening the first segment moves all later ones forward, and lengthening the last
            // restores the total. Durations of 6, 6 and 4 s are written as 5.9, 6 and 4.1, so the
            // starts are 0, 5.9 and 11.9 and the sum is still 16. For a lone segment the two
            // corrections cancel out.
            var early = (index == 0 ? Slack : TimeSpan.Zero) - (index == _entries.Count - 1 ? Slack : TimeSpan.Zero);
            text.Append(InvariantCulture, $"#EXTINF:{(entry.Segment.Duration - early).TotalSeconds:F6},\n{SegmentName(index)}\n");
        }
        // Without the end tag a reader takes the stream for live and keeps asking for the
        // playlist, which is what makes ServeAsync fetch new segments.
        return text.Append(IsComplete ? "#EXT-X-ENDLIST\n" : "").ToString();
    }

    /// <summary>
    /// Callers must know that the track is fragmented, since there is no header otherwise. Once
    /// loaded, it is kept as long as the track.
    /// </summary>
    private async Task<byte[]> LoadHeaderAsync(CancellationToken cancel) =>
        _headerBytes ??= await LoadAsync(_header!, FragmentedMp4.IsHeader, cancel);

    private async Task<byte[]> LoadSegmentAsync(int index, CancellationToken cancel)
    {
        // The decoder often asks for a segment twice in a row: to look at it, then to play it.
        if (_lastLoaded is { } last && last.Index == index)
            return last.Bytes;

        var (segment, start) = _entries[index];
        var bytes = await LoadAsync(segment.Piece, IsSegment, cancel);
        // Only transport streams are searched for cues and pictures here. A fragmented track gets
        // its frame rate from FindOriginAsync.
        if (_extension == ".ts")
        {
            var (cues, pictures) = TransportStream.Read(bytes);
            _cues.AddSegment(SegmentName(index), start, cues);
            MeasureFrameRate(pictures, segment);
        }
        // A segment may declare a duration of zero, which cannot be divided by. As an example,
        // 1,500,000 bytes over 6 s give 2,000,000 bits per second.
        if (segment.Duration > TimeSpan.Zero)
            MeasuredBitrate = (long)(bytes.Length * 8.0 / segment.Duration.TotalSeconds);
        _lastLoaded = new Loaded(index, bytes);
        return bytes;
    }

    private void MeasureFrameRate(double pictures, Segment segment)
    {
        // The first usable measurement is kept, so the reported frame rate does not waver from
        // segment to segment.
        if (pictures > 0 && segment.Duration > TimeSpan.Zero)
            MeasuredFrameRate ??= pictures / segment.Duration.TotalSeconds;
    }

    private bool IsSegment(byte[] bytes) => _extension switch
    {
        ".ts" => TransportStream.IsWhole(bytes),
        ".m4s" => FragmentedMp4.IsFragment(bytes),
        _ => bytes.Length > 0,
    };

    private async Task<byte[]> LoadAsync(Piece piece, Func<byte[], bool> isSound, CancellationToken cancel)
    {
        // The key is fetched first because the check inside the callback works on decrypted bytes.
        // A piece without encryption is checked as it came.
        var key = piece.Encryption is null ? null : await LoadKeyAsync(piece.Encryption.Key, cancel);
        return await _fetcher.FetchAsync(piece.Resource, (bytes, _) =>
        {
            var plain = key is null ? bytes : Decrypt(bytes, key, piece.Encryption!.Vector);
            return isSound(plain) ? plain : throw StreamException.Damaged();
        }, cancel);
    }

    /// <summary>
    /// Keys are kept by address, as many segments usually share one. A key of the wrong length
    /// throws before it is stored, so a later load asks for it again.
    /// </summary>
    private async Task<byte[]> LoadKeyAsync(Uri address, CancellationToken cancel) =>
        _keys.TryGetValue(address, out var key)
            ? key
            : _keys[address] = await _fetcher.FetchAsync(
                new Resource(address), (bytes, _) => bytes.Length == KeyBytes ? bytes : throw StreamException.Damaged(), cancel);

    private static byte[] Decrypt(byte[] bytes, byte[] key, UInt128 vector)
    {
        Span<byte> vectorBytes = stackalloc byte[KeyBytes];
        // AES takes the vector as 16 bytes with the highest first: a vector of 5 becomes fifteen
        // zero bytes and then 05.
        BinaryPrimitives.WriteUInt128BigEndian(vectorBytes, vector);
        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return aes.DecryptCbc(bytes, vectorBytes);
        }
        catch (CryptographicException)
        {
            // DecryptCbc strips the padding and throws when it is malformed or the length is not a
            // multiple of the block size. A wrong key or a truncated segment usually shows up
            // here, and is reported like other damage.
            throw StreamException.Damaged();
        }
    }

    /// <summary>
    /// Start is the sum of the durations before it, counted from the first segment this track ever
    /// saw, and not a time stamp from the media.
    /// </summary>
    private sealed record Entry(Segment Segment, TimeSpan Start)
    {
        public TimeSpan End => Start + Segment.Duration;
    }

    private sealed record Loaded(int Index, byte[] Bytes);
}
