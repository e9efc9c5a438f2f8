/*
 * Checks when the wait cursor appears and goes while the player stalls, recovers, fails or is
 * covered by a slate. Each test starts its own app in a running game, sets the player's stall
 * state directly and lets time pass before it looks at what is on screen.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class WaitingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spinner_shows_through_a_stall_that_begins_as_it_fades_and_goes_however_the_stall_ends(bool recovers)
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        // The stall begins right after the start, with no time played in between, so it meets the
        // cursor while that is still fading out.
        app.Player.IsStalled = true;
        app.Play(1.Seconds());
        Assert.True(app.ShowsObject("WaitCursor"));

        if (recovers)
            app.Player.IsStalled = false;
        else
            app.Player.Fail(StreamErrors.Load);
        app.Play(0.5.Seconds());

        Assert.False(app.ShowsObject("WaitCursor"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slate_hides_the_spinner_which_returns_only_if_the_stall_goes_on(bool stillStalled)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds());
        app.Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: true));
        app.Player.IsStalled = true;
        app.Play(0.5.Seconds());
        Assert.False(app.ShowsObject("WaitCursor"));

        app.Player.IsStalled = stillStalled;
        app.Play(0.5.Seconds());
        app.Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: false));
        // A single frame is enough here: the cursor has to follow the stall state of that moment,
        // not the stall that began under the slate.
        app.Step();

        Assert.Equal(stillStalled, app.ShowsObject("WaitCursor"));
    }

    [Fact]
    public void The_web_layout_starts_by_itself_where_the_viewer_left_off_and_no_spinner_stays()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 60.Seconds(), TestSetup.Web);
        app.Play(1.Seconds());
        app.PressBack();
        app.WaitForScene(SceneNames.Home);
        app.Play(1.Seconds());

        app.Watch(Games.FeaturedId);
        app.Play(1.Seconds());

        Assert.True(app.Player.IsPlaying);
        // The second Watch names no position. Starting from zero would give about 1 second, while
        // 60 seconds plus the two played stays below 63.
        Assert.InRange(app.Position.TotalSeconds, 35, 63);
        Assert.False(app.ShowsObject("WaitCursor") || app.ShowsObject("Start"));
    }
}
