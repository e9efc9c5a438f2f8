/*
 * Makes test films in a temporary folder that lives until Dispose. The constructor encodes one MP4
 * with numbered pictures, has a second ffmpeg run package it as several HLS streams, and then adds
 * timed cues to the plain TS segments. FrameNumber reads the number back from a decoded picture,
 * so a test can tell which frame it was given.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Kestrel.Testing.Media;

/// <summary>
/// One film in every container, made by ffmpeg. The top of each picture shows its number in black and white bars.
/// </summary>
public sealed class NumberedFilms : IDisposable
{
    /// <summary>
    /// Also the distance between key frames in the MP4, so there is one each second. Copied streams
    /// can only be cut at key frames, hence SegmentSeconds must be a whole number of seconds.
    /// </summary>
    public const int FrameRate = 30;
    public const int SegmentSeconds = 2;

    /// <summary>The cues of <see cref="Ts"/> are this far apart, and are described as "cue 0", "cue 1" and so on.</summary>
    public const int CueMilliseconds = 200;

    public const string Mp4 = "film.mp4", Ts = "ts/index.m3u8", Fragmented = "fmp4/index.m3u8", Encrypted = "aes/index.m3u8";
    public const string TsWithAudioRendition = "ts-master/master.m3u8", FragmentedWithAudioRendition = "fmp4-master/master.m3u8";
    public const string ByteRanges = "ranges/index.m3u8";

    /// <summary>
    /// MPEG-TS whose pictures come in the order of showing, so that its sound starts before its first time stamp.
    /// </summary>
    public const string Unreordered = "plain/index.m3u8";

    /// <summary>
    /// One bar for each bit of the number, so numbers run to 65535 and then start again at 0.
    /// </summary>
    private const int Bars = 16;
    /// <summary>
    /// Ten seconds on the 90 kHz clock of MPEG-TS. The TS output is shifted by the same ten
    /// seconds, so cues and pictures share one time line.
    /// </summary>
    private const long FirstStamp = 10 * 90_000;

    public NumberedFilms(int width, int height, int seconds)
    {
        Seconds = seconds;
        // Column X of a tiny 16 by 2 picture is white when bit X of the frame number is set: frame
        // 5 lights columns 0 and 2. It is stretched without smoothing over the top quarter. The
        // yuv420p format needs an even width and height.
        Ffmpeg($"-f lavfi -i testsrc2=s={width}x{height}:r={FrameRate}:d={seconds} -f lavfi -i sine=r=48000:d={seconds} "
               + $"-f lavfi -i color=s={Bars}x2:r={FrameRate}:d={seconds},format=gray,geq=lum='255*mod(floor(N/pow(2,X)),2)' "
               + $"-filter_complex [2]scale={width}:{height / 4}:flags=neighbor[bars];[0][bars]overlay "
               + $"-c:v libx264 -preset veryfast -g {FrameRate} -sc_threshold 0 -pix_fmt yuv420p "
               + $"-c:a aac -movflags faststart {Mp4}");

        File.WriteAllText(PathOf("secret.key"), "0123456789abcdef");
        // The first line is the key's address as the playlist in aes/ will give it, the second the
        // path that ffmpeg opens from Folder.
        File.WriteAllText(PathOf("key.txt"), "../secret.key\nsecret.key\n");
        const string fragmented = "-hls_segment_type fmp4";
        // Splits picture and sound into two playlists, with %v in their names replaced by 0 and 1,
        // and joins them in a master playlist.
        const string renditions = "-master_pl_name master.m3u8 -var_stream_map \"v:0,agroup:sound a:0,agroup:sound\"";
        Ffmpeg($"-i {Mp4} " + string.Join(' ',
            Hls(Ts, $"-muxdelay 0 -output_ts_offset {FirstStamp / 90_000}"),
            Hls(Fragmented, fragmented),
            Hls(Encrypted, "-hls_key_info_file key.txt"),
            Hls(ByteRanges, "-hls_flags single_file"),
            Hls(Unreordered, $"-c:v libx264 -preset ultrafast -g {SegmentSeconds * FrameRate}"),
            Hls("ts-master/track%v.m3u8", renditions),
            Hls("fmp4-master/track%v.m3u8", $"{fragmented} {renditions}")));
        AddCues();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("films").FullName;

    public int Seconds { get; }

    /// <summary>The number that the picture shows, from 0; -1 without a picture.</summary>
    public static int FrameNumber(SKImage? image)
    {
        using var pixels = PictureCopy.Of(image);
        if (pixels is null)
            return -1;
        // Samples the middle of each bar, halfway down the top quarter, so a picture of any scale
        // works: at width 640, bar 3 is read at x = 7 * 640 / 32 = 140. The threshold of 128
        // absorbs compression noise.
        return Enumerable.Range(0, Bars)
            .Where(bar => pixels.GetPixel((2 * bar + 1) * pixels.Width / (2 * Bars), pixels.Height / 8).Green > 128)
            .Sum(bar => 1 << bar);
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>
    /// Creates the playlist's directory as well as returning the arguments. The options come after
    /// "-c copy" so that they can override it, as the Unreordered stream does for its pictures.
    /// </summary>
    private string Hls(string playlist, string options)
    {
        Directory.CreateDirectory(PathOf(Path.GetDirectoryName(playlist)!));
        return $"-map 0:v -map 0:a -c copy -f hls -hls_time {SegmentSeconds} -hls_playlist_type vod {options} {playlist}";
    }

    private void Ffmpeg(string arguments)
    {
        var start = new ProcessStartInfo("ffmpeg", $"-nostdin -v error {arguments}")
        {
            WorkingDirectory = Folder,
            RedirectStandardError = true,
        };
        using var ffmpeg = Process.Start(start)!;
        // Read to the end before waiting: ffmpeg would block on a full pipe, and the wait would
        // never end.
        var complaints = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg failed: {complaints}");
    }

    private void AddCues()
    {
        const int cuesPerSegment = SegmentSeconds * 1000 / CueMilliseconds;
        // A last, shorter segment counts too: 5 seconds give segments 0, 1 and 2. It still gets
        // ten cues, some of them past the end of the film.
        for (var index = 0; index * SegmentSeconds < Seconds; index++)
        {
            var path = PathOf($"ts/index{index}.ts");
            // Cue 13 is stamped 900,000 + 13 * 200 * 90 = 1,134,000, which is 2.6 seconds into the
            // film.
            var cues = Enumerable.Range(index * cuesPerSegment, cuesPerSegment)
                .Select(cue => TransportPackets.Cue(FirstStamp + cue * CueMilliseconds * 90L, $"cue {cue}", $"value {cue}"));
            // Cues travel on a channel of their own, which the programme table has to declare for
            // a player to find them.
            var packets = File.ReadAllBytes(path).Chunk(TransportPackets.PacketBytes).Select(TransportPackets.DeclaringCues);
            File.WriteAllBytes(path, [.. packets.Concat(cues).SelectMany(packet => packet)]);
        }
    }
}
