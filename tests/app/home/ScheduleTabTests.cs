/*
 * Tests the tiles of the Schedule tab: what they show for whole and damaged records, and that a
 * new record replaces a list still being built.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class ScheduleTabTests
{
    [Fact]
    public void Tiles_show_the_local_day_and_the_teams_names_and_a_bad_game_leaves_the_rest_alone()
    {
        using var app = TestApp.SignedIn(new()
        {
            Before = starting =>
            {
                // Five hours behind UTC, 01:30 on 8 September is 20:30 on Sunday the 7th, so a
                // tile that shows the UTC day fails.
                starting.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
                starting.Backend.Documents.Schedule = """
                    { "game": [
                      { "weekNumber": "3", "startDate": "2025-09-08T01:30:00Z",
                        "awayTeam": { "name": "SUM" }, "homeTeam": { "name": "HBR" } },
                      { "description": "No teams", "startDate": "soon" },
                      null,
                      { "description": "The final", "startDate": "2026-02-08T23:00:00",
                        "awayTeam": { "name": "CST" }, "homeTeam": { "name": "HLD" } } ] }
                    """;
            },
        });

        var lines = Tiles(app).Select(
            tile => $"{tile.caption1!.Text}|{tile.eventDate!.Text}|{tile.awayTeamName!.Text}|{tile.homeTeamName!.Text}");
        // The null game gives no tile, the one without teams keeps its description, and team codes
        // without a known name show as they are.
        Assert.Equal([" Week 3|SUN 09/07|Summit Moose|Harbor Herons", "No teams|||", "The final|SUN 02/08|CST|HLD"], lines);
    }

    [Fact]
    public void A_record_that_arrives_while_the_list_is_being_built_replaces_it()
    {
        using var app = TestApp.SignedIn();
        var count = Tiles(app).Count;

        app.Send(DataEvents.ScheduleUpdated);
        app.Step(4);
        // Shows that the list is only partly built after four frames; otherwise the second event
        // would not interrupt anything.
        Assert.InRange(Tiles(app).Count, 1, count - 1);
        app.Send(DataEvents.ScheduleUpdated);
        app.Play(1.Seconds());

        // Tiles left over from the interrupted build would make the count too high.
        Assert.Equal(count, Tiles(app).Count);
    }

    private static List<ScheduleTileView> Tiles(TestApp app) =>
        app.Find<ScheduleView>().eventListContainer.GetAllInChildren<ScheduleTileView>();
}
