/*
 * Checks when closed captions are visible and when their button can be used. Most tests watch a
 * game whose single cue runs from 30 to 50 seconds, joining at 36 so that the cue is already due.
 * They then interrupt the game with a clip, a stall, a slate or another game, and look for the
 * cue's text on screen.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class CaptionTests
{
    private const string Cue = "Lark drops back";

    private static TestGame Captioned =>
        Games.ThreePlays with { Captions = $"WEBVTT\n\n00:00:30.000 --> 00:00:50.000\n{Cue}\n" };

    [Fact]
    public void Captions_show_their_cue_while_it_lasts_and_come_back_after_a_camera_clip()
    {
        using var app = TestApp.Watching(Captioned, at: 36.Seconds());
        Assert.False(app.Shows(Cue));
        app.Use("ShowCaptions");
        Assert.True(app.Shows(Cue));

        app.Tap("A. Lark");
        app.Play(1.Seconds());
        Assert.False(app.Shows(Cue));
        app.PressBack();
        app.Play(1.Seconds());
        Assert.True(app.Shows(Cue));

        // The game resumed near where it was left, at about 37 seconds, so 15 more carry it past
        // the cue's end at 50.
        app.Play(15.Seconds());
        Assert.False(app.Shows(Cue));
    }

    /// <summary>
    /// Both rows matter: captions that were on must return, and captions that were off must not be
    /// switched on by the recovery.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stall_that_runs_into_a_slate_gives_the_captions_back_as_they_were_when_both_are_over(bool areOn)
    {
        using var app = TestApp.Watching(Captioned, at: 36.Seconds());
        if (areOn)
            app.Use("ShowCaptions");

        app.Player.IsStalled = true;
        app.Play(0.3.Seconds());
        Assert.False(app.Shows(Cue));
        // The slate begins before the stall ends, so the two overlap. The end of the stall alone
        // must not bring the captions back while the slate is still up.
        app.Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: true));
        app.Player.IsStalled = false;
        app.Play(0.5.Seconds());
        Assert.False(app.Shows(Cue));

        app.Send(SlateEvents.Enabled, new SlateEventArgs(isEnabled: false));
        app.Play(0.3.Seconds());
        Assert.Equal(areOn, app.Shows(Cue));
    }

    [Fact]
    public void Captions_and_plays_that_arrive_after_their_game_was_left_are_not_taken_for_the_next_games()
    {
        using var app = TestApp.Watching(Captioned, at: 36.Seconds());
        var film = (KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!;
        // The changed addresses differ from those of the running game, so the files served for
        // them belong to the game that is left and to no other.
        var (timeline, captions) = (film.timelineFileUrl + ".late", film.closedCaptionUrl + ".late");
        app.Backend.Media.Replace(timeline, Captioned.TimelineJson);
        app.Backend.Media.Replace(captions, Captioned.Captions!);

        // The two games are sent with no playing time between them, so the files of "left" are
        // still due when "bare" takes over. As "bare" has neither captions nor a timeline, either
        // button becoming usable would mean that it took the other game's files.
        app.Send(BusEvents.VideoPlay, Another("left", timeline, captions));
        app.Send(BusEvents.VideoPlay, Another("bare", null, null));
        app.Play(1.Seconds());

        Assert.False(app.Overlay.closeCaptionBtn.Interactable);
        Assert.False(app.Overlay.verticalButtonUI.Interactable);

        VideoEventArgs Another(string id, string? timelineUrl, string? captionUrl)
        {
            // The trip through JSON makes a separate copy, so changing its id and addresses leaves
            // the game now playing untouched.
            var game = JsonConvert.DeserializeObject<KestrelBetaContentDataModel>(JsonConvert.SerializeObject(film))!;
            (game.id, game.timelineFileUrl, game.closedCaptionUrl) = (id, timelineUrl, captionUrl);
            return new VideoEventArgs(game, game.gameId);
        }
    }

    [Fact]
    public void A_game_without_cues_has_its_caption_button_dimmed()
    {
        // A file with only its header is valid but holds no cues.
        using var app = TestApp.Watching(Games.ThreePlays with { Captions = "WEBVTT\n" }, at: 36.Seconds());
        var heard = app.Hear(PlayheadEvents.ShowCaptions);

        app.Use("ShowCaptions");

        // A dimmed button must also do nothing, so pressing it may not raise the event.
        Assert.Empty(heard);
        Assert.Equal(0.2f, app.Overlay.closeCaptionBtn.Alpha);
    }

    [Fact]
    public void A_cue_shows_its_tags_as_written_over_a_background_that_runs_its_whole_length()
    {
        // The size tag and the unclosed bold tag would vanish from the text and change its width
        // if they were read as markup.
        const string tagged = "<size=400%>Lark</size> drops <b>back";
        using var app = TestApp.Watching(
            Games.ThreePlays with { Captions = $"WEBVTT\n\n00:00:30.000 --> 00:00:50.000\n{tagged}\n" }, at: 36.Seconds());
        app.Use("ShowCaptions");

        var captions = app.Find<ClosedCaptionController>();
        Assert.True(app.Shows(tagged));
        Assert.Equal(tagged, captions.backgroundText.PlainText);
        // The background is measured from its own text, so equal widths, within half a unit, show
        // that it covers the caption.
        Assert.Equal(captions.captionText.PreferredWidth, captions.backgroundText.PreferredWidth, 0.5);
    }
}
