/*
 * Checks which camera cards the viewer is offered as a game plays, stalls, gives way to a clip or
 * changes size. Most tests start the app on a made-up game, move the playhead or send bus events,
 * let some time or frames pass, and then read the cards, the label or the layout. That wait
 * matters, because the panel follows the player's reports and not the call that caused them. The
 * last test needs no app: it fills a single card and reads its texts.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class CameraPanelTests
{
    /// <summary>
    /// The first play has six cameras, A. Wren to F. Wren, and the next begins at 80 seconds, so a
    /// test that starts at 10 stays within the first. The differing first letters let a test check
    /// the order and recognise a clip's address.
    /// </summary>
    private static TestGame SixCameras =>
        new(Games.Play(0, [.. "ABCDEF".Select(letter => Games.PlayerCamera($"{letter}", $"{letter}. Wren"))]), Games.Play(80));

    /// <summary>
    /// The plays begin at 0, 20 and 40 seconds, and the middle one has no cameras, so an empty
    /// panel at 20 shows that the cards of the first play are not carried over.
    /// </summary>
    [Fact]
    public void Each_play_offers_its_own_cameras_until_the_next_element_begins()
    {
        using var app = TestApp.Watching(new TestGame(
            Games.Play(0, Games.StaticCamera("Kick-off")), Games.Play(20, []), Games.Play(40, Games.StaticCamera("Goal Line"))));
        // Listening starts before the first seek. Several positions are visited, yet just two
        // events are expected at the end: false once no play follows, and true after the return to
        // the beginning.
        var nextPlay = app.Hear(PlayheadEvents.NextPlayAvailability);

        Assert.Equal(["Kick-off"], CardsAt(19.5));
        Assert.Empty(CardsAt(20));
        Assert.Equal(["Goal Line"], CardsAt(119));
        Assert.False(app.Find<UserSelectableView>().Normal.nextPlayBtn.IsInteractable);
        // The playhead stands at about 119.2 seconds, so this takes it to about 121.2, past the
        // end of the last play's cameras.
        app.Play(2.Seconds());
        Assert.Empty(app.Cards());

        app.Tap("Not now");
        app.SeekTo(default);
        app.Send(BusEvents.VideoPlay);
        Assert.Equal(["Kick-off"], CardsAt(0));
        app.Tap("Next play");
        app.WaitForPicture();
        // The next play begins at 20 seconds, and the button seeks a tenth of a second into it.
        Assert.Equal(20.1.Seconds(), app.Player.Seeks[^1]);
        Assert.Equal([false, true], nextPlay.Select(heard => ((NextPlayEventArgs)heard.Args!).isAvailable));

        // Plays on a little after the seek so that the panel can catch up: 19.5 is read at about
        // 19.7, still in the first play, and 20 at about 20.2.
        List<string> CardsAt(double second)
        {
            app.SeekTo(second.Seconds());
            app.Play(0.2.Seconds());
            return app.Cards();
        }
    }

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void The_panel_stands_back_for_a_stall_and_for_a_slate(PlatformType layout)
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 33.Seconds(), new() { Layout = layout });
        app.WaitFor("A. Lark");

        // A player's report is held until an update on the main thread, so the panel needs a few
        // steps before it can react.
        app.Player.IsStalled = true;
        app.Step(3);
        Assert.Empty(app.Cards());
        app.Player.IsStalled = false;
        app.WaitFor("A. Lark");

        app.RunUntil(() => app.Find<ISlateController>().isSlateEnabled);
        app.Play(1.Seconds());
        Assert.Empty(app.Cards());
        // Nothing is sought or tapped here: the cards must come back by themselves when play goes
        // on after the slate.
        app.WaitFor("A. Lark", limit: 20.Seconds());
    }

    [Fact]
    public void The_other_group_opens_a_shuffled_grid_which_is_a_list_over_a_clip_and_then_comes_back()
    {
        using var app = TestApp.Watching(SixCameras, at: 10.Seconds(), TestSetup.OtherGroup);
        app.WaitFor("Cameras");
        Assert.Empty(app.Cards());
        app.Tap("Cameras");
        Assert.Equal(2, Columns());
        // Compares the cards with their own sorted copy, so any order but A to F passes.
        Assert.NotEqual(app.Cards().Order(), app.Cards());

        var name = app.Cards()[1];
        app.PlayClip(name);
        Assert.Contains($"/clips/{name[0]}-", app.Player.Address);
        Assert.Equal(1, Columns());
        // Single also fails when no card or more than one is marked.
        var marked = app.Find<UserSelectableView>().SceneObject.GetAllInChildren<PlayerAction>()
            .Single(card => card.selectionIndicator.IsActive);
        Assert.Equal(name, marked.currentPlayerInfo.ShownName);
        Assert.Equal(name, app.Find<UserSelectableIdInfo>().playerName.Text);
        Assert.True(app.Find<UserSelectableIdInfo>().IsActiveAndEnabled);

        app.PressBack();
        app.WaitForPicture();
        Assert.Equal(2, Columns());
        Assert.False(app.Find<UserSelectableIdInfo>().IsActiveAndEnabled);

        // Cards of one column share their left edge, so the number of different edges is the
        // number of columns.
        int Columns() => app.CardsInSight().DistinctBy(card => card.Transform.WorldRect.Min.X).Count();
    }

    [Fact]
    public void Another_game_in_the_same_scene_does_not_keep_the_former_games_cameras()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());
        app.WaitFor("A. Lark");

        // This game is given no plays, so any card seen at 41 seconds, where the first game showed
        // A. Lark, would be a leftover.
        var other = new KestrelBetaContentDataModel { gameId = "other", id = "other", URL = "http://127.0.0.1/other.m3u8" };
        app.Send(BusEvents.VideoPlay, new VideoEventArgs(other, other.gameId));
        app.WaitForPicture();
        app.SeekTo(41.Seconds());
        app.Play(1.Seconds());

        Assert.Empty(app.Cards());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_web_panel_keeps_inside_the_minimized_picture(bool isGrid)
    {
        var setup = (isGrid ? TestSetup.OtherGroup : new()) with { Layout = PlatformType.WEB };
        using var app = TestApp.Watching(SixCameras, at: 10.Seconds(), setup);
        // In the other group no card is in sight until the grid has been opened, and LeftEdge
        // needs at least one.
        if (isGrid)
            app.Tap("Cameras");
        app.Play(0.3.Seconds());
        // The ranges lie far apart: 180 to 230 beside the minimized picture, but 39 to 41 once it
        // fills the screen.
        Assert.InRange(LeftEdge(), 180, 230);

        app.Send(PlayerSizeEvents.FullScreen);
        app.Step();
        Assert.Equal(40, LeftEdge(), tolerance: 1f);

        // A menu bar that is measured again does not shrink the panel of a picture that fills the screen.
        app.Send(NavigationEvents.PanelCreated, new NavigationPanel(96, 1080));
        app.Step();
        Assert.Equal(40, LeftEdge(), tolerance: 1f);

        float LeftEdge() => app.CardsInSight()[0].Transform.WorldRect.Min.X;
    }

    [Fact]
    public void The_web_grid_shrinks_with_the_picture_only_over_the_game_and_fades_with_its_own_group()
    {
        using var app = TestApp.Watching(SixCameras, at: 10.Seconds(), TestSetup.OtherGroup with { Layout = PlatformType.WEB });
        var view = app.Find<UserSelectableWebView>();
        var panel = view.userSelectable.Transform;
        app.Tap("Cameras");
        Assert.Equal(0.8f, panel.LocalScale.X);

        app.Player.IsStalled = true;
        app.Step(3);
        // The grid and the normal panel are separate groups, and a stall has to hide both.
        Assert.Equal((0f, 0f), (view.userSelectable.Alpha, view.userSelectableNormal.Alpha));
        app.Player.IsStalled = false;
        app.WaitForPicture();
        Assert.Equal((1f, 1f), (view.userSelectable.Alpha, view.userSelectableNormal.Alpha));

        // Over a clip the list is in use: the grid's size waits for the game.
        app.PlayClip(app.Cards()[0]);
        app.Send(PlayerSizeEvents.FullScreen);
        app.Step();
        Assert.Equal(0.8f, panel.LocalScale.X);
        app.PressBack();
        app.WaitForPicture();
        // No second size event is sent: the one that arrived during the clip takes effect on the
        // return to the game.
        Assert.Equal(1f, panel.LocalScale.X);
    }

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void A_scene_that_opens_on_a_clip_names_its_camera_once_a_ready_player_knows_the_length(PlatformType layout)
    {
        using var app = TestApp.SignedIn(new() { Layout = layout });
        var clip = new MinimalContentDataModel("http://127.0.0.1/clips/lark-high.mp4", ContentType.TWO_D_VIDEO);
        app.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        app.Find<ISceneComponentManager>()
            .LoadSceneAndSendEvent(SceneNames.Video, TokenEvents.TokenizeAndPlay, new VideoEventArgs(clip, "lark"));
        app.RunUntil(() => app.Players.Current is not null);
        var label = app.Find<UserSelectableIdInfo>();

        // Sent by hand, ahead of the first picture and while the length is still unknown, so
        // readiness alone must not bring up the label.
        app.Send(PlayerEvents.Ready);
        Assert.False(label.IsActiveAndEnabled);
        app.WaitForPicture();
        Assert.True(label.IsActiveAndEnabled);
    }

    /// <summary>
    /// The expected text holds name, number and content type. A first name shrinks to its initial,
    /// while R.J. and a single word stay whole. A player without a name becomes Player and loses
    /// the number too: 12 turns into two dashes. Other targets show a fixed name and an empty
    /// number, whatever they are given. The type alone does not decide on 360: vcam_360 gives 360
    /// for BALL but 2D for Static.
    /// </summary>
    [Theory]
    [InlineData("PLAYER", "Ana Lark", "12", "VCAM_360", "A. Lark, 12, 360")]
    [InlineData("player", "R.J. Fenn", "84", "vcam_360", "R.J. Fenn, 84, 2D")]
    [InlineData("PLAYER", " Ana Lark Jr. II", null, "", "A. Lark Jr., --, 2D")]
    [InlineData("PLAYER", "Wren", "7", null, "Wren, 7, 2D")]
    [InlineData("PLAYER", "", "12", "", "Player, --, 2D")]
    [InlineData("Static", "Ana Lark", "12", "vcam_360", "Static Cam, , 2D")]
    [InlineData("BALL", null, null, "vcam_360", "Ball Camera, , 360")]
    [InlineData("DRONE", "Ana Lark", "12", "VCAM_360", "Camera, , 2D")]
    public void A_card_shows_what_its_camera_has(string target, string? name, string? number, string? type, string expected)
    {
        using var host = new TestHost();
        CameraCards.GridCard().Expose(out PlayerInfo card);

        card.SetData(new() { targetType = target, displayName = name, jerseyNumber = number, contentType = type }, null);

        Assert.Equal(expected, $"{card.ShownName}, {card.playerNo.Text}, {card.contentType.Text}");
        // The badge must agree with the text: on for the rows that end in 360, off for the others.
        Assert.Equal(expected.EndsWith("360"), card.badge.IsActive);
    }
}
