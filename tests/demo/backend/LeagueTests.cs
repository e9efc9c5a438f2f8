/*
 * Checks the documents that the demo backend makes up about its league: menus whose dates follow
 * the clock, configuration that refers to the filmed games, and the web pages. It also checks that
 * tests can replace these documents and get the generated ones back. The tests change the backend
 * directly through Backend and read the result as a client through the Visitor, whose Now is the
 * clock that both go by.
 */
using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kestrel.Demo.Backend;

namespace Kestrel.Demo.Tests.Backend;

public sealed class LeagueTests : IDisposable
{
    private readonly Visitor _visitor = new();

    private DemoBackend Backend => _visitor.Backend;

    public void Dispose() => _visitor.Dispose();

    /// <summary>
    /// The second and third rows lie on either side of 17:00 on a Sunday, and the last shortly
    /// before the turn of the year, where dates derived from the clock could slip.
    /// </summary>
    [Theory]
    [InlineData("2031-09-17T10:00:00Z")]
    [InlineData("2031-09-21T16:59:00Z")]
    [InlineData("2031-09-21T17:00:00Z")]
    [InlineData("2031-12-31T23:59:00Z")]
    public async Task The_filmed_games_are_always_just_past_and_the_schedule_is_always_ahead(string now)
    {
        _visitor.Now = DateTimeOffset.Parse(now);
        await _visitor.SignIn();

        var (played, coming) = (await _visitor.Games("Kestrel_Content"), await _visitor.Games("Kestrel_Schedule"));

        // A game that starts at this very moment counts as played. The schedule must begin at
        // least one second ahead, so no game can be in both menus by its start.
        Assert.InRange(Starts(played).Max(), _visitor.Now.AddDays(-7), _visitor.Now);
        Assert.InRange(Starts(coming)[0], _visitor.Now.AddSeconds(1), _visitor.Now.AddDays(7));
        // The check of the first entry above covers the whole schedule only because the entries
        // are in ascending order.
        Assert.Equal(Starts(coming).Order(), Starts(coming));
        // Only the dates move with the clock; the week numbers stay the same in every row.
        Assert.Equal(("3", "4"), ((string?)played[0]!["weekNumber"], (string?)coming[0]!["weekNumber"]));
    }

    [Fact]
    public void The_menus_do_not_change_from_one_poll_to_the_next()
    {
        // Both texts are compared whole, so even a generated time within them that followed the
        // clock would fail the test.
        var before = (Backend.Documents.Content, Backend.Documents.Schedule);
        _visitor.Now += TimeSpan.FromSeconds(90);

        Assert.Equal(before, (Backend.Documents.Content, Backend.Documents.Schedule));
    }

    [Fact]
    public async Task The_configuration_ties_the_ab_test_and_the_surveys_to_the_filmed_games()
    {
        // The viewer is in group B, yet the configuration lists the content for both groups;
        // group_id tells which part applies.
        var session = await _visitor.Renew(Backend.Sessions.Open(Backend.Accounts.OtherGroup));

        Assert.Equal("B", (string?)session["group_id"]);
        Assert.Equal("irn-at-hbr|A:Normal|B:Highlights", await _visitor.Configured("ABTest_AlternateContent"));
        Assert.Equal(
            "irn-at-hbr:week-3|mes-at-sum:week-2|cda-at-fro:week-2", await _visitor.Configured("Survey_EventSurveyMap"));
    }

    [Fact]
    public async Task Replaced_documents_are_served_until_they_are_restored()
    {
        await _visitor.SignIn();
        var timeline = Backend.Media.AddressOf("timeline.json");
        var token = "?" + await _visitor.ContentToken();

        Backend.Documents["App_MinVersion"] = "9.0";
        // Null takes the setting out of the configuration, so the visitor finds no value for it.
        Backend.Documents["ABTest_Name"] = null;
        Backend.Documents.EditContent(games => games.RemoveAt(0));
        Backend.Documents.Schedule = """{"game":[]}""";
        // The {{media}} in this plain raw string reaches the backend as written. The check below
        // shows that the backend fills in its own media address, so replacements need not know it.
        Backend.Media.Replace(timeline, """{"clip":"{{media}}/clip.mp4"}""");

        Assert.Equal("9.0", await _visitor.Configured("App_MinVersion"));
        Assert.Null(await _visitor.Configured("ABTest_Name"));
        Assert.Equal(2, (await _visitor.Games("Kestrel_Content")).Count);
        Assert.Empty(await _visitor.Games("Kestrel_Schedule"));
        Assert.Equal(Backend.Media.AddressOf("clip.mp4"), (string?)(await _visitor.GetJson(timeline + token))["clip"]);

        // Here null means the generated menu again, not an empty one: all three games are back.
        Backend.Documents.Content = null;
        Backend.Media.Restore("timeline.json");

        Assert.Equal(3, (await _visitor.Games("Kestrel_Content")).Count);
        Assert.NotNull((await _visitor.GetJson(timeline + token))["timelineData"]);
    }

    [Fact]
    public async Task Every_page_that_the_app_is_told_of_opens_and_so_does_every_link_on_it()
    {
        string[] settings = ["faqUrl", "termsUrl", "privacyUrl", "supportUrl", "passwordResetUrl"];
        foreach (var address in settings.Select(_visitor.Setting).Append((await _visitor.Configured("App_UpdateUrl"))!))
        {
            var page = await _visitor.GetText(address);
            // A leftover {{ would be a placeholder that the backend failed to fill in.
            Assert.DoesNotContain("{{", page);
            foreach (Match link in Regex.Matches(page, "<a href=\"(.*?)\""))
            {
                // The links are relative to the backend's root, so its address is put in front.
                Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf(Backend.Address + link.Groups[1].Value));
            }
        }
    }

    /// <summary>
    /// Keeps the order of the document, on which the check of the schedule's sorting relies.
    /// </summary>
    private static List<DateTimeOffset> Starts(JsonArray games) =>
        [.. games.Select(game => (DateTimeOffset)game!["startDate"]!)];
}
