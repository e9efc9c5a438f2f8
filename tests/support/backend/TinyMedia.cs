/*
 * Builds a map from relative paths to file contents in memory, then writes each entry below the
 * given folder. Game and Film shape the catalogue that goes into the map, and the file names they
 * mention have to match its keys.
 */
using System.Text;
using System.Text.Json;

namespace Kestrel.Testing;

/// <summary>
/// A media folder in the demo's shape and with its ids, a few bytes large. Timelines, captions and pictures are sound;
/// the streams cannot be played.
/// </summary>
public static class TinyMedia
{
    /// <summary>
    /// Ten ASCII characters make ten bytes, and the byte at each position is that position's digit.
    /// The clip and the segments all hold this text.
    /// </summary>
    public const string SegmentText = "0123456789";

    private const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";

    /// <summary>
    /// The string is not interpolated, so {{media}} and {formatInstructions} reach the file as they
    /// stand.
    /// </summary>
    private const string Timeline = """
        { "version": 1, "timelineData": [ { "ptoinms": 1000, "gameSegment": { "playId": "1", "userSelectableCameras": [ {
          "targetType": "PLAYER", "id": "lark", "displayName": "A. Lark", "contentType": "VCAM_2D",
          "headShotUrl": "{{media}}/headshots/{formatInstructions}/lark.png",
          "mediaUrls": { "high": "{{media}}/clip.mp4", "mid": "{{media}}/clip.mp4", "low": "{{media}}/clip.mp4" } } ] } } ] }
        """;

    /// <summary>Writes the files and returns the folder.</summary>
    public static string Write(string folder)
    {
        // Three games with one film cut each; the first adds a tagged film, and the second an
        // unpublished one.
        object[] games =
        [
            Game("irn-at-hbr", 3, Film("irn-at-hbr-cut"), Film("irn-at-hbr-highlights", tags: "Highlights")),
            Game("mes-at-sum", 2, Film("mes-at-sum-cut"), Film("mes-at-sum-preview", published: false)),
            Game("cda-at-fro", 2, Film("cda-at-fro-cut")),
        ];
        var files = new Dictionary<string, byte[]>
        {
            ["catalogue.json"] = JsonSerializer.SerializeToUtf8Bytes(new { games }),
            ["timeline.json"] = Encoding.UTF8.GetBytes(Timeline),
            ["captions.vtt"] = [.. "WEBVTT\n\n00:00:01.000 --> 00:00:04.000\nLark drops back.\n"u8],
            ["thumbnail.png"] = Convert.FromBase64String(OnePixelPng),
            ["headshots/lark.png"] = Convert.FromBase64String(OnePixelPng),
            ["clip.mp4"] = Encoding.UTF8.GetBytes(SegmentText),
        };
        // These folders match the streams named in Film. The playlist declares one segment of 120
        // seconds, in line with durationSeconds, although the segment holds ten bytes.
        foreach (var rendition in new[] { "high", "mid", "low" })
        {
            files[$"{rendition}/index.m3u8"] = [.. "#EXTM3U\n#EXTINF:120,\n000.ts\n#EXT-X-ENDLIST\n"u8];
            files[$"{rendition}/000.ts"] = Encoding.UTF8.GetBytes(SegmentText);
        }

        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            // Keys such as headshots/lark.png need their subfolder first; the call does nothing if
            // it exists.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return folder;
    }

    /// <summary>
    /// The property names become the JSON keys, so renaming one changes the catalogue. The teams
    /// come from the ends of the id: irn-at-hbr gives IRN and HBR, and an id shorter than three
    /// characters would throw.
    /// </summary>
    private static object Game(string gameId, int week, params object[] contents) => new
    {
        gameId,
        week,
        title = gameId,
        away = new { team = gameId[..3].ToUpperInvariant(), score = 17 },
        home = new { team = gameId[^3..].ToUpperInvariant(), score = 24 },
        contents,
    };

    /// <summary>
    /// Without tags the parameter is an empty array, so the catalogue gets an empty list and not
    /// null.
    /// </summary>
    private static object Film(string id, bool published = true, params string[] tags) => new
    {
        id,
        captionLine1 = id,
        captionLine2 = "Director's cut",
        durationSeconds = 120,
        tags,
        published,
        streams = new { high = "high/index.m3u8", mid = "mid/index.m3u8", low = "low/index.m3u8" },
        timeline = "timeline.json",
        captions = "captions.vtt",
        thumbnail = "thumbnail.png",
    };
}
