/*
 * Opens the video, splash and sign-in scenes one after another in both layouts, drawing a picture
 * before each change and after the last, and expects an error-free log.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SceneTests
{
    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void Every_scene_starts_and_draws_without_an_error(PlatformType layout)
    {
        using var app = TestApp.SignedIn(new() { Layout = layout });

        foreach (var scene in new[] { SceneNames.Video, SceneNames.Splash, SceneNames.SignIn })
        {
            app.Capture().Dispose();
            app.Open(scene);
        }

        app.Capture().Dispose();
        Assert.Empty(app.Log.Errors);
    }
}
