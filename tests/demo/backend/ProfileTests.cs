/*
 * Checks how the backend stores and merges the profile that a viewer's devices send in. A post
 * returns the merged profile, so most tests send one state after another through Exchange and look
 * at the last answer. Post is for exact JSON, and calls that must be refused go straight to the
 * Visitor. InitializeAsync signs the demo viewer in before each test, and Now follows the
 * Visitor's clock, so stamps can be placed before or after one another without waiting.
 */
using System.Net;
using System.Text.Json;
using Kestrel.Demo.Backend;

namespace Kestrel.Demo.Tests.Backend;

public sealed class ProfileTests : IAsyncLifetime
{
    private readonly Visitor _visitor = new();

    private Account Viewer => _visitor.Backend.DemoAccount;

    private DateTime Now => _visitor.Now.UtcDateTime;

    public Task InitializeAsync() => _visitor.SignIn();

    public Task DisposeAsync()
    {
        _visitor.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task The_answer_is_in_the_apps_format_and_repeats_when_it_is_posted_back()
    {
        const string Never = "\"lastModifyDate\":\"0001-01-01T00:00:00\"";
        const string Stamp = "\"lastModifyDate\":\"2031-09-17T09:00:00.12Z\"";
        // Shared by the request and the expected answer. It stops before the survey entries
        // because these differ: the request has a null entry and a numeric status, while the
        // answer leaves out the null and gives the status by name with a dismiss count of 0.
        const string Lists = $$"""
            "WatchDuration":[{"contentID":"c","eventID":"g","value":61000,{{Stamp}}}],"Questionnaire":[],"SurveyTracking":
            """;

        var answer = await Post($$"""{"HideScore":null,{{Lists}}[null,{"eventID":"g","survey_status":3,{{Stamp}}}]}""");

        // The answer is a single line, so the breaks that keep the expected text readable are
        // removed. Settings without a usable value get a default and the earliest possible date,
        // so that any real change is later.
        Assert.Equal(
            $$"""
            {"gigya_id":"{{Viewer.Id}}","updated_time":"2031-09-17T09:00:00.12Z",
            "FTUEUsrSel_Completed":{"value":false,{{Never}}},"FTUEDC_Completed":{"value":false,{{Never}}},
            "HideScore":{"value":false,{{Never}}},"BackgroundMusic":{"value":true,{{Never}}},
            "PreflightMode":{"value":false,{{Never}}},"PreflightAccess":{"value":false,{{Never}}},
            {{Lists}}[{"eventID":"g","survey_status":"Opened","dismiss_count":0,{{Stamp}}}]}
            """.ReplaceLineEndings(""),
            answer);
        _visitor.Now += TimeSpan.FromMinutes(1);
        // Although a minute has passed, even updated_time stays the same: posting back known data
        // is no change.
        Assert.Equal(answer, await Post(answer));
    }

    [Fact]
    public async Task Of_two_devices_items_the_later_wins_and_none_is_lost()
    {
        var (early, late) = (Now.AddHours(-2), Now.AddHours(-1));
        await Exchange(new()
        {
            HideScore = new(true, late),
            WatchDuration = [new("a", "g", 10, late), new("b", "g", 20, early)],
        });

        // The stamp decides, not the value or the order of arrival. Entry "a" keeps 10 because 99
        // is older, and "b" becomes 5 although 20 is larger. BackgroundMusic accepts an early
        // change because it was never set before.
        var merged = await Exchange(new()
        {
            HideScore = new(false, early),
            BackgroundMusic = new(false, early),
            WatchDuration = [new("a", "g", 99, early), new("b", "g", 5, late), new("c", "g", 30, early)],
        });

        Assert.Equal((true, false), (merged.HideScore.Value, merged.BackgroundMusic.Value));
        Assert.Equal([10, 5, 30], merged.WatchDuration.Select(entry => entry.Milliseconds));
    }

    [Fact]
    public async Task Nobody_writes_a_profile_that_is_not_theirs()
    {
        var other = _visitor.Backend.Accounts.OtherGroup;
        // HideScore is true here and false by default, so a write to either profile would show in
        // the last check.
        var body = JsonSerializer.Serialize(new Profile { ViewerId = other.Id, HideScore = new(true, Now) });

        Assert.Equal(HttpStatusCode.Forbidden, (await _visitor.Post(_visitor.Setting("profileUrl"), body)).StatusCode);
        // The first request has a valid token for the wrong viewer and is forbidden. Without a
        // token, the same body is unauthorized.
        _visitor.Authorization = null;
        Assert.Equal(HttpStatusCode.Unauthorized, (await _visitor.Post(_visitor.Setting("profileUrl"), body)).StatusCode);
        Assert.All([Viewer, other], account => Assert.False(_visitor.Backend.Profiles.Of(account).HideScore.Value));
    }

    [Fact]
    public async Task Sending_a_survey_page_in_completes_its_games_for_good()
    {
        var device = await Exchange(new()
        {
            SurveyTracking = [new("mes-at-sum", SurveyStage.Opened, 1, Now), new("irn-at-hbr", SurveyStage.New, 0, Now)],
        });
        var template = (await _visitor.Configured("Survey_SubmitUrl"))!;
        // The configured address contains both placeholders, which the client fills in itself.
        string Page(string survey, string viewer) => template.Replace("{{surveyId}}", survey).Replace("{{GigyaId}}", viewer);

        Assert.Contains("<form method=\"post\">", await _visitor.GetText(Page("week-2", Viewer.Id)));
        Assert.Equal(HttpStatusCode.NotFound, (await _visitor.Post(Page("week-9", Viewer.Id), "")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await _visitor.Post(Page("week-2", "nobody"), "")).StatusCode);
        // Opening the page, or sending in an unknown week or viewer, must leave the stored entries
        // as they were.
        Assert.Equal(device.SurveyTracking, (await Exchange(device)).SurveyTracking);

        (await _visitor.Post(Page("week-2", Viewer.Id), "again=yes")).EnsureSuccessStatusCode();

        // The device has moved on meanwhile, and would overlook news that is older than its profile.
        var later = Now.AddMinutes(5);
        var answer = await Exchange(new() { Updated = later, SurveyTracking = [new("mes-at-sum", SurveyStage.Opened, 2, Now)] });
        // Survey week-2 covers mes-at-sum and cda-at-fro. The first stays Completed although the
        // device still reports Opened, but takes its dismiss count of 2. The second is added
        // although no device ever sent it. All entries carry the device's later time.
        Assert.Equal(
            [
                new("mes-at-sum", SurveyStage.Completed, 2, later),
                new("irn-at-hbr", SurveyStage.New, 0, later),
                new SurveyEntry("cda-at-fro", SurveyStage.Completed, 0, later),
            ],
            answer.SurveyTracking);
    }

    /// <summary>
    /// A New survey moves on after 24 and 48 hours, and one that was opened expires after 168
    /// hours, which is seven days. A completed one stays as it is. The step to RemindedTwice needs
    /// no contact in between, so the stage follows from the time that has passed.
    /// </summary>
    [Theory]
    [InlineData(SurveyStage.New, 23, SurveyStage.New)]
    [InlineData(SurveyStage.New, 24, SurveyStage.RemindedOnce)]
    [InlineData(SurveyStage.New, 48, SurveyStage.RemindedTwice)]
    [InlineData(SurveyStage.Opened, 48, SurveyStage.Opened)]
    [InlineData(SurveyStage.Opened, 168, SurveyStage.Expired)]
    [InlineData(SurveyStage.Completed, 168, SurveyStage.Completed)]
    public async Task An_ignored_survey_is_brought_up_twice_and_expires(SurveyStage stage, int hours, SurveyStage expected)
    {
        var device = await Exchange(new() { SurveyTracking = [new("irn-at-hbr", stage, 0, Now)] });
        _visitor.Now += TimeSpan.FromHours(hours);
        // Access tokens run out, so the viewer signs in again after the jump in time.
        await _visitor.SignIn();

        Assert.Equal(expected, (await Exchange(device)).SurveyTracking.Single().Stage);
    }

    /// <summary>
    /// Goes through JSON in both directions, so the tests cover the wire format as well as the
    /// merging.
    /// </summary>
    private async Task<Profile> Exchange(Profile profile) =>
        JsonSerializer.Deserialize<Profile>(await Post(JsonSerializer.Serialize(profile)))!;

    /// <summary>
    /// Throws on any status that is not a success, so a refused post cannot pass for an answer.
    /// </summary>
    private async Task<string> Post(string body) =>
        await (await _visitor.Post(_visitor.Setting("profileUrl"), body)).EnsureSuccessStatusCode().Content.ReadAsStringAsync();
}
