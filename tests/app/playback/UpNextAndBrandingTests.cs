/*
 * Checks what happens near the end of a game, where a tile counts down to the next one, and the
 * branding shown over camera clips. The countdown tests join seconds before the end, dismiss the
 * survey offer and listen for TokenizeAndPlay, the event that starts a game.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class UpNextAndBrandingTests
{
    [Fact]
    public void The_countdown_waits_for_the_survey_offer_and_then_plays_the_next_game()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 119.Seconds());
        var plays = app.Hear(TokenEvents.TokenizeAndPlay);
        app.WaitFor("Not now");
        // Ten seconds is twice the countdown, so had it been running behind the survey offer, the
        // next game would have started already.
        app.Play(10.Seconds());
        app.Tap("Not now");
        // After 4.5 of five seconds the tile shows its last second, and the two that follow carry
        // it past zero.
        app.Play(4.5.Seconds());
        Assert.True(app.Shows(":01"));
        Assert.Empty(plays);

        app.Play(2.Seconds());
        Assert.Equal("mes-at-sum", Assert.IsType<VideoEventArgs>(Assert.Single(plays).Args).id);
        Assert.True(app.Player.IsPlaying);
        Assert.False(app.Shows("Up next"));
    }

    /// <summary>
    /// Rewind cancels the next game, while a tap on the tile starts it at once. Waiting six seconds
    /// shows that the countdown does not run on and start a game, or a second one.
    /// </summary>
    [Theory]
    [InlineData("Rewind", 0)]
    [InlineData("SecondaryTile", 1)]
    public void A_rewind_or_a_tap_on_the_tile_ends_the_countdown(string control, int gamesStarted)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 119.Seconds());
        var plays = app.Hear(TokenEvents.TokenizeAndPlay);
        app.Tap("Not now");
        app.Use(control);
        Assert.False(app.Shows("Up next"));
        app.Play(6.Seconds());
        Assert.Equal(gamesStarted, plays.Count);
    }

    [Fact]
    public void The_list_of_plays_and_the_up_next_tile_never_share_the_corner()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 117.Seconds());
        var plays = app.Hear(TokenEvents.TokenizeAndPlay);
        app.Use("ShowPlayList");
        app.Tap("Not now");
        Assert.True(app.Shows("Up next"));
        // The list was opened first, and the arrival of the tile closes it within half a second.
        app.Play(0.5.Seconds());
        Assert.False(app.ShowsObject("ClosePlayList"));

        app.Use("ShowPlayList");
        Assert.False(app.Shows("Up next"));
        // Opening the list does more than cover the tile: it stops the countdown, so no game
        // starts after its five seconds.
        app.Play(6.Seconds());
        Assert.Empty(plays);
    }

    [Fact]
    public void The_branding_shows_over_the_first_clip_and_again_only_after_a_close()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 10.Seconds());
        Assert.True(IsBranded("A. Lark"));
        Assert.False(IsBranded("End Zone"));
        // Closing the clip resets the branding, so even a camera chosen before shows it again.
        app.Use("Close");
        Assert.True(IsBranded("End Zone"));

        // Looks one second into the clip and again at three, so each call also checks that the
        // branding has gone by then.
        bool IsBranded(string camera)
        {
            app.Tap(camera);
            app.Play(1.Seconds());
            var isShown = app.Shows("KESTREL VIEW");
            app.Play(2.Seconds());
            Assert.False(app.Shows("KESTREL VIEW"));
            return isShown;
        }
    }
}
