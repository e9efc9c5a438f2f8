/*
 * Checks that pulling a list down fetches it again, and that the spinner comes to rest after
 * success, failure or an empty result. Settled opens a tab and waits for its first load, and
 * SpinnerOf finds the spinner on the same scene object as the view. The refreshTrigger is read
 * right after the release and again once time has passed.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class PullToRefreshTests
{
    /// <summary>
    /// The path lists distances pulled. A pull of 700 is enough and 200 is not; 350, 700, 500 fails
    /// because the finger has gone back before letting go, and a list scrolled by 1000 is not at
    /// its top.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 350f, 700 }, true)]
    [InlineData(0, new[] { 100f, 200 }, false)]
    [InlineData(0, new[] { 350f, 700, 500 }, false)]
    [InlineData(1000, new[] { 350f, 700 }, false)]
    public void Only_a_full_pull_from_the_top_that_is_held_to_the_end_refreshes(float scrolled, float[] path, bool refreshes)
    {
        using var app = Settled("Schedule");
        var spinner = SpinnerOf<ScheduleView>(app);
        spinner.scrollRectFaster.Content.AnchoredPosition = new(0, scrolled);
        var before = app.Backend.Requests.Count(DemoEndpoint.Schedule);

        app.Press(new(540, 1600));
        // These first 50 units start the drag and are not part of the distances in the path.
        app.MoveTo(new(540, 1550));
        foreach (var distance in path)
            app.MoveTo(new(540, 1550 - distance));
        app.Release(new(540, 1550 - path[^1]));
        Assert.Equal(refreshes, spinner.refreshTrigger);
        app.Play(2.Seconds());

        Assert.Equal(refreshes ? 1 : 0, app.Backend.Requests.Count(DemoEndpoint.Schedule) - before);
        Assert.Equal((false, 0), (spinner.refreshTrigger, spinner.Pulled));
    }

    [Fact]
    public void A_failed_refresh_ends_the_spinner_even_a_second_one_that_the_bus_does_not_hear_of()
    {
        using var app = Settled("Games");
        var spinner = SpinnerOf<GamesView>(app);
        // The fault stays set, so both pulls fail in the same way.
        app.Backend.Faults.Set(DemoEndpoint.Content, Fault.Status(503));
        for (var pull = 0; pull < 2; pull++)
        {
            app.PullToRefresh();
            Assert.True(spinner.refreshTrigger);
            app.Play(4.Seconds());
            Assert.False(spinner.refreshTrigger);
            // The alert is closed only after the first failure. The second must end its spinner
            // without any event to tell it so.
            if (pull == 0)
                app.Tap("Try again");
            app.Play(1.Seconds());
        }
        // The games loaded earlier stay on screen through both failures.
        Assert.Equal(3, app.GameTiles.Count);
    }

    [Fact]
    public void A_pull_on_an_empty_survey_list_comes_to_an_end()
    {
        using var app = Settled("Surveys");
        var spinner = SpinnerOf<SurveyView>(app);

        // The drag covers 700 units, a full pull.
        app.Drag(new(540, 1600), new(540, 900));
        Assert.True(spinner.refreshTrigger);
        app.Play(3.Seconds());

        Assert.False(spinner.refreshTrigger);
    }

    private static ActivitySpinner SpinnerOf<TView>(TestApp app) where TView : Component =>
        app.Find<TView>().SceneObject.Get<ActivitySpinner>()!;

    // The spinner of the first load must be gone before a list can be pulled.
    private static TestApp Settled(string tab)
    {
        var app = TestApp.SignedIn();
        app.Tap(tab);
        app.Play(2.Seconds());
        return app;
    }
}
