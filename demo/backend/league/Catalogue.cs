using System.Text.Json;

namespace Kestrel.Demo.Backend;

/// <summary>The filmed games, latest first, as the filming program lists them. Paths are relative to the media folder.</summary>
internal sealed record Catalogue(FilmedGame[] Games)
{
    public int LatestWeek => Games.Select(game => game.Week).DefaultIfEmpty().Max();

    /// <summary>A folder without a catalogue is a league that has not played yet.</summary>
    public static Catalogue Load(string mediaFolder)
    {
        var path = Path.Combine(mediaFolder, "catalogue.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<Catalogue>(File.ReadAllBytes(path), Json.Compact)! : new([]);
    }
}

internal sealed record FilmedGame(string GameId, int Week, string Title, Side Home, Side Away, Film[] Contents);

internal sealed record Side(string Team, int? Score = null);

internal sealed record Film(
    string Id, string CaptionLine1, string CaptionLine2, double DurationSeconds, string[] Tags, bool Published,
    Renditions Streams, string Timeline, string Captions, string Thumbnail);

internal sealed record Renditions(string High, string Mid, string Low);
