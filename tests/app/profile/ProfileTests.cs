/*
 * Checks how the running app exchanges the viewer's profile with the server, keeps a stored copy
 * and derives the viewer's test variant. Tests change values through the profile controller, let
 * time pass for the posts, and then read the controller, the requests made or the stored settings.
 * The demo backend answers by default; some tests replace its answers, make it fail, or set its
 * documents before the app starts.
 */
using System.Text;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class ProfileTests
{
    [Fact]
    public void A_watch_position_reaches_the_server_returns_on_a_second_device_and_the_exchange_comes_to_rest()
    {
        using var app = TestApp.SignedIn();
        Profile(app).SetWatchDuration("game", "cut", 41_000);
        app.Play(1.Seconds());
        // One second is allowed for the exchange. The count must then stay the same for ten more,
        // since an answer that itself caused a new post would keep the two sides going for ever.
        var posts = app.Backend.Requests.Count(DemoEndpoint.Profile);
        app.Play(10.Seconds());
        Assert.Equal(posts, app.Backend.Requests.Count(DemoEndpoint.Profile));

        using var other = app.OnAnotherDevice();
        Assert.Equal(41_000, Profile(other).GetWatchDuration("game", "cut"));
    }

    [Fact]
    public void A_late_answer_undoes_neither_a_newer_position_nor_a_newer_switch()
    {
        using var app = TestApp.SignedIn();
        // The server echoes each post two seconds late, so its answer carries values that the
        // device has replaced by then.
        app.Http.Answer("/profile", call => new HttpAnswer(200, Encoding.UTF8.GetBytes(call.Body!)), after: 2.Seconds());
        Profile(app).SetWatchDuration("game", "cut", 1000);
        Profile(app).HideScore = true;

        // Set between the old and the new values, so that an answer arriving within the three
        // seconds can only hold 1000 and true.
        app.Http.Stall("/profile");
        Profile(app).SetWatchDuration("game", "cut", 2000);
        Profile(app).HideScore = false;
        app.Play(3.Seconds());

        Assert.Equal((2000, false), (Profile(app).GetWatchDuration("game", "cut"), Profile(app).HideScore));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-10)]
    public void What_the_server_changed_is_taken_whether_the_device_clock_is_ahead_or_behind(int deviceMinutesAhead)
    {
        using var app = TestApp.SignedIn();
        Profile(app).SetSurveyOpened(Games.FeaturedId);
        app.Play(2.Seconds());

        // With 10, the server's stamps lie ten minutes before the device's time, so comparing
        // stamps alone would reject its changes.
        var serverNow = app.Engine.Time.UtcNow.AddMinutes(-deviceMinutesAhead);
        app.Http.Answer("/profile", call => HttpAnswer.Of(200, Json.Write(CompletedOnTheServer(call.Body!, serverNow))));
        app.Play(3.Seconds());

        Assert.Equal(SurveyStatus.Completed, Profile(app).GetSurveyTracking(Games.FeaturedId)?.survey_status);
        Assert.True(Profile(app).HideScore);
        // The last post must carry the merged state; sending "Opened" again would offer the server
        // the status it has already moved past.
        Assert.DoesNotContain("\"Opened\"", app.Http.CallsTo("/profile")[^1].Body);
    }

    [Theory]
    [InlineData("null", 0)]
    [InlineData("{\"WatchDuration\":[{", 0)]
    [InlineData("""{"gigya_id":"somebody else","WatchDuration":[{"eventID":"game","contentID":"cut","value":7}]}""", 0)]
    [InlineData("""{"WatchDuration":[{"eventID":"game","contentID":"cut","value":7}]}""", 7)]
    public void A_stored_copy_counts_only_when_it_is_whole_and_not_another_viewers(string stored, long position)
    {
        // The copy is placed before the app starts, because it is read during the start. Broken
        // JSON or a foreign gigya_id gives position 0, while a copy without an id is accepted.
        using var app = TestApp.SignedIn(new() { Before = app => app.Engine.StoredSettings.SetString("KPF", stored) });
        Assert.Equal(position, Profile(app).GetWatchDuration("game", "cut"));
    }

    [Fact]
    public void After_a_log_out_nothing_of_the_viewer_is_stored_and_the_next_one_starts_clean()
    {
        using var app = TestApp.SignedIn();
        Profile(app).SetWatchDuration("game", "cut", 41_000);
        app.Send(SessionEvents.LogOutClicked);
        // A change made after the log-out click, while the scene is still switching, must not
        // write the profile back into the stored settings.
        Profile(app).SetWatchDuration("game", "cut", 42_000);
        app.WaitForScene(SceneNames.SignIn);
        Assert.Equal("", app.Engine.StoredSettings.GetString("KPF"));

        var next = app.Backend.Accounts.OtherGroup;
        app.Play(0.2.Seconds());
        app.Type(next.UserName);
        app.PressKey(Key.Tab);
        app.Type(next.Password);
        app.PressKey(Key.Enter);
        app.WaitFor("Previous games");
        app.Play(1.Seconds());

        // The same app goes on with the second viewer, so this also covers what the controller
        // holds in memory.
        Assert.False(Profile(app).HasWatchPercentage("game", "cut"));
        Assert.Equal(next.Group, app.Find<IABTestController>().groupId);
    }

    [Fact]
    public void A_server_that_cannot_save_loses_nothing_and_raises_nothing()
    {
        using var app = TestApp.SignedIn();
        app.Backend.Faults.Set(DemoEndpoint.Profile, Fault.Status(500));
        var errors = app.Hear(BusEvents.ServiceError, AlertEvents.SessionTimeOut);
        Profile(app).HideScore = true;
        app.Play(10.Seconds());

        Assert.Empty(errors);
        // At least one attempt shows that the fault was met, and the upper bound shows that
        // retries are spaced out instead of being sent on every frame.
        Assert.InRange(app.Backend.Requests.Count(DemoEndpoint.Profile), 1, 12);
        using var restarted = app.Restart();
        restarted.WaitForScene(SceneNames.Home);
        // The server refused every save, so the value can only come from the copy stored on the
        // device.
        Assert.True(Profile(restarted).HideScore);
    }

    /// <summary>
    /// The first row shows that case is ignored and "Shuffle" is returned in its standard spelling.
    /// A bad name, a third group without an order, or a malformed share gives Normal. In the last
    /// row only A exists, so the viewer of B gets A's order.
    /// </summary>
    [Theory]
    [InlineData("A:50|B:50", "Test1", "A:Normal|B:shuffle", "Shuffle")]
    [InlineData("A:50|B:50", "not a name", "A:Normal|B:Shuffle", "Normal")]
    [InlineData("A:50|B:50|C:0", "Test1", "A:Normal|B:Shuffle", "Normal")]
    [InlineData("A:x:y|B:50", "Test1", "A:Shuffle|B:Shuffle", "Normal")]
    [InlineData("A:100", "Test1", "A:Shuffle", "Shuffle")]
    public void A_viewer_of_group_B_gets_its_variant_only_from_a_well_formed_test(
        string split, string name, string order, string expected)
    {
        using var app = TestApp.SignedIn(TestSetup.OtherGroup with
        {
            Before = app =>
            {
                app.Backend.Documents[ABTestController.GroupSplitKey] = split;
                app.Backend.Documents[ABTestController.ABTestNameKey] = name;
                app.Backend.Documents[ABTestController.ABTestUserSelectableKey] = order;
            },
        });
        Assert.Equal(expected, app.Find<IABTestController>().userSelectableOrder);
    }

    /// <summary>A server that stamps with its own clock: the survey was sent in, and another device hid the scores.</summary>
    private static KestrelUserProfileDataModel CompletedOnTheServer(string posted, DateTime serverNow)
    {
        // Starting from the posted body keeps everything else the device sent, so only the two
        // restamped items differ in the answer.
        var record = Json.Read<KestrelUserProfileDataModel>(posted)!;
        record.HideScore = new(true, serverNow);
        record.SetSurveyTracking(Games.FeaturedId,
            new() { eventID = Games.FeaturedId, survey_status = SurveyStatus.Completed, lastModifyDate = serverNow });
        return record;
    }

    private static IKestrelUserProfileController Profile(TestApp app) => app.Find<IKestrelUserProfileController>();
}
