/*
 * Checks the controls laid over the playing picture: when they show and hide, which buttons are
 * offered, scrubbing, volume, the score board, tap logging and the size toggle. Tests drive a
 * simulated app by taps, drags and bus events, and move time on explicitly with Play or Step.
 * Watching opens a game and lets 0.3 seconds pass, and Offered reads which of the four skip
 * buttons can be used. Unless a test sets another length, the game lasts two minutes, so 0.5 on
 * the scrub bar is one minute.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class OverlayTests
{
    [Fact]
    public void A_click_shows_the_controls_for_five_seconds_and_a_pause_keeps_them_until_the_next_click()
    {
        using var app = Watching(at: 41);
        Assert.False(app.ShowsScrubBar);

        app.ClickPicture();
        // 4.5 seconds and then one more fall on either side of the five-second limit.
        app.Play(4.5.Seconds());
        Assert.True(app.ShowsScrubBar && app.ShowsObject("Title") && app.ShowsObject("ScoreBoard"));
        app.Play(1.Seconds());
        Assert.False(app.ShowsScrubBar || app.ShowsObject("Title") || app.ShowsObject("ScoreBoard") || app.ShowsObject("Close"));

        app.Use("Pause");
        // Twenty seconds is well beyond the limit, so only the pause can be keeping the controls
        // up.
        app.Play(20.Seconds());
        Assert.True(app.ShowsScrubBar && !app.Player.IsPlaying);
        app.ClickPicture();
        Assert.False(app.ShowsScrubBar);

        app.Use("Play");
        Assert.True(app.Player.IsPlaying && !app.ShowsScrubBar);
    }

    [Fact]
    public void The_score_board_follows_the_play_being_watched()
    {
        // The second play differs from the first in home score, clock and down, so each changed
        // text on the board can be traced to it.
        var second = Games.Play(35);
        (second.gameSegment!.homeTeamScore, second.gameSegment.gameClock, second.gameSegment.down) = (31, "00:48", "1");
        using var app = Watching(at: 33, new TestGame(Games.Play(5), second));

        app.ClickPicture();
        Assert.All(["HBR", "24", "IRN", "17", "4th  02:11", "3rd & 7 · IRN 35"], text => Assert.Contains(text, app.Texts()));
        // Watching starts at 33 seconds, and two more carry the game past 35, where the second
        // play begins.
        app.Play(2.Seconds());
        Assert.All(["31", "4th  00:48", "1st & 7 · IRN 35"], text => Assert.Contains(text, app.Texts()));
    }

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void The_score_board_out_of_sight_keeps_off_the_edge_of_its_window_where_it_would_draw_a_line(
        PlatformType layout)
    {
        using var app = Watching(at: 20, setup: new() { Layout = layout });
        var view = app.Find<ScoreBoardView>();
        var gaps = new List<float>();

        // The gap is from the top of the window to the bottom of the panel, which is parked above
        // it. It is taken once before the board has ever shown and once after it has hidden
        // itself, as the two resting places could differ.
        gaps.Add(view.panel.WorldRect.Min.Y - view.panel.Parent!.WorldRect.Max.Y);
        app.ClickPicture();
        Assert.True(app.ShowsObject("ScoreBoard"));
        app.Play(6.Seconds());
        gaps.Add(view.panel.WorldRect.Min.Y - view.panel.Parent!.WorldRect.Max.Y);

        Assert.All(gaps, gap => Assert.True(gap >= 4, $"{gap} units"));
    }

    /// <summary>
    /// Each row lies on one side of a limit. Rewind needs about ten seconds behind it, so it is
    /// missing at 9 and offered at 11. Previous needs a play before the current one, next needs one
    /// after it, and fast forward is lost near the end of the two minutes.
    /// </summary>
    [Theory]
    [InlineData(9, "fast forward, next")]
    [InlineData(11, "rewind, fast forward, next")]
    [InlineData(36, "previous, rewind, fast forward, next")]
    [InlineData(81, "previous, rewind, fast forward")]
    [InlineData(111, "previous, rewind")]
    public void A_button_that_leads_nowhere_is_dimmed(int second, string offered)
    {
        // With the 0.3 seconds that Watching adds, the playhead stands 0.2 short of the named
        // second, for example at 10.8 for 11.
        using var app = Watching(second - 0.5);

        // Shown by a pause, without any tap.
        app.Send(BusEvents.VideoPause);
        app.Play(0.3.Seconds());

        Assert.Equal(offered, Offered(app));
    }

    [Fact]
    public void The_plays_of_an_unsorted_timeline_are_offered_by_their_time()
    {
        // At 40 seconds the current play is the one at 35. By time it has 5 before it and 80 after
        // it; in the order given it would come first and previous would be dimmed.
        using var app = TestApp.Watching(new TestGame(Games.Play(35), Games.Play(80), Games.Play(5)), at: 40.Seconds());
        app.ClickPicture();

        Assert.Equal("previous, rewind, fast forward, next", Offered(app));
    }

    [Fact]
    public void A_camera_clip_skips_within_itself_but_steps_through_the_plays_from_where_the_game_was_left()
    {
        using var app = Watching(at: 36);
        // One second into a 30-second clip there is no room to rewind but enough to go forward.
        // Previous and next come from the game's own position of about 36 seconds.
        app.Players.Script("/clips/").Length = 30.Seconds();
        app.Tap("A. Lark");
        app.Play(1.Seconds());
        app.ClickPicture();

        Assert.Equal("previous, fast forward, next", Offered(app));
        Assert.True(app.Shows(Icons.Back) && app.ShowsObject("ShowSlowMotion"));
        // Captions and the list of plays belong to the game, so a clip does not offer them.
        Assert.False(app.ShowsObject("ShowCaptions") || app.ShowsObject("ShowPlayList"));
    }

    [Fact]
    public void A_slate_of_a_later_game_is_measured_against_that_games_length()
    {
        using var app = Watching(at: 1);
        app.ClickPicture();
        var game = (KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!;
        // The second game is shorter than the first. Its last play begins too close to 85 seconds
        // for a skip forward, while measured against the first game's two minutes fast forward
        // would still be offered.
        app.Players.Default.Length = 85.Seconds();
        app.Send(BusEvents.VideoPlay, new VideoEventArgs(game, game.gameId));
        app.Play(1.Seconds());

        // The event goes straight to the overlay and not over the bus, so nothing else reacts to
        // it.
        app.Overlay.OnEventReceived(SlateEvents.Create, new SlateEventArgs(index: 2), null);
        app.Play(0.3.Seconds());

        Assert.Equal("previous, rewind", Offered(app));
    }

    /// <summary>
    /// From the end at 120 seconds, play starts over at 0, rewind goes back ten seconds to 110, and
    /// a tap in the middle of the scrub bar lands on 60.
    /// </summary>
    [Theory]
    [InlineData("Play", 0)]
    [InlineData("Rewind", 110)]
    [InlineData("ScrubBar", 60)]
    public void After_the_end_the_game_plays_again(string control, int from)
    {
        using var app = Watching(at: 118);
        app.Play(3.Seconds());
        // The survey offer comes up at the end and has to be dismissed before the controls are
        // used.
        app.Tap("Not now");
        app.Play(1.Seconds());
        Assert.True(app.Shows("Replay") && app.Shows(Icons.Replay));
        // The elapsed time and the length both read two minutes once the game has ended.
        Assert.Equal(2, app.Texts().Count(text => text == "02:00"));

        app.Use(control);
        app.Play(0.5.Seconds());

        Assert.True(app.Player.IsPlaying && !app.Shows("Replay"));
        Assert.InRange(app.Position.TotalSeconds, from, from + 1.1);
    }

    [Fact]
    public void Scrubbing_to_the_start_and_away_again_leaves_a_paused_game_paused()
    {
        using var app = Watching(at: 20);
        app.Use("Pause");
        // The drag ends left of the bar, and the position is held at zero instead of going
        // negative.
        app.Drag(app.OnScrubBar(0.2f), app.OnScrubBar(-0.05f));
        app.Play(1.Seconds());
        Assert.Equal(TimeSpan.Zero, app.Position);

        app.Use("ScrubBar");
        app.Play(1.Seconds());

        // A game that had resumed would be a second past 60 by now, well outside the tolerance.
        Assert.Equal(60, app.Position.TotalSeconds, tolerance: 0.1);
    }

    [Fact]
    public void A_click_between_two_steps_seeks_on_a_bar_that_only_a_pause_has_shown()
    {
        using var app = Watching(at: 20);
        app.Send(BusEvents.VideoPause);
        // A few steps are enough for the bar to take a click; no earlier tap or pointer movement
        // has prepared it.
        app.Step(3);

        app.Tap(app.OnScrubBar(0.75f));
        app.Play(0.5.Seconds());

        Assert.Equal(90, app.Position.TotalSeconds, tolerance: 0.1);
        Assert.True(app.Shows("01:30"));
    }

    [Fact]
    public void A_drag_outlasts_the_auto_hide_follows_the_pointer_off_the_bar_and_seeks_once_on_release()
    {
        using var app = Watching(at: 20);
        app.ClickPicture();
        var heard = app.Hear(PlayheadEvents.BeginScrub, BusEvents.VideoSeek, PlayheadEvents.EndScrub);
        var above = app.OnScrubBar(0.5f) + new Vector2(0, 500);

        // The press begins 200 units above the bar and is then drawn onto it, and the events below
        // show that exactly one scrub comes of it.
        app.Press(app.OnScrubBar(0.3f) + new Vector2(0, 200));
        app.MoveTo(app.OnScrubBar(0.3f));
        app.MoveTo(above);
        // Seven seconds outlast the auto-hide. Meanwhile the label shows the pointer's place,
        // 01:00, while the game itself plays on from 20 to about 27 seconds.
        app.Play(7.Seconds());
        Assert.True(app.Shows("01:00") && app.Position < 30.Seconds());
        app.Release(above);
        app.Play(4.Seconds());

        Assert.Equal([PlayheadEvents.BeginScrub, BusEvents.VideoSeek, PlayheadEvents.EndScrub], heard.Select(each => each.Id));
        // The seek to 60 happens on release, and four seconds have been played since.
        Assert.InRange(app.Position.TotalSeconds, 63, 64.1);
        // The five seconds start afresh on release: the bar is still up after 4 and gone after
        // 5.5.
        Assert.True(app.ShowsScrubBar);
        app.Play(1.5.Seconds());
        Assert.False(app.ShowsScrubBar);
    }

    [Fact]
    public void The_volume_slider_does_not_scrub_when_it_strays_and_unmuting_restores_its_volume()
    {
        using var app = Watching(at: 20);
        app.ClickPicture();
        var volume = app.Overlay.kestrelSoundController.slider.Transform.WorldRect;
        var seeks = app.Hear(BusEvents.VideoSeek);

        // The pointer leaves the volume slider downwards to the height of the scrub bar, at 60% of
        // the slider's width. The slider that was pressed keeps the drag, so the volume becomes
        // 0.6 and no seek is heard.
        app.Drag(volume.Center, app.OnScrubBar(0) with { X = volume.Min.X + 0.6f * volume.Width });
        Assert.Equal(0.6, app.Player.Volume, tolerance: 0.01);
        app.Use("Mute");
        Assert.True(app.Player.Volume == 0 && app.Shows(Icons.Mute));
        app.Use("Mute");

        Assert.Equal(0.6, app.Player.Volume, tolerance: 0.01);
        Assert.Empty(seeks);
    }

    /// <summary>
    /// The names change from DC to US once a camera clip has taken the place of the game. The two
    /// caption taps leave a single entry between them.
    /// </summary>
    [Fact]
    public void Taps_are_logged_under_the_name_of_what_plays()
    {
        using var app = Watching(at: 15);
        app.Use("FastForward");
        app.Use("ShowCaptions");
        app.Use("HideCaptions");
        app.Drag(app.OnScrubBar(0.1f), app.OnScrubBar(0.2f));
        app.Play(0.5.Seconds());

        // A click that jumps the slider to the pointer moves it as much as a drag; one that holds it still is a tap.
        app.Tap(app.OnScrubBar(0.3f));
        app.Play(1.Seconds());
        // Held in one place, this press is the one logged as a timeline tap; the drag and the
        // quick click before it are both logged as scrubs.
        app.Press(app.OnScrubBar(0.5f));
        app.Play(0.3.Seconds());
        app.Release(app.OnScrubBar(0.5f));
        app.Play(1.Seconds());
        app.Tap("A. Lark");
        app.Play(1.Seconds());
        app.Use("ShowSlowMotion");
        app.Use("Pause");
        app.Use("Close");
        using var restarted = app.Restart();

        string[] expected =
        [
            VAL_Media_DC_FastFwd, VAL_Media_DC_CC, VAL_Media_DC_TimelineScrub, VAL_Media_DC_TimelineScrub,
            VAL_Media_DC_TimelineTap, VAL_Media_US_Play, VAL_Media_US_Pause, VAL_Media_US_Close,
        ];
        Assert.Equal(expected, app.Backend.Analytics.Named(EVT_ButtonTap).Select(tap => tap[PARM_ButtonName]));
    }

    [Fact]
    public void The_size_toggle_moves_the_bottom_bar_between_the_minimized_picture_and_the_whole_screen()
    {
        using var app = Watching(at: 20, setup: TestSetup.Web);
        var bar = app.Overlay.playheadUIBottom.Transform;
        var heard = app.Hear(PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);
        app.ClickPicture();
        app.Send(NavigationEvents.PanelUpdated, new NavigationPanel(120, 1920));
        // While minimized the bar is raised and takes three quarters of the 1920 units. The width
        // is rounded because it is computed in floating point.
        Assert.Equal((67.5f, 1440), (bar.WorldRect.Min.Y, MathF.Round(bar.Size.X)));

        // The web layout starts minimized, so the first use goes to full screen and the second
        // comes back.
        app.Use("SizeToggle");
        Assert.Equal((0, 1920), (bar.WorldRect.Min.Y, bar.Size.X));
        app.Use("SizeToggle");

        Assert.Equal([PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized], heard.Select(each => each.Id));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 125.7 is two minutes and five seconds. 3725 is an hour,
    /// two minutes and five seconds, and only then does the hour part appear.
    /// </summary>
    [Theory]
    [InlineData(125.7, "02:05")]
    [InlineData(3725, "01:02:05")]
    public void A_time_has_hours_only_when_it_needs_them(double seconds, string text) =>
        Assert.Equal(text, KestrelSliderController.Format(seconds.Seconds()));

    /// <summary>
    /// The game is already 0.3 seconds past the requested time when this returns, which the
    /// callers' numbers allow for.
    /// </summary>
    private static TestApp Watching(double at, TestGame? game = null, TestSetup? setup = null)
    {
        var app = TestApp.Watching(game ?? Games.ThreePlays, at.Seconds(), setup);
        app.Play(0.3.Seconds());
        return app;
    }

    /// <summary>
    /// Names the usable buttons in a fixed order, so rows can compare plain text. It also checks
    /// that looks and behaviour agree: full opacity when usable, 0.35 when not.
    /// </summary>
    private static string Offered(TestApp app)
    {
        var overlay = app.Overlay;
        (string Name, CanvasGroup Group)[] buttons =
        [
            ("previous", overlay.previousButtonUI), ("rewind", overlay.rewindButtonUI),
            ("fast forward", overlay.fastForwardUI), ("next", overlay.nextButtonUI),
        ];
        Assert.All(buttons, button => Assert.Equal(button.Group.Interactable ? 1 : 0.35f, button.Group.Alpha));
        return string.Join(", ", buttons.Where(button => button.Group.Interactable).Select(button => button.Name));
    }
}
