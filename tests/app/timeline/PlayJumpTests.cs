/*
 * Checks the jumps between plays by Next and Previous, and the slates that stop the game at some
 * plays. Tests press the buttons or send the playhead events directly, let the scripted player
 * run, and compare where it landed, whether a slate shows and whether it plays. Landings are in
 * milliseconds, 100 ms after a play's start. Further tests cover slow loading, a change of game
 * and timelines that are broken or cannot be fetched.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class PlayJumpTests
{
    private static TestGame FivePlays =>
        new(Games.Play(5), Games.Play(20).WithSlate(), Games.Play(40), Games.Play(60).WithSlate(), Games.Play(80));

    /// <summary>
    /// At 41 seconds the play from 35 is in progress. Previous goes to the one before it, at 5
    /// seconds, and not back to the start of the current one.
    /// </summary>
    [Theory]
    [InlineData("Next", 80_100)]
    [InlineData("Previous", 5_100)]
    public void A_jump_lands_just_after_the_start_of_its_play_and_ends_a_pause(string button, long landing)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        app.Use("Pause");
        app.Use(button);
        Assert.Equal(landing, app.LandedAt);
        Assert.True(app.Player.IsPlaying);
    }

    /// <summary>
    /// From 10 seconds, two presses pass 20 and reach 40, and three reach 60, which has a slate.
    /// Six are more than the plays that are left, so the jump stays at the last one, at 80.
    /// Starting from a camera clip counts the same way.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 40_100, false)]
    [InlineData(false, 3, 60_100, true)]
    [InlineData(false, 6, 80_100, false)]
    [InlineData(true, 1, 20_100, true)]
    [InlineData(true, 2, 40_100, false)]
    [InlineData(true, 3, 60_100, true)]
    public void Each_of_several_quick_presses_counts_on_a_slow_stream(bool fromClip, int presses, long landing, bool slate)
    {
        using var app = TestApp.Watching(FivePlays, at: 10.Seconds());
        if (fromClip)
            app.PlayClip("A. Lark");
        // Loads and seeks take half a second while the presses come one step apart, so later
        // presses arrive before the first seek is done.
        app.Players.Default.LoadTime = app.Players.Default.SeekTime = 0.5.Seconds();
        for (var press = 0; press < presses; press++)
        {
            app.Send(PlayheadEvents.NextPlay);
            app.Step();
        }
        app.Play(2.Seconds());
        Assert.Equal((landing, slate, !slate), (app.LandedAt, app.ShowsSlate, app.Player.IsPlaying));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quick_taps_on_next_find_the_button_where_it_was_when_a_slate_comes(bool fromClip)
    {
        using var app = TestApp.Watching(FivePlays, at: 10.Seconds());
        if (fromClip)
            app.PlayClip("A. Lark");
        app.ClickPicture();
        // The place is taken once, before the first tap brings the slate at 20 seconds. The second
        // tap at the same point has to hit Next again and lead to 40.
        var next = app.PlaceOf("Next")!.Value;
        for (var tap = 0; tap < 2; tap++)
        {
            app.Tap(next);
            app.Play(0.3.Seconds());
        }
        app.Play(1.Seconds());
        Assert.Equal((40_100, false), (app.LandedAt, app.ShowsSlate));
    }

    [Fact]
    public void A_press_before_the_length_is_known_seeks_nowhere()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        // The load lasts three seconds, so the press and the seek below arrive while the game's
        // length is unknown. The test then plays for as long as the load, to catch a seek that was
        // merely put off.
        app.Players.Default.LoadTime = 3.Seconds();
        app.PlayAnotherGame(Games.ThreePlays, 120.Seconds());
        var seeks = app.Hear(BusEvents.VideoSeek);
        app.Send(PlayheadEvents.NextPlay);
        app.Send(TimelineEvents.SeekWithThreshold, new FractionalEventArgs(0.5f));
        app.Play(3.Seconds());
        Assert.Empty(seeks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_end_previous_plays_on_but_never_under_a_slate(bool slate)
    {
        using var app = TestApp.Watching(slate ? Games.WithSlates : Games.ThreePlays, at: 119.Seconds());
        app.Play(2.Seconds());
        app.Send(PlayheadEvents.PreviousPlay);
        app.Play(1.Seconds());
        // At the end the play from 80 is the current one, so Previous leads to 35. The player
        // starts again there unless that play has a slate.
        Assert.Equal((35_100, slate, !slate), (app.LandedAt, app.ShowsSlate, app.Player.IsPlaying));
    }

    [Fact]
    public void Playback_brings_each_slate_once_also_after_a_camera_clip()
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 33.Seconds());
        var heard = app.Hear(SlateEvents.Create);
        app.Play(3.Seconds());
        // Three seconds from 33 would reach 36, but the slate stops the player at about 35.5.
        Assert.InRange(app.Player.Position, 35_500, 35_550);
        Assert.False(app.Player.IsPlaying);

        app.Play(6.Seconds());
        app.SeekTo(77.Seconds());
        app.PlayClip("A. Lark");
        app.PressBack();
        app.Play(12.Seconds());
        // The clip interrupts the game between the two slates. Returning from it must neither
        // repeat the first nor lose the second.
        Assert.Equal([1, 2], heard.Select(each => ((SlateEventArgs)each.Args!).index));
        Assert.True(app.Player.IsPlaying);
    }

    [Fact]
    public void Another_game_in_the_same_scene_has_its_own_plays_and_length()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        app.Use("Next");
        app.PlayAnotherGame(new(Games.Play(12), Games.Play(50)), 60.Seconds());
        app.Use("Next");
        // The first game's plays would give another landing. The new game's first play starts at
        // 12 seconds.
        Assert.Equal(12_100, app.LandedAt);
    }

    /// <summary>
    /// The cases are an empty text, an object without plays, something that is not JSON, and a list
    /// with a null, an empty play and one with a negative time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("<html>")]
    [InlineData("""{"timelineData":[null,{},{"ptoinms":-4,"gameSegment":{"isBigPlay":true},"playSlate":{}}]}""")]
    public void A_game_with_a_useless_timeline_still_plays_and_closes(string timeline)
    {
        using var app = TestApp.Watching(new TestGame(timeline), at: 10.Seconds());
        app.Send(PlayheadEvents.NextPlay);
        app.Send(PlayheadEvents.PreviousPlay);
        app.Send(PlayheadEvents.ShowPlayList);
        app.Play(1.Seconds());
        // The position is still that of the start at 10 seconds, so neither jump found a play to
        // go to.
        Assert.Equal((10_000, true), (app.LandedAt, app.Player.IsPlaying));
        app.PressBack();
        app.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void A_timeline_that_cannot_be_fetched_raises_the_service_alert()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        var alerts = app.Hear(AlertEvents.ServiceError);
        // The fault is set after the first game has loaded, so it hits the timeline of the second
        // one.
        app.Backend.Faults.Set(DemoEndpoint.Timeline, Fault.Status(500));
        app.PlayAnotherGame(Games.ThreePlays, 60.Seconds());
        var alert = Assert.IsType<AlertEventArgs>(Assert.Single(alerts).Args);
        Assert.Equal((500, ErrorType.Critical), (alert.response?.responseCode, alert.type));

        // The plays of the former game must not stand in.
        app.Send(PlayheadEvents.NextPlay);
        Assert.Null(app.LandedAt);
    }
}
