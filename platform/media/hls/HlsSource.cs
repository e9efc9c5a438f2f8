/*
 * Opens an HLS address as a video track with an optional audio track beside it, then tells the
 * decoder what to load and answers the requests that follow. OpenAsync has to finish before the
 * object is used, because most members read the first track. A complete fragmented stream is
 * handed over as an edit list of segment addresses, any other as a playlist. ServeAsync passes
 * each later request to the track whose name the requested one begins with, and the tracks do the
 * fetching.
 */
using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Hls;

/// <summary>An HLS stream: one variant, chosen when it is opened, and its separate sound if it has any.</summary>
internal sealed class HlsSource : StreamSource
{
    private const string MasterName = "master.m3u8";

    private readonly List<HlsTrack> _tracks = [];
    /// <summary>
    /// Stays 0 when the address led straight to a media playlist, and Bitrate then falls back on
    /// what the video track measured.
    /// </summary>
    private long _declaredBitrate;
    private TimeSpan _origin;

    public override TimeSpan? Length => IsLive ? null : Video.Length;

    public override bool IsLive => !Video.IsComplete;

    public override TimeSpan Origin => _origin;

    public override double? FrameRate => Video.MeasuredFrameRate;

    private HlsTrack Video => _tracks[0];

    // FFmpeg's own HLS reader cannot seek in fragmented MP4; libmpv can, when it gets the segments as an edit list.
    private bool NeedsEditList => Video.IsFragmented && !IsLive;

    public static async Task<HlsSource> OpenAsync(Uri address, Fetcher fetcher, CancellationToken cancel)
    {
        var source = new HlsSource();
        var playlist = await fetcher.FetchAsync(new Resource(address), PlaylistParser.Parse, cancel);
        if (playlist is MasterPlaylist master)
            await source.AddVariantAsync(master.Choose(fetcher.Meter.SettledEstimate), fetcher, cancel);
        else
            source._tracks.Add(new HlsTrack("video", address, (MediaPlaylist)playlist, fetcher, source.Cues));

        // The edit list runs on the segments' own time stamps, so the origin must be known before
        // Input is called. Finding it loads the header and the first segment; other streams keep
        // an origin of zero.
        if (source.NeedsEditList)
            source._origin = await source.Video.FindOriginAsync(cancel);
        return source;
    }

    public override long Bitrate(TimeSpan length) => _declaredBitrate > 0 ? _declaredBitrate : Video.MeasuredBitrate;

    public override DecoderInput Input(string relayRoot)
    {
        if (NeedsEditList)
        {
            var lists = _tracks.Select(track => track.EditList(relayRoot, _origin));
            return new("edl://" + string.Join("!new_stream;", lists), Demuxer: "", Format: "");
        }
        // With a slack of 100 ms the seek lead is 200 ms, and a first segment of 6 s gives an
        // opening of 6.2 s.
        return new(relayRoot + (_tracks.Count > 1 ? MasterName : Video.PlaylistName), "lavf", "hls")
        {
            SeekLead = 2 * HlsTrack.Slack,
            Opening = Video.FirstSegmentLength + 2 * HlsTrack.Slack,
        };
    }

    public override Task ServeAsync(RelayRequest request)
    {
        if (request.Name == MasterName)
            return request.AnswerAsync(Master());
        // A name that belongs to no track completes without an answer.
        return _tracks.Find(track => track.Owns(request.Name))?.ServeAsync(request) ?? Task.CompletedTask;
    }

    private async Task AddVariantAsync(Variant variant, Fetcher fetcher, CancellationToken cancel)
    {
        _declaredBitrate = variant.Bandwidth;
        List<Task<HlsTrack>> opening = [HlsTrack.OpenAsync("video", variant.Address, fetcher, Cues, cancel)];
        if (variant.Audio is not null)
            opening.Add(HlsTrack.OpenAsync("audio", variant.Audio, fetcher, Cues, cancel));
        // WhenAll returns its results in the order of the tasks, not of their completion, so the
        // video is at index 0 however fast the audio opens.
        _tracks.AddRange(await Task.WhenAll(opening));
    }

    // The video comes first, because FFmpeg times its seeks from the first playlist.
    private string Master() => $"""
        #EXTM3U
        #EXT-X-STREAM-INF:BANDWIDTH={_declaredBitrate},AUDIO="sound"
        {Video.PlaylistName}
        #EXT-X-MEDIA:TYPE=AUDIO,GROUP-ID="sound",NAME="sound",DEFAULT=YES,URI="{_tracks[^1].PlaylistName}"

        """;
}
