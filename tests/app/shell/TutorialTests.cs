/*
 * Checks when the tutorial pages open over a game, a clip or the home screen, what they hold back,
 * and what makes them count as seen. Several tests begin with FirstGame, which leaves a new
 * viewer's game standing still behind its pages, and PlayClip then puts a clip of a chosen type in
 * its place. The pages are followed by the texts they show, with "Got it" as the sign that a set
 * is open.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class TutorialTests
{
    private static readonly Vector2 _rightSide = new(1860, 540);

    [Fact]
    public void The_first_game_waits_behind_its_pages_which_never_show_again()
    {
        using var app = FirstGame();
        Assert.False(app.Player.IsPlaying);
        app.Tap(_rightSide);
        app.WaitFor("Pick your camera");
        // A drag to the right turns back: the tap led from the first page to the second, and this
        // brings the first again.
        app.Drag(new Vector2(600, 300), new Vector2(1200, 300));
        app.WaitFor("Jump from play to play");

        app.Tap("Got it");
        app.Play(1.Seconds());
        Assert.True(app.Player.IsPlaying);
        Assert.True(app.Engine.Screen.IsLandscape);

        app.PressBack();
        app.WaitForScene(SceneNames.Home);
        // Same viewer, same app and same game, so only the earlier close can keep the pages away.
        app.Watch(Games.FeaturedId);
        Assert.False(app.Shows("Got it"));
    }

    [Fact]
    public void Only_a_360_clip_shows_the_camera_pages_and_leaving_it_takes_them_away()
    {
        using var app = FirstGame();
        app.Tap("Got it");
        PlayClip(app, ContentType.TWO_D_VIDEO);
        Assert.False(app.Shows("Got it"));

        PlayClip(app, ContentType.THREE_SIXTY_VIDEO);
        Assert.True(app.Shows("Look around"));
        Assert.False(app.Player.IsPlaying);

        app.PressBack();
        app.Play(1.Seconds());
        Assert.False(app.Shows("Got it"));
        Assert.True(app.Player.IsPlaying);

        // Only a close counts as seen.
        PlayClip(app, ContentType.THREE_SIXTY_VIDEO);
        Assert.True(app.Shows("Look around"));
        app.Tap("Got it");
        app.PressBack();
        app.Play(1.Seconds());
        PlayClip(app, ContentType.THREE_SIXTY_VIDEO);
        Assert.False(app.Shows("Got it"));
    }

    [Fact]
    public void The_camera_pages_show_with_the_clip_without_waiting_for_the_screen_to_turn()
    {
        using var app = FirstGame();
        app.Tap("Got it");
        app.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        app.Step();

        // Sent without PlayClip, whose full second of play could let the screen turn; one frame
        // has to be enough.
        app.Send(TokenEvents.TokenizeAndPlay,
            new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", ContentType.THREE_SIXTY_VIDEO), "a"));
        app.Step();

        Assert.False(app.Engine.Screen.IsLandscape);
        Assert.True(app.Shows("Got it"));
    }

    [Fact]
    public void From_the_home_screen_both_sets_show_in_landscape_and_closing_turns_the_screen_back()
    {
        using var app = TestApp.SignedIn();
        var completed = app.Hear(TutorialEvents.PagesCompleted);
        // This viewer's tutorials are already marked as seen, so the button has to open the pages
        // regardless.
        app.Send(TutorialEvents.ButtonClicked);
        app.WaitFor("Got it");
        Assert.True(app.Engine.Screen.IsLandscape);
        Assert.Equal(ScreenOrientation.AutoRotation, app.Engine.Screen.Orientation);

        // The count need not match the number of pages: further taps must neither close the last
        // one nor announce completion twice.
        for (var turn = 0; turn < 8; turn++)
            app.Tap(_rightSide);
        Assert.True(app.Shows("Zoom, slow down, go back"));
        Assert.Single(completed);

        app.Tap("Got it");
        app.Step(3);
        Assert.False(app.Engine.Screen.IsLandscape);
        Assert.False(app.Shows("Got it"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_stays_still_behind_the_pages_after_a_spell_in_the_background(bool offline)
    {
        using var app = FirstGame();
        app.Pause();
        app.Device.IsNetworkReachable = !offline;
        app.Return();
        app.Play(1.Seconds());
        // Changes nothing in the online case; in the offline one, the network's return must not
        // start the game.
        app.Device.IsNetworkReachable = true;
        app.Play(3.Seconds());
        Assert.False(app.Player.IsPlaying);

        app.Tap("Got it");
        app.Play(1.Seconds());
        Assert.True(app.Player.IsPlaying);
    }

    [Fact]
    public void A_game_that_resumes_at_a_stored_place_waits_there_behind_the_pages()
    {
        using var app = TestApp.SignedIn(new() { IsNewViewer = true, Before = app => app.Feature(Games.WithSlates) });
        app.Find<IKestrelUserProfileController>().SetWatchDuration(Games.FeaturedId, Games.FeaturedId + "-cut", 50_000);
        app.Tap("PrimaryTile");
        app.WaitFor("Got it");
        app.Play(2.Seconds());
        var place = app.Position;
        app.Play(20.Seconds());
        Assert.Equal(place, app.Position);
        // A game begun from its start would stand near zero, so this shows that the stored 50,000
        // ms were used.
        Assert.True(place > 10.Seconds());

        app.Tap("Got it");
        app.RunUntil(() => app.Position > place + 1.Seconds());
    }

    /// <summary>
    /// IsNewViewer keeps the launch from marking the tutorials as seen. The pages may come after
    /// the player is ready, hence the wait, and the further second gives a game that is not held
    /// back time to start. The caller disposes the app.
    /// </summary>
    private static TestApp FirstGame()
    {
        var app = TestApp.Watching(Games.ThreePlays, setup: new() { IsNewViewer = true });
        app.WaitFor("Jump from play to play");
        app.Play(1.Seconds());
        return app;
    }

    private static void PlayClip(TestApp app, ContentType type)
    {
        app.Send(TokenEvents.TokenizeAndPlay,
            new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", type), "a"));
        app.Play(1.Seconds());
    }
}
