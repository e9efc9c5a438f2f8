/*
 * Checks how TileChoice.CheckGameData divides a menu's games into a primary and a secondary list
 * of chosen contents. The rows write games and expected results as short strings, which Game and
 * Content expand into data models and Menu gathers into one menu. Ids turns the chosen lists back
 * into text, so a row can be compared as a whole. The second theory adds an AbTest, whose settings
 * decide which tagged variant its own game shows.
 */
namespace VantaraApps.KestrelBeta.Tests;

// A content is written as its id, then its tags after colons.
// An id that ends in "?" is unpublished; one in "!" has no HIGH stream.
public sealed class TileChoiceTests
{
    /// <summary>
    /// The expected text is the primary ids, a bar, then the secondary ids. On HIGH, "a!" has no
    /// stream and "b?" is unpublished, so the first game of week 3 falls through to c; on LOW, "a!"
    /// can play and wins. Preflight lets "b?" through but still drops "a!" on HIGH, keeps one
    /// content as primary and lists the rest one by one.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.HIGH, false, "c e | f g")]
    [InlineData(DeviceType.LOW, false, "a! e | f g")]
    [InlineData(DeviceType.HIGH, true, "b? | c d e f g")]
    public void The_first_week_shown_is_primary_and_preflight_shows_every_playable_content(
        DeviceType device, bool preflight, string expected)
    {
        // Week 4 has no content, so week 3 is the first week shown. The last game is also week 3
        // but follows a week 2 game, and it must stay secondary.
        var menu = Menu(Game("4"), Game("3", "a!", "b?", "c", "d"), Game("3", "e"), Game("2", "f"), Game("3", "g"));

        var (primary, secondary) = new TileChoice(device, preflight).CheckGameData(menu);

        Assert.Equal(expected, $"{Ids(primary)} | {Ids(secondary)}");
    }

    /// <summary>
    /// The viewer's type wins if a playable content carries it, then the default type, then the
    /// first content that has no tag from the colon-separated list. In row four "a?" is unpublished
    /// and nothing is tagged Dflt, so x is shown. In row five Misc is not a listed type, so x
    /// counts as ordinary. In row six the sole content is a variant for other viewers, so the game
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData("x d:Dflt a:Alt", "Dflt", "Dflt:Alt:", "Normal", "d")]
    [InlineData("x d:Dflt a:Alt", "Dflt", "Dflt:Alt:", "Alt", "a")]
    [InlineData("x d:Dflt a:Alt", "Dflt", "Dflt:Alt:", "Other", "d")]
    [InlineData("x y a?:Alt", "Dflt", "Dflt:Alt:", "Alt", "x")]
    [InlineData("a:Alt x:Misc y", "Normal", "Alt:", "Normal", "x")]
    [InlineData("a:Alt", "Normal", "Alt:", "Normal", "")]
    [InlineData("x a:Alt", "Normal", "", "Alt", "x")]
    public void The_game_under_test_shows_the_viewers_variant_or_else_the_default(
        string contents, string defaultType, string allTypes, string viewersType, string expected)
    {
        // The event id has to equal the gameId that Game builds from the week, here "week-3", or
        // the test would not apply to the first game.
        var test = new AbTest
        {
            abTestingEventId = "week-3",
            defaultAlternativeContentType = defaultType,
            allAlternativeContentTypes = allTypes,
            alternateContentType = viewersType,
        };
        // The second game lies outside the test, so it shows "other" even when the viewer's type
        // is Alt.
        var menu = Menu(Game("3", contents.Split(' ')), Game("2", "other", "its-variant:Alt"));

        var (primary, secondary) = new TileChoice(DeviceType.HIGH, AbTest: test).CheckGameData(menu);

        // Both lists are joined, since this theory is about the variant and not about the split.
        // Trim removes the leading space left when the expected id is empty.
        Assert.Equal($"{expected} other".Trim(), Ids([.. primary, .. secondary]));
    }

    private static string Ids(List<ChosenContent> chosen) => string.Join(' ', chosen.Select(each => each.Content.id));

    /// <summary>
    /// The leading null entry makes every case also prove that a gap in the menu's list is skipped.
    /// </summary>
    private static KestrelBetaMenuDataModel Menu(params KestrelBetaEventDataModel[] games) => new() { game = [null, .. games] };

    private static KestrelBetaEventDataModel Game(string week, params string[] contents) =>
        new() { gameId = $"week-{week}", weekNumber = week, content = [.. contents.Select(text => Content(text.Split(':')))] };

    /// <summary>
    /// The mark stays part of the id, which is why expected strings contain "a!" and "b?". A
    /// content without tags gets null and not an empty list. For example, "a?:Alt" becomes id "a?",
    /// tags ["Alt"], unpublished, with all three streams.
    /// </summary>
    private static KestrelBetaContentDataModel Content(string[] words) => new()
    {
        id = words[0],
        tags = words.Length > 1 ? [.. words[1..]] : null,
        isPublished = !words[0].EndsWith('?'),
        media = [new() { consumptionUrls = new(new DeviceContentUrls(words[0].EndsWith('!') ? "" : "high", "mid", "low")) }],
    };

    private sealed class AbTest : BasicSceneComponent, IABTestController
    {
        public string? groupId { get; set; }
        public string? abTestingEventId { get; set; }
        public string? alternateContentType { get; set; }
        public string? userSelectableOrder { get; set; }
        public string? alternateTimeLineType { get; set; }
        public string? alternateUserSelectableType { get; set; }
        public string? defaultAlternativeContentType { get; set; }
        public string? allAlternativeContentTypes { get; set; }
    }
}
