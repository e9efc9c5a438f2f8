/*
 * Checks which analytics events reach the backend after a viewing, and the times and ratios they
 * carry. Each test plays for known lengths of time, leaves the game and then calls Delivered,
 * which ends the app and returns the events. Expected values are texts: times in whole seconds
 * with the fraction dropped, and ratios in percent.
 */
using AnalyticsEvent = Kestrel.Demo.Backend.AnalyticsEvent;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class ViewingAnalyticsTests
{
    [Fact]
    public void A_viewing_with_a_360_clip_reaches_the_backend_with_its_times_and_without_a_token()
    {
        using var app = TestApp.Watching(new TestGame(Games.Play(1, Games.PlayerCamera("fenn", "Rory Fenn", "VCAM_360"))));
        // Read while the game is open, so that the events can be searched for the end of the token
        // that was in use.
        var token = CdnToken.Current.Value;
        app.Play(3.Seconds());
        app.Tap("R. Fenn");
        app.WaitForPicture();
        app.HoldKey(Key.Left, 2.4.Seconds());
        app.PressBack();
        app.WaitForPicture();
        app.Play(2.Seconds());
        app.Send(BusEvents.VideoPause);
        app.Play(20.Seconds());
        app.PressBack();

        var events = Delivered(app);
        AnalyticsEvent Only(string name) => Assert.Single(events, sent => sent.Name == name);
        // One start each for the game, the clip, and the game again after the clip.
        Assert.Equal(3, events.Count(sent => sent.Name == EVT_VideoStarted));
        Assert.Equal(["THREE_SIXTY_VIDEO", "TWO_D_VIDEO"],
            events.Where(sent => sent.Name == EVT_VideoSwitched).Select(sent => sent[PARM_TargetStreamType]));
        // The parts played are 3, 2.4 and 2 seconds, 7.4 in all, reported as 7; the 20 paused
        // seconds do not count. 7 of 120 seconds is 5.83 percent.
        Assert.Equal(("7", "5.83"), (Only(EVT_VideoWatched)[PARM_TimeSpend], Only(EVT_VideoWatched)[PARM_EngagmentRatio]));
        Assert.Equal("2", Only(EVT_VVWatched)[PARM_TimeSpentInVV]);
        var moved = Only(EVT_360Interacted);
        // Turning the view with an arrow key is reported as gyro true and zoom false.
        Assert.Equal(("R. Fenn", "true", "false"), (moved[PARM_USelCaption], moved[PARM_Gyro], moved[PARM_Zoom]));
        Assert.All(events, sent => Assert.DoesNotContain(token[^16..], sent.Properties.ToJsonString()));
    }

    [Fact]
    public void The_time_in_a_camera_clip_is_reported_against_the_VV_duration_of_the_games_timeline()
    {
        using var app = TestApp.Watching(new TestGame(Games.Play(1, Games.PlayerCamera("fenn", "Rory Fenn"))));
        app.Play(3.Seconds());
        var watched = WatchForThreeSecondsAndLeave(app, "R. Fenn");
        // 3 of 30 seconds is 10.0 percent, so the ratio uses the clip's duration and not that of
        // the game.
        Assert.Equal(("3", "30.0", "10.0"),
            (watched[PARM_TimeSpentInVV], watched[PARM_VolumericDuration], watched[PARM_EngagmentRatio]));
    }

    [Fact]
    public void A_camera_clip_of_a_demo_game_is_reported_against_the_length_its_timeline_gives()
    {
        using var app = TestApp.SignedIn(new() { DemoMedia = true });
        app.Watch("irn-at-hbr", at: 4.5.Seconds());
        app.WaitFor("A. Lark");
        var watched = WatchForThreeSecondsAndLeave(app, "A. Lark");
        // 3 of 114 seconds is 2.63 percent.
        Assert.Equal(("3", "114.0", "2.63"),
            (watched[PARM_TimeSpentInVV], watched[PARM_VolumericDuration], watched[PARM_EngagmentRatio]));
    }

    [Fact]
    public void The_natural_end_reports_not_completed_and_the_close_after_it_completed()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 118.Seconds());
        // Three seconds from 118 take the video past its end, so the first report comes before
        // ClosePlay is sent.
        app.Play(3.Seconds());
        app.Send(PlayheadEvents.ClosePlay);
        Assert.Equal(["false", "true"],
            Delivered(app).Where(sent => sent.Name == EVT_VideoEnded).Select(sent => sent[PARM_IsVideoCompleted]));
    }

    [Fact]
    public void Time_in_the_background_is_not_counted_and_the_count_goes_on_after_it()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        app.Play(3.4.Seconds());
        app.Pause();
        app.Play(30.Seconds());
        app.Return();
        app.Play(2.4.Seconds());
        app.PressBack();
        // Going to the background sends one report and leaving the game another. The second covers
        // only the 2.4 seconds since the return, neither the 30 in the background nor the 3.4
        // already reported.
        Assert.Equal(["3", "2"],
            Delivered(app).Where(sent => sent.Name == EVT_VideoWatched).Select(sent => sent[PARM_TimeSpend]));
    }

    [Fact]
    public void A_start_with_a_stored_session_reports_under_the_viewers_id()
    {
        using var first = TestApp.SignedIn();
        var userId = first.Find<IKestrelBetaSessionDataService>().GigyaUID;
        using var app = first.Restart();
        // The last launch event belongs to the restarted app, where nobody signs in again, so the
        // id has to come from the stored session.
        Assert.Equal(userId, Delivered(app).Last(sent => sent.Name == EVT_AppLaunched).UserId);
    }

    // A camera's clip for three seconds, then back to the game and out of it: the report of the time in the clip.
    private static AnalyticsEvent WatchForThreeSecondsAndLeave(TestApp app, string camera)
    {
        app.Tap(camera);
        app.WaitForPicture();
        app.Play(3.Seconds());
        // The first press returns from the clip to the game, whose picture must be back before the
        // second press leaves the game.
        app.PressBack();
        app.WaitForPicture();
        app.PressBack();
        return Assert.Single(Delivered(app), sent => sent.Name == EVT_VVWatched);
    }

    /// <summary>Quitting flushes the queue.</summary>
    private static IReadOnlyList<AnalyticsEvent> Delivered(TestApp app)
    {
        // The caller must already have left the game, or Home never appears. The engine is gone
        // afterwards, so call this last and only read the results.
        app.WaitForScene(SceneNames.Home);
        app.Engine.Dispose();
        return app.Backend.Analytics.Events;
    }
}
