using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>The files of the media folder: timelines, captions, pictures and streams.</summary>
public sealed partial class MediaLibrary
{
    /// <summary>Stands for the media folder's address in timelines and menus.</summary>
    public const string Placeholder = "{{media}}";

    private readonly ConcurrentDictionary<string, byte[]> _replacements = new();
    private readonly string _folder;
    private readonly string _address;

    internal MediaLibrary(string origin, string folder)
    {
        _address = origin + "/media";
        _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
    }

    /// <summary>The address of a file of the media folder, without the token that it needs.</summary>
    public string AddressOf(string file) => $"{_address}/{file}";

    /// <summary>Serves this text as the file, named by its address or its path in the folder. It need not exist.</summary>
    public void Replace(string file, string text) => Replace(file, Encoding.UTF8.GetBytes(text));

    public void Replace(string file, byte[] bytes) => _replacements[FileOf(file)] = bytes;

    /// <summary>Serves the folder's own file again.</summary>
    public void Restore(string file) => _replacements.TryRemove(FileOf(file), out _);

    internal static DemoEndpoint KindOf(string file) => FormatOf(file).Kind;

    internal string FillIn(string document) => document.Replace(Placeholder, _address);

    internal IResult Serve(string requested)
    {
        var file = PictureSize().Replace(requested, "");
        var (kind, mediaType) = FormatOf(file);
        if (_replacements.TryGetValue(file, out var bytes))
        {
            return kind == DemoEndpoint.Timeline
                ? Json.Document(FillIn(Encoding.UTF8.GetString(bytes)))
                : Results.Bytes(bytes, mediaType, enableRangeProcessing: true);
        }

        var path = Path.GetFullPath(Path.Join(_folder, file));
        if (!path.StartsWith(_folder, StringComparison.Ordinal) || !File.Exists(path))
        {
            return Results.NotFound();
        }

        return kind == DemoEndpoint.Timeline
            ? Json.Document(FillIn(File.ReadAllText(path)))
            : Results.File(path, mediaType, enableRangeProcessing: true);
    }

    private string FileOf(string fileOrAddress) => FillIn(fileOrAddress).Replace(_address + "/", "");

    private static (DemoEndpoint Kind, string MediaType) FormatOf(string file) => Path.GetExtension(file) switch
    {
        ".json" => (DemoEndpoint.Timeline, Json.MediaType),
        ".vtt" => (DemoEndpoint.Captions, "text/vtt; charset=utf-8"),
        ".png" => (DemoEndpoint.Image, "image/png"),
        ".jpg" or ".jpeg" => (DemoEndpoint.Image, "image/jpeg"),
        ".webp" => (DemoEndpoint.Image, "image/webp"),
        ".m3u8" => (DemoEndpoint.Stream, "application/vnd.apple.mpegurl"),
        ".ts" => (DemoEndpoint.Stream, "video/mp2t"),
        ".mp4" or ".m4s" => (DemoEndpoint.Stream, "video/mp4"),
        _ => (DemoEndpoint.Stream, "application/octet-stream"),
    };

    // The app asks for head shots in a size; we have each in one.
    [GeneratedRegex(@"(?<=^headshots/)w_\d+,h_\d+/")]
    private static partial Regex PictureSize();
}
