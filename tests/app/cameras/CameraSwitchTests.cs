/*
 * Runs the whole app on a game with three plays, goes from the game to clips through its cards,
 * and checks where the picture ends up. TestApp.Watching puts the game at a given time; PlayClip
 * taps a card, waits for the clip's first picture and returns the position at which the stream
 * before it was left. The tests then close, skip, resume or fail a clip and read the current
 * player, which is a different object after a switch.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class CameraSwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_last_of_several_clips_returns_to_where_the_game_was_left(bool byBackKey)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        // This position belongs to the game, the stream that was playing before. The second
        // PlayClip returns a place in the first clip, so its result is dropped: closing must lead
        // to the game and not to that clip.
        var leftAt = app.PlayClip("A. Lark");
        Assert.Contains("/clips/lark-high.mp4", app.Player.Address);
        app.Play(3.Seconds());
        app.PlayClip("R.J. Fenn");
        Assert.Equal(ContentType.THREE_SIXTY_VIDEO, app.Find<IMediaPlayerController>().CurrentContent?.type);
        Assert.False(app.Find<IKestrelBetaGlobalVarsController>().isDirectorCutVideo);
        app.Play(3.Seconds());

        app.Send(byBackKey ? InputEvents.BackPressed : PlayheadEvents.ClosePlay);
        app.WaitForPicture();

        Assert.Equal(leftAt, app.Player.FirstPictureAt);
        Assert.True(app.Player.IsPlaying);
        Assert.True(app.Find<IKestrelBetaGlobalVarsController>().isDirectorCutVideo);
        Assert.Equal(["A. Lark", "R.J. Fenn", "End Zone"], app.Cards());
    }

    [Theory]
    [InlineData(41, PlayheadEvents.NextPlay, 80.1)]
    [InlineData(41, PlayheadEvents.PreviousPlay, 5.1)]
    [InlineData(20, PlayheadEvents.PreviousPlay, 20)]
    [InlineData(90, PlayheadEvents.NextPlay, 90)]
    public void A_skip_from_a_clip_goes_to_that_play_or_else_back_to_the_place(int at, string skip, double expected)
    {
        using var app = TestApp.Watching(Games.ThreePlays, at.Seconds());
        app.PlayClip("A. Lark");

        app.Send(skip);
        app.Play(1.Seconds());

        // The rows at 41 have a play to go to and allow 0.01 around 80.1 or 5.1. Back from 20 and
        // on from 90 there is none, so the place itself is expected, with 0.3 for the time that
        // passes before the clip takes over.
        Assert.Equal(expected, Assert.Single(app.Player.Seeks).TotalSeconds, tolerance: at == expected ? 0.3 : 0.01);
    }

    [Theory]
    [InlineData("the play button")]
    [InlineData("a return from the background")]
    [InlineData("the start control")]
    public void A_resume_leaves_the_view_where_the_viewer_moved_it_and_only_a_new_item_starts_at_rest(string resume)
    {
        var layout = resume == "the start control" ? TestSetup.Web : null;
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds(), layout);
        var camera = app.Engine.MainCamera!;
        var middle = new Vector2(960, 540);
        app.Wheel(middle, 8);
        app.Play(0.6.Seconds());
        app.Drag(middle, middle + new Vector2(300, -100), 8);
        var moved = (camera.FieldOfView, camera.Transform.Position);
        // Proves that the wheel and the drag had an effect. With the view still at 60 and zero,
        // the comparison below would hold even if a resume reset it.
        Assert.True(moved.FieldOfView < 60 && moved.Position != Vector3.Zero);

        switch (resume)
        {
            case "the play button":
                app.Use("Pause");
                app.Use("Play");
                break;
            case "a return from the background":
                app.Pause();
                app.Return(1.Seconds());
                break;
            default:
                app.Find<WebGLStartButton>().OnClick();
                break;
        }
        app.Play(0.5.Seconds());
        Assert.True(app.Player.IsPlaying);
        Assert.Equal(moved, (camera.FieldOfView, camera.Transform.Position));

        app.PlayClip("A. Lark");
        Assert.Equal((60f, Vector3.Zero), (camera.FieldOfView, camera.Transform.Position));
    }

    [Fact]
    public void A_clip_that_is_closed_as_it_starts_or_that_fails_gives_way_to_the_game()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        app.WaitFor("A. Lark");
        // Clicks the card directly, because PlayClip would wait for the clip's picture and the
        // back press has to come before it.
        app.Find<PlayerAction>().OnButtonClicked();
        app.Send(InputEvents.BackPressed);
        app.Play(1.Seconds());
        Assert.Equal(41, app.Player.FirstPictureAt!.Value.TotalSeconds, tolerance: 0.3);

        app.Players.Script("/clips/").Failure = StreamErrors.Load;
        app.Tap("End Zone");
        app.Play(1.Seconds());
        app.PressBack();
        app.Play(1.Seconds());
        // The game came back near 41 and has played for about a second since, which gives 42.
        Assert.Equal(42, app.Player.FirstPictureAt!.Value.TotalSeconds, tolerance: 0.4);
    }

    [Fact]
    public void Sixty_switches_leave_one_set_of_cards_and_one_watch()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        for (var i = 0; i < 60; i++)
        {
            app.PlayClip("A. Lark");
            app.PressBack();
            app.WaitForPicture();
        }
        // Counts inactive cards too, so a set that was hidden instead of removed would push the
        // number above 3.
        Assert.Equal(3, app.Engine.Scenes.FindAll<PlayerInfo>(includeInactive: true).Count);

        app.SeekTo(1.Seconds());
        var withdrawals = app.Hear(TimelineEvents.DeleteCameras);
        app.Play(1.Seconds());

        // One watch sends 8 to 11 withdrawals in this second. Two would send at least 16 and leave
        // the range.
        Assert.InRange(withdrawals.Count, 8, 11);
    }

    [Fact]
    public void A_tap_is_reported_with_the_play_the_name_and_the_place_of_the_card()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        // Has to be read before the switch, which makes the clip the current content.
        var caption = ((KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!).captionLine1;
        app.PlayClip("R.J. Fenn");
        using var restarted = app.Restart();

        var tap = Assert.Single(app.Backend.Analytics.Named(EVT_UserSelectableTap));
        Assert.Equal(
            (caption, "35_R.J. Fenn", "2", "360"),
            (tap[PARM_TileCaption], tap[PARM_USelCaption], tap[PARM_Sequence], tap[PARM_ContentType]));
    }
}
