/*
 * Checks the diamond markers that stand over big plays on the scrub bar: their place, size and
 * target, and which game and viewer group has them. Tests find them under the timeline view and
 * compare world rectangles or the player's landing position.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class BigPlayMarkerTests
{
    [Theory]
    [InlineData(PlatformType.MOBILE, false)]
    [InlineData(PlatformType.WEB, true)]
    public void A_marker_stands_over_its_play_and_leads_there(PlatformType layout, bool slate)
    {
        using var app = TestApp.Watching(slate ? Games.WithSlates : Games.ThreePlays, 10.Seconds(), new() { Layout = layout });
        app.Use("Pause");
        // The big play starts at 35 of 120 seconds, so its marker is centred at that fraction of
        // the bar.
        Assert.Equal(app.OnScrubBar(35f / 120).X, Assert.Single(Markers(app)).Transform.WorldRect.Center.X, 0.5);
        app.Use("BigPlay");
        // The landing is 100 ms after the play's start. With a slate the player stays stopped,
        // without one it plays on.
        Assert.Equal((35_100, slate, !slate), (app.LandedAt, app.ShowsSlate, app.Player.IsPlaying));
    }

    /// <summary>
    /// Half of 80 is 40, so an offset of 38 is still two units inside the edge.
    /// </summary>
    [Theory]
    [InlineData(38, 0)]
    [InlineData(0, 38)]
    public void A_marker_is_80_units_square_and_takes_a_tap_anywhere_on_it(float right, float up)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 10.Seconds());
        app.Use("Pause");
        var marker = Assert.Single(Markers(app)).Transform.WorldRect;
        Assert.Equal((80, 80), (marker.Width, marker.Height));
        app.Tap(marker.Center + new Vector2(right, up));
        app.Play(0.5.Seconds());
        Assert.Equal(35_100, app.LandedAt);
    }

    [Fact]
    public void Markers_belong_to_the_game_that_plays()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 10.Seconds());
        app.PlayClip("A. Lark");
        Assert.Empty(Markers(app));
        app.PressBack();
        app.Play(1.Seconds());
        Assert.Single(Markers(app));
        app.PlayAnotherGame(null, 60.Seconds());
        Assert.Empty(Markers(app));
    }

    [Fact]
    public void The_other_group_has_neither_markers_nor_a_list_of_plays()
    {
        using var app = TestApp.Watching(Games.ThreePlays, 10.Seconds(), TestSetup.OtherGroup);
        app.ClickPicture();
        app.Send(PlayheadEvents.ShowPlayList);
        app.Step();
        Assert.Empty(Markers(app));
        Assert.False(app.Shows("Q4 02:11"));
    }

    /// <summary>
    /// Inactive markers are included, so an empty list means that none exist and not just that they
    /// are hidden.
    /// </summary>
    private static List<DiamondButton> Markers(TestApp app) =>
        app.Find<TimeLineGameView>().SceneObject.GetAllInChildren<DiamondButton>(includeInactive: true);
}
