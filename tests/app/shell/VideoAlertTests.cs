/*
 * Checks what the viewer is told when playback fails or the network goes, and how the game or clip
 * comes back afterwards. Player errors are scripted, either on the current player or for those
 * created later, while LoseNetwork cuts the connection and takes the app away and back. The number
 * of players created tells how often something was replayed: one means never, two means once.
 * Positions then show where the replay took up.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class VideoAlertTests
{
    private const string Offline = "You’re offline";
    private const string Stopped = "Playback stopped";

    /// <summary>
    /// Each row holds the player's error, the text the viewer reads, and whether "Try again" is
    /// offered. A 503 may pass, so it can be retried, while a 404 cannot. The last row expects the
    /// error itself as the text.
    /// </summary>
    public static TheoryData<string, string, bool> PlayerErrors => new()
    {
        { StreamErrors.HttpStatus(404), "This video isn’t available right now. Please check back later.", false },
        { StreamErrors.HttpStatus(503), "Uh oh, we're having trouble playing the video. Please try again.", true },
        { StreamErrors.Load, "The video couldn’t be loaded. Please try again.", true },
        { StreamErrors.LibraryMissing, StreamErrors.LibraryMissing, false },
    };

    [Theory]
    [MemberData(nameof(PlayerErrors))]
    public void A_game_that_cannot_start_says_why_and_can_be_left(string error, string text, bool offersRetry)
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        // Set before the current player fails, so that the player made by the retry fails too,
        // with the error under test.
        app.Players.Default.Failure = error;
        app.Player.Fail(StreamErrors.Load);
        app.Tap("Try again");

        app.WaitFor(text);
        Assert.Equal(offersRetry, app.Shows("Try again"));
        Assert.False(app.Find<TransitionController>().waitSpinner.IsActive);
        app.Tap("Go back");
        app.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void A_retry_goes_on_from_the_same_play_and_no_quiet_alert_takes_it_away()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        app.Player.Fail(StreamErrors.Load);
        app.WaitFor(Stopped);

        // Both alerts arrive while the stopped one is up, and its "Try again" must still be there
        // to tap afterwards.
        app.Send(AlertEvents.SessionTimeOut);
        app.Send(BusEvents.LowNetworkAlert);
        app.Play(1.Seconds());
        app.Tap("Try again");
        app.Play(1.Seconds());

        Assert.True(app.Player.IsPlaying);
        // At 41 seconds the play that began at 35 is in progress. The replay may start there or at
        // the exact place, and the upper bound leaves two seconds for playing on.
        Assert.InRange(app.Position, 35.Seconds(), 43.Seconds());
    }

    [Fact]
    public void A_dismissed_alert_is_no_retry_so_the_same_game_failing_again_before_it_started_says_nothing_more()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        var game = new VideoEventArgs(app.Find<IMediaPlayerController>().CurrentContent, Games.FeaturedId);
        app.Players.Default.Failure = StreamErrors.Load;
        app.Player.Fail(StreamErrors.Load);
        app.WaitFor(Stopped);
        // This alert takes the place of the stopped one, so the "Try again" tapped below answers
        // the service error and not the playback.
        app.Send(AlertEvents.ServiceError);
        app.WaitFor("Something went wrong");
        app.Tap("Try again");

        app.Send(BusEvents.VideoPlay, game);
        app.Play(2.Seconds());

        // The first player and the one made for the event just sent. A retry set off by the tap
        // would have added a third.
        Assert.Equal(2, app.Players.Players.Count);
        Assert.False(app.Shows(Stopped));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_goes_on_by_one_replay_when_the_network_is_back(bool byButton)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        LoseNetwork(app);

        app.Device.IsNetworkReachable = true;
        if (byButton)
            app.Tap("Try again");
        app.Play(2.Seconds());

        Assert.False(app.Shows(Offline));
        // With the button, the tap and the network's return could each start a replay, but only
        // one new player may appear.
        Assert.Equal(2, app.Players.Players.Count);
        Assert.True(app.Player.IsPlaying);
        Assert.InRange(app.Position, 35.Seconds(), 44.Seconds());
    }

    [Fact]
    public void A_paused_clip_comes_back_paused_at_the_same_place()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        // An address with "/clips/" gets a stream of ten seconds, so the clip is still under way
        // after the four played below.
        var angle = new MinimalContentDataModel("https://example.com/clips/lark.mp4", default);
        app.Send(BusEvents.VideoPlay, new VideoEventArgs(angle, "lark"));
        app.Play(4.Seconds());
        app.Send(BusEvents.VideoPause);
        var (clip, position) = (app.Player, app.Position);
        LoseNetwork(app);

        app.Device.IsNetworkReachable = true;
        app.Play(3.Seconds());

        Assert.NotSame(clip, app.Player);
        Assert.Equal(clip.Address, app.Player.Address);
        Assert.Equal(position.TotalSeconds, app.Position.TotalSeconds, tolerance: 0.1);
        Assert.False(app.Player.IsPlaying);
    }

    [Fact]
    public void A_game_that_has_ended_is_not_replayed()
    {
        // One second before the end of the two-minute stream, so the two seconds played next carry
        // the game past it.
        using var app = TestApp.Watching(Games.ThreePlays, at: 119.Seconds());
        app.Play(2.Seconds());
        LoseNetwork(app);

        app.Device.IsNetworkReachable = true;
        app.Play(1.Seconds());

        Assert.False(app.Shows(Offline));
        Assert.Single(app.Players.Players);
    }

    [Fact]
    public void A_slate_waits_while_the_app_is_away()
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 34.Seconds());
        app.RunUntil(() => app.Find<ISlateController>().isSlateEnabled);
        var heard = app.Hear(SlateEvents.PauseAnimation, SlateEvents.PlayAnimation);

        app.Pause();
        Assert.Equal(SlateEvents.PauseAnimation, heard[^1].Id);
        // The minute away must not count towards the slate's time, so the slate still has to be up
        // on the return.
        app.Return(after: 60.Seconds());
        app.Step(2);

        Assert.True(app.Find<ISlateController>().isSlateEnabled);
        app.RunUntil(() => !app.Find<ISlateController>().isSlateEnabled && app.Player.IsPlaying);
    }

    [Fact]
    public void A_slow_connection_is_mentioned_once_and_the_game_plays_on()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        app.Send(BusEvents.LowNetworkAlert);
        app.WaitFor("Slow connection");
        // Long enough for the first mention to go; otherwise the check below would find it still
        // showing.
        app.Play(6.Seconds());

        app.Send(BusEvents.LowNetworkAlert);
        app.Play(1.Seconds());

        Assert.False(app.Shows("Slow connection"));
        Assert.True(app.Player.IsPlaying);
    }

    /// <summary>
    /// The network goes before the app leaves, so the return meets a device that is already
    /// offline. Ends with the alert up and the player still, which the callers rely on when they
    /// bring the network back.
    /// </summary>
    private static void LoseNetwork(TestApp app)
    {
        app.Device.IsNetworkReachable = false;
        app.Pause();
        app.Return();
        app.WaitFor(Offline);
        app.Play(1.2.Seconds());
        Assert.False(app.Player.IsPlaying);
    }
}
