/*
 * Checks the tab bar in both layouts: where the back key leads, how Settings sits on top of a tab,
 * and how the Login tab locks the bar. Taps and bus events change the tab, and the tests compare
 * the controller's CurrentSelectedTab with what the views show.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// Back leaves Settings for the tab beneath it, leaves another tab for Games, and from Games
    /// sends the app to the background. In "SurveysTab OpenSettings Back" the tapped arrow already
    /// closes Settings, so the key then leads from Surveys to Games.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.MOBILE, "HelpTab", TAB.Games, 0)]
    [InlineData(PlatformType.MOBILE, "GamesTab", TAB.Games, 1)]
    [InlineData(PlatformType.MOBILE, "OpenSettings", TAB.Games, 0)]
    [InlineData(PlatformType.MOBILE, "ScheduleTab OpenSettings", TAB.Schedule, 0)]
    [InlineData(PlatformType.MOBILE, "SurveysTab OpenSettings Back", TAB.Games, 0)]
    [InlineData(PlatformType.WEB, "HelpTab", TAB.Games, 0)]
    [InlineData(PlatformType.WEB, "SurveysTab GamesTab", TAB.Games, 1)]
    [InlineData(PlatformType.WEB, "ScheduleTab SettingsTab", TAB.Schedule, 0)]
    public void The_back_key_leads_towards_Games_and_from_there_to_the_background(
        PlatformType layout, string taps, TAB expected, int minimisings)
    {
        using var app = TestApp.SignedIn(new() { Layout = layout });
        foreach (var tap in taps.Split(' '))
            app.Tap(tap);

        app.PressBack();

        Assert.Equal(expected, app.Find<IBottomNavigationController>().CurrentSelectedTab);
        Assert.Equal(minimisings, app.Device.TimesSentToBackground);
        // Exactly the expected tab may be visible. The Login view is left out of the comparison.
        Assert.All(
            app.Engine.Scenes.FindAll<ITabView>().Where(view => view.Tab != TAB.Login),
            view => Assert.Equal(view.Tab == expected ? 1 : 0, view.CanvasGroup!.Alpha));
    }

    [Fact]
    public void Settings_swaps_the_gear_for_the_arrow_and_leaves_the_last_tab_marked()
    {
        using var app = TestApp.SignedIn();
        app.Tap("ScheduleTab");
        app.Tap("OpenSettings");

        var bar = app.Find<MobileNavigationView>();
        Assert.Equal((true, false), (bar.backButton.SceneObject.IsActive, bar.settingsButton.SceneObject.IsActive));
        // Single also fails when no button or more than one has the selected colour.
        var marked = app.Engine.Scenes.FindAll<MobileNavigationButton>().Single(tab => tab.buttonName.Color == tab.selectedColor);
        Assert.Equal(TAB.Schedule, marked.tabSwitchSelector);
    }

    [Fact]
    public void The_Login_tab_locks_the_bar_and_holds_a_badge_back_until_it_is_left()
    {
        using var app = TestApp.SignedIn();
        app.Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Login));
        // The count arrives while the bar is locked, so it has to be kept and shown after
        // LoginPageCompleted.
        app.Send(NavigationEvents.NewContents, new NewContentsEventArgs(TAB.Help, 137));
        app.Tap("ScheduleTab");
        Assert.Equal(TAB.Login, app.Find<IBottomNavigationController>().CurrentSelectedTab);
        Assert.False(app.Shows("137"));

        app.Send(SessionEvents.LoginPageCompleted);
        app.WaitFor("137");

        // A count of zero takes the badge away.
        app.Send(NavigationEvents.NewContents, new NewContentsEventArgs(TAB.Help, 0));
        app.Tap("ScheduleTab");
        Assert.Equal(TAB.Schedule, app.Find<IBottomNavigationController>().CurrentSelectedTab);
        Assert.False(app.Shows("137"));
    }
}
