using System.Diagnostics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>
/// One file to write. A path that ends in ".m3u8" makes an HLS stream, any other an MP4 file. A picture that the player must
/// keep to decode another costs it memory: a rendition may name how many earlier pictures each may refer to, and leave out
/// those that refer to later ones; otherwise the encoder chooses.
/// </summary>
internal sealed record Rendition(string Path, SKSizeI Size, int Quality, int KeyFrameInterval)
{
    public int? References { get; init; }

    public bool IsForwardOnly { get; init; }
}

/// <summary>Feeds pictures to the ffmpeg program.</summary>
internal static class Encoder
{
    public const int FrameRate = 30;

    /// <param name="draw">Draws the picture for a time in seconds.</param>
    public static void Encode(float seconds, Action<Renderer, float> draw, string? soundFile, params Rendition[] renditions)
    {
        var size = renditions[0].Size;
        List<string> arguments =
            [.. Words($"-v error -y -f rawvideo -pix_fmt rgba -s {size.Width}x{size.Height} -r {FrameRate} -i -")];
        if (soundFile is not null) arguments.AddRange(["-i", soundFile]);
        arguments.AddRange(renditions.SelectMany(Output));

        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        using var renderer = new Renderer(size);
        using (var input = ffmpeg.StandardInput.BaseStream)
        {
            for (var frame = 0; frame < seconds * FrameRate; frame++)
            {
                draw(renderer, (float)frame / FrameRate);
                input.Write(renderer.Picture.GetPixelSpan());
            }
        }

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0) throw new IOException($"ffmpeg could not write {renditions[0].Path}.");
    }

    private static IEnumerable<string> Output(Rendition rendition)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(rendition.Path)!).FullName;
        string[] container = rendition.Path.EndsWith(".m3u8")
            ? [.. Words("-hls_time 4 -hls_playlist_type vod -hls_segment_filename"), Path.Combine(folder, "%03d.ts")]
            : Words("-movflags +faststart");

        // One thread and no version stamps: the same pictures then give the same bytes.
        return
        [
            .. Words($"-vf scale={rendition.Size.Width}:{rendition.Size.Height}:out_color_matrix=bt709,format=yuv420p"),
            .. Words("-colorspace bt709 -color_primaries bt709 -color_trc bt709 -filter_threads 1 -threads 1 -bitexact"),
            .. Words($"-c:v libx264 -preset medium -tune animation -crf {rendition.Quality} -g {rendition.KeyFrameInterval}"),
            .. Words("-sc_threshold 0 -c:a aac -b:a 24k"),
            .. rendition.References is { } references ? Words($"-refs {references}") : [],
            .. rendition.IsForwardOnly ? Words("-bf 0") : [],
            .. container,
            rendition.Path,
        ];
    }

    private static string[] Words(string text) => text.Split(' ');
}
