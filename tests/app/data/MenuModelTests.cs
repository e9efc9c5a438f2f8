/*
 * Parses a JSON menu into the menu model and checks what its events and items report afterwards.
 * Read deserializes the text and then calls postDeserialize with a device class, so each test of
 * the menu works on a fresh model. The test of the content type and live flag builds a single item
 * by hand and needs neither step.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class MenuModelTests
{
    /// <summary>
    /// Nulls stand among the games and the contents, one key is in capitals, one is unknown and the
    /// away team is missing, so every test that reads this menu also shows that such input does not
    /// stop the parsing.
    /// </summary>
    private const string Menu = """
        { "game": [ null, { "gameId": "empty" }, {
            "GAMEID": "g1", "title": "Herons hold on", "weekNumber": 3, "startDate": "2026-09-27T17:00:00Z", "unknown": [1],
            "homeTeam": { "name": "HBR", "score": 24 },
            "content": [ null,
              { "id": "cut", "gameId": "own", "homeTeamName": "own", "awayTeamName": "IRN", "isPublished": "true",
                "captionLine2": "Week 3", "URL": "own.m3u8", "media": [
                  { "consumptionUrls": { "monoscopic": { "high": "high.m3u8", "mid": "", "low": "low.m3u8" } } },
                  { "consumptionUrls": { "monoscopic": { "mid": "second.m3u8" } } } ] },
              { "id": "bare", "URL": "kept.mp4", "media": [ {} ] },
              { "id": "unready", "media": [ { "consumptionUrls": { "monoscopic": null } } ] } ] } ] }
        """;

    [Theory]
    [InlineData(DeviceType.HIGH, "high.m3u8")]
    [InlineData(DeviceType.MID, "")]
    [InlineData(DeviceType.LOW, "low.m3u8")]
    public void An_item_plays_its_first_media_entry_for_the_device_class_without_falling_back(DeviceType device, string address)
    {
        var items = Read(device).FindGame("g1")!.Contents;
        // Four content entries give three items, as the null one is dropped. For MID the first
        // item gets the empty address: neither its own "own.m3u8" nor the second entry's
        // "second.m3u8" steps in. "bare" keeps its URL because its media entry holds no addresses.
        Assert.Equal([address, "kept.mp4", null], items.Select(item => item.URL));
    }

    [Fact]
    public void An_event_hands_its_values_to_its_items_except_for_a_team_it_lacks()
    {
        var game = Read(DeviceType.HIGH).FindGame("g1")!;
        var item = game.Contents.First();

        Assert.Equal(("g1", "Herons hold on", true), (item.gameId, item.eventTitle, item.isPublished));
        // The event's HBR replaces the item's own home team name, while IRN stays because the
        // event has no awayTeam. The score is a number in the JSON and text in the model.
        Assert.Equal(("HBR", "24", "IRN"), (item.homeTeamName, item.homeTeamScore, item.awayTeamName));
        Assert.Equal(("3", "2026-09-27T17:00:00Z"), (game.weekNumber, game.startDate));
    }

    /// <summary>
    /// The item has no first caption line, yet the joining space remains, hence " Week 3". An
    /// unknown item, a game without contents and a null game id each give an empty caption.
    /// </summary>
    [Theory]
    [InlineData("g1", "cut", " Week 3")]
    [InlineData("g1", "other", "")]
    [InlineData("empty", "cut", "")]
    [InlineData(null, "cut", "")]
    public void A_caption_joins_both_lines_of_the_item_asked_for(string? gameId, string contentId, string caption) =>
        Assert.Equal(caption, Read(DeviceType.HIGH).GetCaption(gameId, contentId));

    /// <summary>
    /// The type needs the exact text, so small letters with a trailing space fall back to 2D. The
    /// live flag looks for "isLive" anywhere in the text, but in that spelling: "ISLIVE" does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("360 VIDEO", "was isLive once", ContentType.THREE_SIXTY_VIDEO, true)]
    [InlineData("360 video ", "ISLIVE", ContentType.TWO_D_VIDEO, false)]
    [InlineData(null, null, ContentType.TWO_D_VIDEO, false)]
    public void The_type_and_the_live_flag_follow_the_texts(string? contentType, string? streamType, ContentType type, bool live)
    {
        var item = new KestrelBetaContentDataModel { contentType = contentType, streamType = streamType };
        Assert.Equal((type, live), (item.type, item.isLive));
    }

    private static KestrelBetaMenuDataModel Read(DeviceType device)
    {
        var menu = JsonConvert.DeserializeObject<KestrelBetaMenuDataModel>(Menu)!;
        // The device class enters the model here, so the choice of address depends on this call.
        menu.postDeserialize(device);
        return menu;
    }
}
