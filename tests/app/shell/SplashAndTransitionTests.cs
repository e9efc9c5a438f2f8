/*
 * Checks the moments between scenes: when the splash gives way, and how the app turns the screen
 * and cleans up on the way into and out of a video. The tests send TransitionEvents.SceneSwitch
 * and then look at scene, screen and players at chosen times.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SplashAndTransitionTests
{
    [Fact]
    public void The_splash_waits_for_its_pictures_although_the_session_is_known()
    {
        using var app = TestApp.Start();

        // The pictures are still running at 1.2 seconds and done by 1.7.
        app.Play(1.2.Seconds());
        Assert.Equal(SceneNames.Splash, app.Scene);
        app.Play(0.5.Seconds());
        Assert.Equal(SceneNames.SignIn, app.Scene);
    }

    [Fact]
    public void The_splash_waits_for_the_session_although_its_pictures_have_run()
    {
        using var first = TestApp.SignedIn();
        // Two failures delay the session beyond the pictures; the third request succeeds and opens
        // Home.
        first.Backend.Faults.Set(DemoEndpoint.Session, Fault.Status(500), times: 2);
        using var app = first.Restart();

        app.Play(3.Seconds());
        Assert.Equal(SceneNames.Splash, app.Scene);
        app.WaitForScene(SceneNames.Home);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Two_play_requests_turn_the_screen_once_and_play_the_first(bool deviceRotates, int rotations)
    {
        using var app = TestApp.SignedIn();
        app.Device.IsAutoRotationOn = deviceRotates;
        var cleanUps = app.Hear(TransitionEvents.PreSceneSwitch);

        // Arguments that are no TransitionEventArgs must start nothing, or a second clean-up would
        // be heard.
        app.Send(TransitionEvents.SceneSwitch, EventArgs.Empty);
        app.Send(TransitionEvents.SceneSwitch, PlayRequest("first"));
        // One frame puts the first change under way, so the second request arrives in the middle
        // of it.
        app.Step();
        app.Send(TransitionEvents.SceneSwitch, PlayRequest("second"));
        app.WaitForPicture();

        Assert.Single(cleanUps);
        Assert.True(app.Engine.Screen.IsLandscape);
        Assert.Equal(rotations, app.Engine.Screen.AutoRotations.Count);
        Assert.Contains("first", Assert.Single(app.Players.Players).Address);
    }

    [Fact]
    public void Closing_the_video_releases_the_player_and_turns_the_screen_before_home_loads()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        // The player is kept here because its release is checked after the video has been closed.
        var player = app.Player;

        // Transition arguments without a video mean leaving the video for Home.
        app.Send(TransitionEvents.SceneSwitch, new TransitionEventArgs());
        app.RunUntil(() => !app.Engine.Screen.IsLandscape);

        Assert.True(player.IsReleased);
        app.WaitForScene(SceneNames.Home);
    }

    private static TransitionEventArgs PlayRequest(string name) =>
        new() { videoEventArgs = new(new MinimalContentDataModel($"https://example.com/{name}.mp4", default), name) };
}
