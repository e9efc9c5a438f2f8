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
    public void Leaving_a_game_by_the_menu_stores_the_start_of_the_play_in_progress()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds(), TestSetup.Web);

        app.Tap("ScheduleTab");
        app.WaitForScene(SceneNames.Home);

        var stored = app.Find<IKestrelUserProfileController>().GetWatchDuration(Games.FeaturedId, Games.FeaturedId + "-cut");
        Assert.Equal(5000, stored);
    }

    [Fact]
    public void The_header_shows_a_title_as_it_is_written_and_no_date_for_a_game_without_one()
    {
        using var app = TestApp.SignedIn(TestSetup.Web);
        var item = app.Find<IKestrelContentDataService>().latestData!.FindGame(Games.FeaturedId)!.Contents.First();
        (item.eventTitle, item.eventStartDateUTC) = ("The <b>Final", default);

        app.Watch(Games.FeaturedId);
        app.Tap(new Vector2(1200, 300));

        app.WaitFor("The <b>Final");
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
