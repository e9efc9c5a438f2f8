/*
 * Builds the JSON of the content menu and the schedule from the catalogue and one moment in time.
 * The next Sunday kick-off is worked out once from that moment, and weeks are counted from it,
 * with the latest filmed week seven days before. Filmed games carry their films, while coming
 * games are drawn from a fixed table and have none. Both are shaped by Event, and Documents makes
 * a new instance whenever it needs a menu, so the dates follow its clock.
 */
using System.Globalization;
using System.Text.Json;

namespace Kestrel.Demo.Backend;

/// <summary>
/// Writes the content menu and the schedule. The season moves with the clock, a week at a time: the latest filmed week is
/// always the one just played.
/// </summary>
internal sealed class Menus(Catalogue catalogue, DateTimeOffset now)
{
    private static readonly TimeSpan SundayKickOff = TimeSpan.FromHours(17);
    private static readonly TimeSpan GameLength = TimeSpan.FromHours(3);

    // Early and late on Sunday, and Monday night.
    private static readonly TimeSpan[] Slots = [TimeSpan.Zero, new(3, 25, 0), new(1, 7, 15, 0)];

    /// <summary>
    /// A row is one week, and its pairings take the Slots in order; Zip drops a pairing that has no
    /// slot.
    /// </summary>
    private static readonly (string Away, string Home)[][] ComingWeeks =
    [
        [("SUM", "HBR"), ("IRN", "CDA"), ("FRO", "MES")],
        [("BRI", "DSK"), ("HBR", "STC"), ("COR", "IRN")],
        [("MES", "CRW"), ("GAL", "SUM"), ("CLM", "HBR")],
        [("QTZ", "FRO"), ("RDF", "TDW"), ("HBR", "IRN")],
    ];

    private readonly DateTime _nextKickOff = NextKickOff(now.UtcDateTime);

    public string Content() => Menu(catalogue.Games.Select(game =>
        Event(game.GameId, game.Week, game.Title, game.Away, game.Home, KickOff(game.Week), game.Contents)));

    public string Schedule() => Menu(ComingWeeks.SelectMany((pairings, weeksAhead) => pairings.Zip(Slots, (pairing, slot) =>
    {
        var (away, home, week) = (pairing.Away, pairing.Home, catalogue.LatestWeek + 1 + weeksAhead);
        var gameId = $"{away}-at-{home}-{week}".ToLowerInvariant();
        return Event(gameId, week, $"{away} at {home}", new Side(away), new Side(home), KickOff(week) + slot, []);
    })));

    /// <summary>
    /// Goes back to Sunday, which is day 0, then on a week if its 17:00 UTC has come: Sunday 16:59
    /// gives the same day, 17:00 the Sunday after.
    /// </summary>
    private static DateTime NextKickOff(DateTime now)
    {
        var thisWeeks = now.Date.AddDays(-(int)now.DayOfWeek) + SundayKickOff;
        return thisWeeks > now ? thisWeeks : thisWeeks.AddDays(7);
    }

    /// <summary>
    /// With 5 as the latest week, week 6 falls on the next kick-off, week 5 seven days before it
    /// and week 1 thirty-five days before it.
    /// </summary>
    private DateTime KickOff(int week) => _nextKickOff.AddDays(7 * (week - catalogue.LatestWeek - 1));

    private static string Menu(IEnumerable<object> events) => JsonSerializer.Serialize(new { game = events }, Json.Compact);

    /// <summary>
    /// The home score alone decides between Scheduled and Final. The season is the year of week 1,
    /// so games after New Year keep it.
    /// </summary>
    private object Event(string gameId, int week, string title, Side away, Side home, DateTime start, Film[] films) => new
    {
        id = gameId,
        gameId,
        season = Text(KickOff(1).Year),
        weekNumber = Text(week),
        homeTeam = new { name = home.Team, score = Text(home.Score) },
        awayTeam = new { name = away.Team, score = Text(away.Score) },
        title,
        status = home.Score is null ? "Scheduled" : "Final",
        description = $"Week {week}",
        startDate = start,
        endDate = start + GameLength,
        category = "Game",
        createdDate = KickOff(0),
        content = films.Select(film => ContentItem(film, start)),
    };

    private static object ContentItem(Film film, DateTime start) => new
    {
        id = film.Id,
        contentType = "2D Video",
        category = "Game",
        streamType = "VOD",
        captionLine1 = film.CaptionLine1,
        captionLine2 = film.CaptionLine2,
        contentThumbnailUrl = Address(film.Thumbnail),
        timelineFileUrl = Address(film.Timeline),
        closedCaptionUrl = Address(film.Captions),
        totalVideoDuration = Text(film.DurationSeconds),
        eventStartDateUTC = start,
        isPublished = film.Published,
        createdDate = start,
        updatedDate = start,
        tags = film.Tags,
        media = new[] { new { id = film.Id, consumptionUrls = new { monoscopic = StreamAddresses(film.Streams) } } },
    };

    private static object StreamAddresses(Renditions streams) =>
        new { high = Address(streams.High), mid = Address(streams.Mid), low = Address(streams.Low) };

    /// <summary>
    /// Leaves the placeholder in, because Documents fills in the real address when a menu is read.
    /// </summary>
    private static string Address(string file) => $"{MediaLibrary.Placeholder}/{file}";

    private static string Text(IFormattable? number) => number?.ToString(null, CultureInfo.InvariantCulture) ?? "";
}
