/*
 * Checks the list of plays that opens over the game: what its rows say, where it opens and
 * scrolls, how descriptions unfold, and what closes it. Tests open it with its button or by
 * sending the show event, then compare world rectangles of the rows and the frame, whose upper
 * edge is Max.Y. Row indexes start at zero and follow the order of the plays.
 */
using Kestrel.Testing.Sdk;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class PlayListTests
{
    /// <summary>
    /// The plays start every five seconds, from 5 to 100, so row n belongs to the play at 5 * (n +
    /// 1) seconds.
    /// </summary>
    private static TestGame TwentyPlays => new(Enumerable.Range(1, 20).Select(number => Games.Play(5 * number)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_leads_a_paused_game_to_its_play_and_closes_the_list(bool slate)
    {
        using var app = TestApp.Watching(slate ? Games.WithSlates : Games.ThreePlays, at: 10.Seconds());
        app.Use("Pause");
        app.Use("ShowPlayList");
        // Row 2 is the third play, which starts at 80 seconds.
        app.Tap(Rows(app)[2].playListBtn);
        app.Play(1.Seconds());
        Assert.Equal((80_100, slate, !slate), (app.LandedAt, app.ShowsSlate, app.Player.IsPlaying));
        Assert.False(IsOpen(app));
    }

    [Fact]
    public void Rows_show_what_is_known_of_each_play()
    {
        var (blank, partial) = (Games.Play(20), Games.Play(30));
        (blank.gameSegment, partial.gameSegment) = (new(), new() { yardsToGo = "7", gameClock = "14:55" });
        using var app = TestApp.Watching(new(Games.Play(5).Big(), new() { ptoinms = 9000 }, blank, partial));
        app.Use("ShowPlayList");
        // Four plays give three rows. A text with nothing known reads XXX, while a partly known
        // one keeps its gaps: seven yards to go alone gives " & 7 AT  ".
        Assert.Equal(
            [
                ("3 & 7 AT IRN 35", "Q4 02:11", "The play at 5 seconds.", true),
                ("XXX", "XXX", "XXX", false),
                (" & 7 AT  ", "Q 14:55", "XXX", false),
            ],
            Rows(app).Select(row =>
                (row.playTitle.Text, row.quarterTIme.Text, row.descriptionText.Text, row.diamondIndicator.IsActive)));
    }

    [Fact]
    public void A_short_list_grows_by_the_one_description_that_is_open()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 10.Seconds());
        app.Use("ShowPlayList");
        var closed = Frame(app).Height;
        Unfold(app, 0);
        // Unfolding the second row folds the first, so one description shows and the frame grows
        // by the height of that row's content alone.
        Unfold(app, 1);
        Assert.Equal(["The play at 35 seconds."], app.Texts().Where(text => text.StartsWith("The play at")));
        Assert.Equal(closed + Rows(app)[1].contentObject.Transform.WorldRect.Height, Frame(app).Height, 0.5);
        Unfold(app, 1);
        Assert.Equal(closed, Frame(app).Height, 0.5);
    }

    [Fact]
    public void A_long_list_opens_at_the_play_in_progress_and_scrolls_a_low_description_into_sight()
    {
        using var app = TestApp.Watching(TwentyPlays, at: 41.Seconds());
        app.Use("ShowPlayList");
        var frame = Frame(app);
        // At 41 seconds the play from 40 is in progress. It is the eighth, so row 7 stands at the
        // top of the frame.
        Assert.Equal(frame.Max.Y, Rows(app)[7].Transform.WorldRect.Max.Y, 0.5);
        Unfold(app, 11);
        // The long list already fills its frame, so it scrolls instead of growing: row 11 ends at
        // the lower edge. Folding it again brings the list back to row 7.
        Assert.Equal(frame, Frame(app));
        Assert.Equal(frame.Min.Y, Rows(app)[11].Transform.WorldRect.Min.Y, 0.5);
        Unfold(app, 11);
        Assert.Equal(frame.Max.Y, Rows(app)[7].Transform.WorldRect.Max.Y, 0.5);
    }

    [Theory]
    [InlineData(0, 41, 7)]
    [InlineData(0.5, 40.9, 6)] // in whole seconds the play at 40.5 has not begun
    [InlineData(0, 2, null)] // before the first play the list stays where it was left
    public void The_list_opens_at_the_play_in_progress_in_whole_seconds(double offset, double at, int? top)
    {
        using var app = TestApp.Watching(new(Enumerable.Range(1, 20).Select(n => Games.Play(5 * n + offset))), 71.Seconds());
        app.Use("Pause");
        // Opening the list once at 71 seconds puts row 13, the play from 70, at the top. That is
        // the place the case without a play in progress has to keep, hence the fallback below.
        app.Use("ShowPlayList");
        app.Tap("ClosePlayList");
        app.SeekTo(at.Seconds());
        app.Send(PlayheadEvents.ShowPlayList);
        app.Step();
        Assert.Equal(Frame(app).Max.Y, Rows(app)[top ?? 13].Transform.WorldRect.Max.Y, 0.5);
    }

    [Fact]
    public void Showing_the_open_list_again_opens_it_afresh()
    {
        using var app = TestApp.Watching(TwentyPlays, at: 41.Seconds());
        app.Use("ShowPlayList");
        // The drag moves the list away from row 7, so that showing it again has something to put
        // back.
        app.Drag(Frame(app).Center, Frame(app).Center + new Vector2(0, 300));
        app.Play(0.5.Seconds());
        Assert.NotEqual(Frame(app).Max.Y, Rows(app)[7].Transform.WorldRect.Max.Y, 0.5);

        var heard = app.Hear(PlayheadEvents.StopAutoHide, PlayheadEvents.StartAutoHide);
        app.Send(PlayheadEvents.ShowPlayList);
        app.Step();
        Assert.Equal(Frame(app).Max.Y, Rows(app)[7].Transform.WorldRect.Max.Y, 0.5);
        // Hiding by itself is stopped first and then started again. The other order would leave it
        // stopped under an open list.
        Assert.Equal([PlayheadEvents.StopAutoHide, PlayheadEvents.StartAutoHide], heard.Take(2).Select(each => each.Id));
        Assert.True(IsOpen(app));
    }

    [Fact]
    public void A_scene_without_its_AB_groups_says_so_and_makes_no_list()
    {
        var made = 0;
        using var host = new SceneHost();
        // The host offers no A/B test controller. The factory counts its calls, which proves that
        // no view was made before the error.
        host.Open(new VerticalTimelineBuilder { mobileView = () => new SceneObject($"List {++made}") });
        Assert.Contains(host.Log.Exceptions, error => error.Contains(nameof(IABTestController)));
        Assert.Equal(0, made);
    }

    [Fact]
    public void The_list_stays_while_it_is_scrolled_and_goes_with_its_button_a_stall_or_the_controls()
    {
        using var app = TestApp.Watching(TwentyPlays, at: 41.Seconds());
        app.Use("ShowPlayList");
        app.Play(3.Seconds());
        // Six seconds without a touch close the list, as the first of the ends below shows. The
        // drag halfway through restarts that time, so the list is still open after three seconds
        // and three more.
        app.Drag(Frame(app).Center, Frame(app).Center + new Vector2(0, 100));
        app.Play(3.Seconds());
        Assert.True(IsOpen(app));

        // The stall comes last because nothing ends it, and the list could not be counted on to
        // open again for a later case.
        Action[] ends = [() => app.Play(6.Seconds()), () => app.Tap("ClosePlayList"), () => app.Player.IsStalled = true];
        foreach (var end in ends)
        {
            if (!IsOpen(app))
                app.Use("ShowPlayList");
            Assert.True(IsOpen(app));
            end();
            app.Play(0.2.Seconds());
            Assert.False(IsOpen(app));
        }
    }

    [Fact]
    public void The_rows_outlast_a_clip_and_give_way_to_those_of_another_game()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 10.Seconds());
        app.PlayClip("A. Lark");
        app.PressBack();
        app.Play(1.Seconds());
        // Coming back from the clip must neither drop the rows nor add a second set.
        Assert.Equal(3, Rows(app).Count);
        app.PlayAnotherGame(new(Games.Play(12)), 60.Seconds());
        app.Use("ShowPlayList");
        app.Tap(Assert.Single(Rows(app)).playListBtn);
        app.Play(0.5.Seconds());
        Assert.Equal(12_100, app.LandedAt);
    }

    [Fact]
    public void The_web_layout_keeps_the_list_at_the_corner_of_the_picture_in_both_sizes()
    {
        using var app = TestApp.Watching(TwentyPlays, 41.Seconds(), TestSetup.Web);
        app.Use("ShowPlayList");
        Assert.Equal((1733, 306), Corner());
        app.Use("SizeToggle");
        Assert.Equal((1904, 210), Corner());
        // After the first press on the toggle the list is drawn at 0.85 of its 576 units.
        Assert.Equal(576 * 0.85, Frame(app).Width, 0.5);
        app.Use("SizeToggle");
        Assert.Equal((1733, 306), Corner());

        (float, float) Corner() => (MathF.Round(Frame(app).Max.X), MathF.Round(Frame(app).Min.Y));
    }

    /// <summary>
    /// Inactive rows are included, so the rows can be counted while the list is closed.
    /// </summary>
    private static List<PlayListInfo> Rows(TestApp app) =>
        app.Find<VerticalTimelineView>().SceneObject.GetAllInChildren<PlayListInfo>(includeInactive: true);

    private static Rect Frame(TestApp app) => app.Find<VerticalTimelineView>().verticalTimelineTransform.WorldRect;

    private static bool IsOpen(TestApp app) => app.ShowsObject("ClosePlayList");

    /// <summary>
    /// Taps the description button of a row, which also folds a description that is open, and gives
    /// the layout 0.2 seconds to follow.
    /// </summary>
    private static void Unfold(TestApp app, int row)
    {
        app.Tap(Rows(app)[row].descriptionBtn);
        app.Play(0.2.Seconds());
    }
}
