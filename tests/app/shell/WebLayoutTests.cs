using Kestrel.Testing;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class WebLayoutTests
{
    [Fact]
    public void A_menu_tab_in_the_video_scene_stops_the_game_and_opens_the_home_scene_upright_on_that_tab()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds(), TestSetup.Web);

        app.Tap("HelpTab");
        app.WaitForScene(SceneNames.Home);
        app.Play(0.5.Seconds());

        Assert.Null(app.Players.Current);
        Assert.False(app.Engine.Screen.IsLandscape);
        Assert.Equal(TAB.Help, app.Find<IBottomNavigationController>().CurrentSelectedTab);
    }

    [Fact]
    public void Full_screen_hides_the_menu_and_widens_the_header_and_minimizing_brings_both_back()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds(), TestSetup.Web);
        var header = app.Find<WebPlayerNavigationView>().panel;
        app.Tap(new Vector2(1200, 300));
        app.Play(0.5.Seconds());
        Assert.True(app.Shows("All games"));
        var minimized = header.WorldRect;
        Assert.Equal((1237, 984), ((int)minimized.Width, (int)minimized.Max.Y));

        app.Tap("SizeToggle");
        app.Play(0.5.Seconds());
        Assert.False(app.Shows("Schedule"));
        Assert.Equal(1920, header.WorldRect.Width);

        app.Tap("SizeToggle");
        app.Play(0.5.Seconds());
        Assert.True(app.Shows("Schedule"));
        Assert.Equal(minimized, header.WorldRect);
    }
}
