/*
 * Puts one endpoint at a time into trouble at a given moment: at start, sign-in, home, kick-off,
 * during a game, at log-out or in the stream. Each test brings the app to that moment, opens an
 * Outage in a using block, lets time pass and checks what the viewer sees. Leaving the block ends
 * the outage, and the app must then recover without being started again. IsAnnounced decides which
 * pairs of endpoint and trouble have to raise an alert.
 */
using Vantara.Platform.Media;
using Vantara.Platform.Media.Mpv;
using static Kestrel.Demo.Backend.DemoEndpoint;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>One endpoint misbehaves for a while. The viewer is told if it matters, and gets on without a restart.</summary>
public sealed class EndpointFaultTests
{
    private static readonly TimeSpan _longEnoughToGiveUp = 160.Seconds();

    // Both tokens last an hour: an outage from here on covers their renewal and their end.
    private static readonly TimeSpan _beforeRenewal = TimeSpan.FromMinutes(52);
    /// <summary>
    /// Together with the 52 minutes before it this makes 62, two minutes past the end of the
    /// tokens.
    /// </summary>
    private static readonly TimeSpan _pastExpiry = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Without these the app has no games to show after a start. Trouble with another endpoint must
    /// still leave the game tiles in place.
    /// </summary>
    private static readonly DemoEndpoint[] _essential = [Session, Configuration, ContentToken, Content];
    private static readonly DemoEndpoint[] _polled = [Session, ContentToken, Content, Schedule, DemoEndpoint.Profile];

    public static TheoryData<DemoEndpoint, Trouble> AtStart =>
        Outage.Cases(0, [.. _essential, Schedule, DemoEndpoint.Profile, DemoEndpoint.Image, Analytics, Push]);

    public static TheoryData<DemoEndpoint, Trouble> AtSignIn => Outage.Cases(1, Login, Session);

    public static TheoryData<DemoEndpoint, Trouble> AtHome => Outage.Cases(2, _polled);

    public static TheoryData<DemoEndpoint, Trouble> AtKickoff =>
        Outage.Cases(3, Timeline, Captions, DemoEndpoint.Image, DemoEndpoint.Profile);

    public static TheoryData<DemoEndpoint, Trouble> InGame => Outage.Cases(4, _polled);

    public static TheoryData<DemoEndpoint, Trouble> ForToken => Outage.Cases(3, ContentToken);

    public static TheoryData<DemoEndpoint, Trouble> AtLogOut => Outage.Cases(1, Logout);

    public static TheoryData<DemoEndpoint, Trouble> InStream => Outage.Cases(5, DemoEndpoint.Stream);

    [Theory]
    [MemberData(nameof(AtStart))]
    public void A_start_gets_on_once_the_endpoint_is_back(DemoEndpoint endpoint, Trouble trouble)
    {
        // The first app signs in and is then restarted, so the outage meets a start with a stored
        // session and not the sign-in form.
        using var first = AtHomeWithAGame();
        using var app = first.Restart();
        using (new Outage(app, endpoint, trouble))
        {
            app.Wait(_longEnoughToGiveUp);
            // There are three outcomes: an announced trouble has a fitting title, an essential
            // endpoint with an unreadable answer stays silent while polling goes on, and with the
            // rest the games are there.
            if (IsAnnounced(endpoint, trouble))
                AssertNames(trouble, app.Alert);
            else if (_essential.Contains(endpoint))
                Assert.Null(app.Alert);
            else
                Assert.NotEmpty(app.GameTiles);
        }

        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(AtSignIn))]
    public void A_sign_in_that_fails_says_so_and_can_be_made_again(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = TestApp.Start(Outage.Setup);
        app.Feature(Games.ThreePlays);
        using (new Outage(app, endpoint, trouble))
        {
            app.SignInByForm();
            app.Wait(_longEnoughToGiveUp);
            Assert.NotNull(app.Alert);
            // An outage must not be reported under this title, which would point the viewer to the
            // sign-in itself.
            Assert.NotEqual("Couldn’t sign you in", app.Alert);
        }

        app.GetOn();
        // Depending on which of the two calls failed, getting on may or may not lead back to the
        // form.
        if (app.Scene == SceneNames.SignIn)
            app.SignInByForm();
        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(AtHome))]
    public void The_lists_outlast_an_outage_over_the_tokens_renewal(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = AtHomeWithAGame();
        app.Advance(_beforeRenewal, frame: 5.Seconds());
        using (new Outage(app, endpoint, trouble))
        {
            // The tokens run out during this wait, and the tiles loaded earlier must still be
            // shown at its end.
            app.Wait(_pastExpiry);
            Assert.NotEmpty(app.GameTiles);
            if (IsAnnounced(endpoint, trouble))
                Assert.NotNull(app.Alert);
        }

        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(AtKickoff))]
    [InlineData(Timeline, Trouble.Garbage)]
    public void A_game_plays_without_its_extras_and_gets_them_later(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = AtHomeWithAGame();
        using (new Outage(app, endpoint, trouble))
        {
            app.OpenFirstGame();
            app.Wait(_longEnoughToGiveUp);
            // Playing must have gone on for the whole 160 seconds, so the position has to lie
            // between 150 and 161.
            AssertUndisturbed(app, _longEnoughToGiveUp);
        }

        // Only a server that was down is asked again during the game.
        if (trouble is Trouble.Unauthorized or Trouble.Empty or Trouble.Garbage)
            app.LeaveGame();
        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(InGame))]
    public void A_game_plays_on_through_an_outage_over_the_tokens_renewal(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = AtHomeWithAGame();
        app.Watch(Games.FeaturedId);
        app.Advance(_beforeRenewal, frame: 5.Seconds());
        using (new Outage(app, endpoint, trouble))
        {
            app.Wait(_pastExpiry);
            // The game has run for 52 + 10 minutes by now, and a pause or a jump back beyond the
            // tolerance would show in its position.
            AssertUndisturbed(app, _beforeRenewal + _pastExpiry);
        }

        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(ForToken))]
    public void A_camera_chosen_without_a_valid_token_plays_once_there_is_one(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = AtHomeWithAGame();
        app.Watch(Games.FeaturedId);
        app.Advance(_beforeRenewal, frame: 5.Seconds());
        using (new Outage(app, endpoint, trouble))
        {
            // The token has to expire before the camera is chosen, or the clip could still open
            // with the old one.
            app.Wait(_pastExpiry);
            app.SeekTo(41.Seconds());
            app.Tap("A. Lark");
            app.Wait(_longEnoughToGiveUp);
            Assert.DoesNotContain(app.Players.Players, player => player.Address.Contains("/clips/"));
        }

        // The card is not tapped again: the earlier choice must be carried out by itself once a
        // token arrives.
        app.RunUntil(() => app.Players.Current?.Address.Contains("/clips/lark") == true, limit: 100.Seconds());
        app.WaitForPicture();
        Assert.False(app.ShowsSpinner);
        app.PressBack();
        app.Play(1.Seconds());
        // Going back returns to the 41 seconds sought before the tap. The margin of three seconds
        // includes the one played here.
        Assert.InRange(app.Position, 41.Seconds(), 44.Seconds());
    }

    [Theory]
    [MemberData(nameof(AtLogOut))]
    public void A_log_out_fails_only_for_want_of_an_answer_and_can_then_be_made_again(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = AtHomeWithAGame();
        using (new Outage(app, endpoint, trouble))
        {
            app.Tap("OpenSettings");
            app.Tap("LogOut");
            app.Tap("ConfirmLogOut");
            app.Wait(_longEnoughToGiveUp);
            // Just a stalled call keeps the viewer from logging out and raises an alert. With the
            // other troubles no alert may be shown.
            Assert.Equal(trouble == Trouble.Stalls ? "That took too long" : null, app.Alert);
        }

        app.GetOn();
        // After a stall the log-out has to be confirmed again. In the other cases the app has
        // already logged out and there may be no such button, hence the mere try.
        app.TryTap("ConfirmLogOut");
        app.SignInByForm();
        AssertRecovers(app);
    }

    [Theory]
    [MemberData(nameof(InStream))]
    public void A_real_stream_that_fails_says_so_and_later_plays_from_the_stored_place(DemoEndpoint endpoint, Trouble trouble)
    {
        using var app = TestApp.SignedIn(Outage.Setup with { DemoMedia = true });
        // Replaces the scripted players with real mpv ones. This has to come before the game is
        // opened, as that is when a player is needed.
        app.Engine.Services.Set<IStreamPlayerFactory>(new MpvPlayerFactory(app.Engine));
        var game = app.Find<IKestrelContentDataService>().latestData!.FindGame(Games.FeaturedId)!.Contents.First();
        // Stores a place in the game, so that the later check can tell resuming from starting at
        // zero.
        app.Find<IKestrelUserProfileController>().SetWatchDuration(game.gameId, game.id, 50_000);
        using (new Outage(app, endpoint, trouble))
        {
            app.OpenFirstGame();
            // A real player works at its own pace, so advancing the test clock would not bring its
            // failure any nearer.
            app.RunInRealTimeUntil(() => app.Alert is not null);
            app.WaitFor("Go back");
            Assert.Equal(trouble == Trouble.Unauthorized ? "We can’t play this video" : "Playback stopped", app.Alert);
        }

        // A refused stream is left and opened anew, while a stopped one is taken up again from its
        // alert.
        if (trouble == Trouble.Unauthorized)
        {
            app.LeaveGame();
            app.OpenFirstGame();
        }
        app.TryTap("Try again");
        var player = app.Find<IMediaPlayerController>();
        // Waiting for a position above zero keeps the check below from reading a player that has
        // not yet begun.
        app.RunInRealTimeUntil(() => player.CurrentView is { isReady: true, currentStreamPosition: > 0 });
        Assert.InRange(player.CurrentView!.currentStreamPosition, 50_000, 60_000);
        app.AssertKeptSecrets();
    }

    private static TestApp AtHomeWithAGame()
    {
        var app = TestApp.SignedIn(Outage.Setup);
        app.Feature(Games.ThreePlays);
        // Three hours outlast the longest play in these tests, a little over an hour, so that no
        // game ends during an outage.
        app.Players.Default.Length = TimeSpan.FromHours(3);
        return app;
    }

    // An answer of the token or the menu that cannot be read tells the viewer nothing: polling goes on for a readable one.
    private static bool IsAnnounced(DemoEndpoint endpoint, Trouble trouble) =>
        _essential.Contains(endpoint) && !(trouble is Trouble.Empty or Trouble.Garbage && endpoint is ContentToken or Content);

    private static void AssertNames(Trouble trouble, string? alert)
    {
        string[] titles = trouble switch
        {
            Trouble.Refuses => ["We can’t reach Kestrel"],
            Trouble.Stalls => ["We can’t reach Kestrel", "That took too long"],
            Trouble.Unauthorized => ["We couldn’t verify you"],
            Trouble.ServerError => ["Trouble on our side"],
            _ => ["Something went wrong"],
        };
        Assert.Contains(alert, titles);
    }

    private static void AssertUndisturbed(TestApp app, TimeSpan played)
    {
        Assert.Null(app.Alert);
        Assert.True(app.Player.IsPlaying);
        // The position may lag by ten seconds, which leaves room for loading, but may lead by one
        // at most.
        Assert.InRange(app.Position, played - 10.Seconds(), played + 1.Seconds());
    }

    private static void AssertRecovers(TestApp app)
    {
        // Alerts left over from the outage are cleared first, since they could stand in the way of
        // the checks that follow.
        app.GetOn();
        app.AssertAllWorks();
        app.AssertKeptSecrets();
    }
}
