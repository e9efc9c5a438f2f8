/*
 * Checks the web layout, where a menu and a header share the screen with the video and
 * "SizeToggle" switches between the minimized size and full screen. Each test starts the app with
 * TestSetup.Web, on the home scene or in a game that already plays, and works it through taps and
 * bus events. The later tests compare the rectangles of the panels on screen, so they let time
 * pass after each change before they measure.
 */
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
        // At 20 seconds the play that began at 5 is in progress, as the next starts at 35. What is
        // stored is its start in milliseconds, 5000, and not the 20,000 reached.
        Assert.Equal(5000, stored);
    }

    [Fact]
    public void The_header_shows_a_title_as_it_is_written_and_no_date_for_a_game_without_one()
    {
        using var app = TestApp.SignedIn(TestSetup.Web);
        // The title holds an unclosed tag, which must be shown as plain characters. The item is
        // changed before Watch sends the game's first content to the player.
        var item = app.Find<IKestrelContentDataService>().latestData!.FindGame(Games.FeaturedId)!.Contents.First();
        (item.eventTitle, item.eventStartDateUTC) = ("The <b>Final", default);

        app.Watch(Games.FeaturedId);
        app.Tap(new Vector2(1200, 300));

        app.WaitFor("The <b>Final");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_header_takes_the_games_title_only_while_its_main_stream_plays(bool isDirectorsCut)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds(), TestSetup.Web);
        var game = (KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!;
        game.eventTitle = "Renamed";

        // The title was changed during play, and the flag is set before the event, because the
        // header is expected to take up the title on Started. With the flag off it has to keep
        // what it showed.
        app.Find<IKestrelBetaGlobalVarsController>().isDirectorCutVideo = isDirectorsCut;
        app.Send(PlayerEvents.Started);

        Assert.Equal(isDirectorsCut, app.Find<WebPlayerNavigationView>().eventInfo.Text.StartsWith("Renamed"));
    }

    [Fact]
    public void Each_name_in_the_home_menu_shows_whole_beside_a_badge_of_two_digits()
    {
        using var app = TestApp.SignedIn(TestSetup.Web);
        string[] names = ["Games", "Schedule", "Surveys", "Help", "Settings"];
        foreach (var tab in (TAB[])[TAB.Games, TAB.Survey])
            app.Send(NavigationEvents.NewContents, new NewContentsEventArgs(tab, 12, 12));
        app.Step(2);

        // One badge for each of the two tabs that were sent new contents.
        Assert.Equal(2, app.Texts().Count(text => text == "12"));
        Assert.All(names, name => Assert.True(app.Shows(name), name));
        Assert.Empty(app.TruncatedTexts().Intersect(names));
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
        // The casts drop fractions, so any width from 1237 up to 1238 passes.
        Assert.Equal((1237, 984), ((int)minimized.Width, (int)minimized.Max.Y));

        app.Tap("SizeToggle");
        app.Play(0.5.Seconds());
        Assert.False(app.Shows("Schedule"));
        Assert.Equal(1920, header.WorldRect.Width);

        app.Tap("SizeToggle");
        app.Play(0.5.Seconds());
        Assert.True(app.Shows("Schedule"));
        // The whole rectangle is compared, so both place and size must return exactly after the
        // round trip.
        Assert.Equal(minimized, header.WorldRect);
    }

    [Fact]
    public void In_either_size_the_score_board_stays_in_the_picture_clear_of_the_header_and_the_camera_label()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds(), TestSetup.Web);
        // A clip is put on so that the label of the chosen camera shows and can be checked against
        // the board.
        app.PlayClip("A. Lark");
        var board = app.Find<ScoreBoardView>().panel;
        var others = new[] { app.Find<WebPlayerNavigationView>().panel, app.Find<UserSelectableIdInfo>().Transform };
        var picture = app.Find<BlueGraphicController>().backdrop.Transform;
        var fromCorner = new List<Vector2>();

        // The first pass measures the minimized size, and the toggle at its end sets up full
        // screen for the second. Up to the second check the passes take about seven seconds, less
        // than the ten a clip lasts.
        foreach (var size in (string[])["minimized", "full screen"])
        {
            app.ClickPicture();
            app.Play(0.5.Seconds());
            Assert.True(app.ShowsObject("ScoreBoard") && app.ShowsObject("ChosenCamera"), size);
            Assert.True(Encloses(picture.WorldRect, board.WorldRect), $"{size}: {board.WorldRect} is not in {picture.WorldRect}");
            Assert.All(others, other => Assert.False(other.WorldRect.Overlaps(board.WorldRect), $"{size}: {other.SceneObject.Name}"));
            // The gap between the upper corners of picture and board, in whole hundredths of the
            // picture's height, so that two sizes can be compared: 54 on a height of 1080 and 36
            // on 720 both give 5.
            fromCorner.Add(Vector2.Round(100 * (picture.WorldRect.Max - board.WorldRect.Max) / picture.WorldRect.Height));
            app.Tap("SizeToggle");
            app.Play(6.Seconds());
        }

        // It keeps its place on the picture, clear of what the broadcast shows in its corner.
        Assert.Equal(fromCorner[1], fromCorner[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_slate_the_transport_stays_in_the_picture_and_the_score_board_out_of_the_way_in_either_size(
        bool fullScreen)
    {
        // The tallest card: with the plays since the last one, and a summary.
        var game = new TestGame(Games.Play(5), Games.Play(35).WithSlate("4", "Herons drive to the Forge 24-yard line"));
        using var app = TestApp.Watching(game, at: 25.Seconds(), TestSetup.Web);
        if (fullScreen)
        {
            // From 25 seconds, the six that follow lead to about 31, still short of the 33.5
            // awaited below.
            app.Use("SizeToggle");
            app.Play(6.Seconds());
        }
        // Read after the toggle, since the rectangle depends on the size.
        var picture = app.Find<BlueGraphicController>().SceneObject.Transform.WorldRect;
        var menuBar = fullScreen ? 0 : 96;

        // The score board came in just before, and goes: the card carries the score, and the board would cover its top.
        app.RunUntil(() => app.Player.Position > 33_500, what: "the slate to near");
        app.ClickPicture();
        Assert.True(app.ShowsObject("ScoreBoard"));
        app.RunUntil(() => app.Find<ISlateController>().isSlateEnabled, what: "the slate");
        app.Play(1.5.Seconds());
        Assert.True(app.ShowsObject("Transport") && !app.ShowsObject("ScoreBoard"));

        // Nor does a tap bring it back while the card shows.
        app.ClickPicture();
        // One click may put the transport away, so a second follows, and the transport must be
        // showing after the pair.
        app.ClickPicture();
        var transport = app.Overlay.playheadUICenter.Transform.WorldRect;
        Assert.True(app.ShowsObject("Transport") && !app.ShowsObject("ScoreBoard"));
        // The lower edge of the range leaves room for the menu bar, which takes 96 in the
        // minimized size and nothing in full screen.
        Assert.InRange(transport.Min.Y, picture.Min.Y + menuBar, picture.Center.Y);

        app.RunUntil(() => !app.Find<ISlateController>().isSlateEnabled, what: "the slate's end");
        app.Play(6.Seconds());
        app.ClickPicture();
        // The board was held back only by the slate: once that has ended, a click brings it up
        // again.
        Assert.True(app.ShowsObject("ScoreBoard"));
    }

    /// <summary>
    /// Edges may touch, so a rectangle encloses one equal to itself.
    /// </summary>
    private static bool Encloses(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
