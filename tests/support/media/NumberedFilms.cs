using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Kestrel.Testing.Media;

/// <summary>One film in every container, made by ffmpeg. The top of each picture shows its number in black and white bars.</summary>
public sealed class NumberedFilms : IDisposable
{
    public const int FrameRate = 30;
    public const int SegmentSeconds = 2;

    /// <summary>The cues of <see cref="Ts"/> are this far apart, and are described as "cue 0", "cue 1" and so on.</summary>
    public const int CueMilliseconds = 200;

    public const string Mp4 = "film.mp4", Ts = "ts/index.m3u8", Fragmented = "fmp4/index.m3u8", Encrypted = "aes/index.m3u8";
    public const string TsWithAudioRendition = "ts-master/master.m3u8", FragmentedWithAudioRendition = "fmp4-master/master.m3u8";
    public const string ByteRanges = "ranges/index.m3u8";

    private const int Bars = 16, PacketBytes = 188;
    private const long FirstStamp = 10 * 90_000;

    public NumberedFilms(int width, int height, int seconds)
    {
        Seconds = seconds;
        Ffmpeg($"-f lavfi -i testsrc2=s={width}x{height}:r={FrameRate}:d={seconds} -f lavfi -i sine=r=48000:d={seconds} "
               + $"-f lavfi -i color=s={Bars}x2:r={FrameRate}:d={seconds},format=gray,geq=lum='255*mod(floor(N/pow(2,X)),2)' "
               + $"-filter_complex [2]scale={width}:{height / 4}:flags=neighbor[bars];[0][bars]overlay "
               + $"-c:v libx264 -preset veryfast -g {FrameRate} -sc_threshold 0 -pix_fmt yuv420p -c:a aac -movflags faststart {Mp4}");

        File.WriteAllText(PathOf("secret.key"), "0123456789abcdef");
        File.WriteAllText(PathOf("key.txt"), "../secret.key\nsecret.key\n");
        const string fragmented = "-hls_segment_type fmp4";
        const string renditions = "-master_pl_name master.m3u8 -var_stream_map \"v:0,agroup:sound a:0,agroup:sound\"";
        Ffmpeg($"-i {Mp4} " + string.Join(' ',
            Hls(Ts, $"-muxdelay 0 -output_ts_offset {FirstStamp / 90_000}"),
            Hls(Fragmented, fragmented),
            Hls(Encrypted, "-hls_key_info_file key.txt"),
            Hls(ByteRanges, "-hls_flags single_file"),
            Hls("ts-master/track%v.m3u8", renditions),
            Hls("fmp4-master/track%v.m3u8", $"{fragmented} {renditions}")));
        AddCues();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("films").FullName;

    public int Seconds { get; }

    /// <summary>The number that the picture shows, from 0; -1 without a picture.</summary>
    public static int FrameNumber(SKImage? image)
    {
        using var pixels = image?.PeekPixels();
        if (pixels is null)
            return -1;
        return Enumerable.Range(0, Bars)
            .Where(bar => pixels.GetPixelColor((2 * bar + 1) * pixels.Width / (2 * Bars), pixels.Height / 8).Green > 128)
            .Sum(bar => 1 << bar);
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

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
        var complaints = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg failed: {complaints}");
    }

    private void AddCues()
    {
        const int cuesPerSegment = SegmentSeconds * 1000 / CueMilliseconds;
        for (var index = 0; index * SegmentSeconds < Seconds; index++)
        {
            var path = PathOf($"ts/index{index}.ts");
            var cues = Enumerable.Range(index * cuesPerSegment, cuesPerSegment)
                .Select(cue => CuePacket(FirstStamp + cue * CueMilliseconds * 90L, $"cue {cue}\0value {cue}"));
            var packets = File.ReadAllBytes(path).Chunk(PacketBytes).Select(DeclaringCues).Concat(cues);
            File.WriteAllBytes(path, [.. packets.SelectMany(packet => packet)]);
        }
    }

    // Adds the cues' stream to a packet that holds the programme's table, and passes any other through.
    private static byte[] DeclaringCues(byte[] packet)
    {
        if (packet is not [0x47, 0x50, 0x00, ..])
            return packet;
        byte[] entry = [0x15, 0xE2, 0x00, 0xF0, 15, 0x26, 13, 0xFF, 0xFF, .. "ID3 "u8, 0xFF, .. "ID3 "u8, 0, 0x0F];
        byte[] table = [.. packet[5..(packet[7] + 4)], .. entry];
        table[2] += (byte)entry.Length;
        var check = uint.MaxValue;
        foreach (var value in table)
        {
            check ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                check = check << 1 ^ (check >> 31) * 0x04C11DB7;
        }
        byte[] start = [.. packet[..5], .. table, (byte)(check >> 24), (byte)(check >> 16), (byte)(check >> 8), (byte)check];
        return [.. start, .. packet[start.Length..]];
    }

    private static byte[] CuePacket(long stamp, string texts)
    {
        byte[] body = [3, .. Encoding.UTF8.GetBytes(texts)];
        byte[] frame = [.. "TXXX"u8, 0, 0, 0, (byte)body.Length, 0, 0, .. body];
        byte[] tag = [.. "ID3"u8, 4, 0, 0, 0, 0, 0, (byte)frame.Length, .. frame];
        byte[] time = [(byte)(0x21 | stamp >> 29), (byte)(stamp >> 22), (byte)(stamp >> 14 | 1), (byte)(stamp >> 7), (byte)(stamp << 1 | 1)];
        byte[] unit = [0, 0, 1, 0xBD, 0, (byte)(tag.Length + 8), 0x84, 0x80, 5, .. time, .. tag];
        var stuffing = 182 - unit.Length;
        return [0x47, 0x42, 0x00, 0x30, (byte)(stuffing + 1), 0, .. Enumerable.Repeat<byte>(0xFF, stuffing), .. unit];
    }
}
