/*
 * Checks which place the user's profile holds for a game after it is left, put in the background,
 * restarted or interrupted by a clip. GameOf takes the identity of the running game, Leave goes
 * back to the home scene, and Stored reads the profile's milliseconds for that identity. Call
 * GameOf while the game is still the current content, because Stored needs its two ids afterwards.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class WatchPositionTests
{
    /// <summary>
    /// At 2 seconds the stored place is 0, at 41 it is 35, the start of the running play, and at
    /// 119 it is 120, a value beyond the position that marks the game as watched.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(41, 35)]
    [InlineData(119, 120)]
    public void Leaving_a_game_stores_the_start_of_its_play_or_that_it_was_watched(int at, int stored)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at.Seconds());
        var game = GameOf(app);

        Leave(app);

        Assert.Equal(stored.Seconds(), Stored(app, game));
    }

    [Fact]
    public void Coming_back_or_restarting_resumes_without_showing_the_first_picture()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        Leave(app);
        app.Watch(Games.FeaturedId);
        Assert.Equal(35.Seconds(), app.Player.FirstPictureAt);

        app.Play(3.Seconds());
        var quitAt = app.Position;
        using var restarted = app.Restart();
        restarted.WaitForScene(SceneNames.Home);
        restarted.Play(1.Seconds());
        restarted.Watch(Games.FeaturedId);
        // Quitting keeps the exact position, about three seconds past 35, whereas leaving through
        // the back button stored the start of the play.
        Assert.Equal(quitAt, restarted.Player.FirstPictureAt);
    }

    [Fact]
    public void Nothing_replaces_the_stored_place_until_the_stream_has_got_there()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        var game = GameOf(app);
        var leftAt = app.PlayClip("A. Lark");
        app.Play(3.Seconds());
        Disturb();

        // Set before the close, so that the game's stream is still loading through the rest of the
        // test and never reaches the stored place.
        app.Players.Default.LoadTime = 60.Seconds();
        app.Send(PlayheadEvents.ClosePlay);
        Disturb();
        app.Play(1.Seconds());
        Disturb();

        Leave(app);
        Assert.Equal(leftAt, Stored(app, game));

        // Sends events around which a position could be written, among them a seek to a tenth of
        // the stream. It runs during the clip, right after the close and a second into the
        // loading.
        void Disturb()
        {
            app.Send(BusEvents.VideoPause);
            app.Send(BusEvents.VideoSeek, new FractionalEventArgs(0.1f));
            app.Send(NavigationEvents.TabSwitch);
            app.Pause();
            app.Return();
            Assert.Equal(leftAt, Stored(app, game));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_background_stores_the_place_and_the_return_keeps_the_viewers_own_pause(bool hadPaused)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        if (hadPaused)
            app.Send(BusEvents.VideoPause);
        app.Play(2.Seconds());

        app.Pause();
        Assert.Equal(app.Position, Stored(app, GameOf(app)));
        app.Return();

        // A viewer who had paused finds the game still paused; otherwise the return starts it
        // again.
        Assert.Equal(!hadPaused, app.Player.IsPlaying);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{ "timelineData": [] }""")]
    [InlineData("""{ "timelineData": [null, { "ptoinms": 41000, "gameSegment": { "userSelectableCameras": [null, {}] } }] }""")]
    [InlineData("""{ "timelineData": [{ "ptoinms": 90000 }, { "ptoinms": 41000 }, { "ptoinms": 5000 }] }""")]
    public void A_game_with_a_bad_timeline_plays_closes_and_keeps_its_place(string timeline)
    {
        using var app = TestApp.Watching(new TestGame(timeline), at: 41.Seconds());
        var game = GameOf(app);
        app.Play(0.5.Seconds());
        Assert.True(app.Player.IsPlaying);

        Leave(app);

        // With these timelines the position itself is stored, a little over half a second past 41.
        // A fallback to 0 or to the play at 5 would miss the range.
        Assert.InRange(Stored(app, game), 41.Seconds(), 42.Seconds());
    }

    private static KestrelBetaContentDataModel GameOf(TestApp app) =>
        (KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!;

    private static TimeSpan Stored(TestApp app, KestrelBetaContentDataModel game) =>
        TimeSpan.FromMilliseconds(app.Find<IKestrelUserProfileController>().GetWatchDuration(game.gameId, game.id));

    private static void Leave(TestApp app)
    {
        app.PressBack();
        app.WaitForScene(SceneNames.Home);
        app.Play(0.5.Seconds());
    }
}
