/*
 * Cuts the network or kills the app during viewing and checks that the stream and the viewer's
 * place come back. The network tests call LoseNetwork, let time pass, and call RegainNetwork,
 * which lifts the same reachability, HTTP and player faults. Reach brings the app to the moment
 * under test and gives the place in the game, which is not the player's position while a clip
 * runs. The kill test draws its seek, last act and frame count from a seed, so a failing case can
 * be repeated.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>The network goes, or the process is killed, and the viewer's place survives.</summary>
public sealed class InterruptionTests
{
    private const string Offline = "You’re offline";

    public enum Moment
    {
        InGame, Paused, InClip, UnderSlate,
    }

    public static TheoryData<int> Seeds => [.. Soak.Seeds(4, 200)];

    [Theory]
    [InlineData(Moment.InGame, 5)]
    [InlineData(Moment.InGame, 4000)]
    [InlineData(Moment.Paused, 5)]
    [InlineData(Moment.InClip, 5)]
    [InlineData(Moment.InClip, 4000)]
    [InlineData(Moment.UnderSlate, 1)]
    [InlineData(Moment.UnderSlate, 60)]
    public void When_the_network_returns_the_viewer_goes_on_from_the_same_place(Moment moment, int secondsOffline)
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 60.Seconds(), Outage.Setup);
        var placeInGame = Reach(app, moment);
        // The query is left out because the token in it may be renewed during the outage; the
        // token is checked apart, against the current one.
        var (stream, place) = (app.Player.Address.WithoutQuery(), app.Position);

        LoseNetwork(app);
        app.Wait(secondsOffline.Seconds());
        Assert.Equal(Offline, app.Alert);
        RegainNetwork(app);
        app.RunUntil(() => app.Alert is null && app.Players.Current?.State == StreamState.Ready, 15.Seconds());
        app.Play(0.3.Seconds());

        Assert.Equal(stream, app.Player.Address.WithoutQuery());
        Assert.EndsWith(CdnToken.Current.Value, app.Player.Address);
        Assert.Equal(place.TotalSeconds, app.Position.TotalSeconds, tolerance: 1);
        if (moment == Moment.InClip)
            app.PressBack();
        app.Play(15.Seconds());
        Assert.False(app.Find<ISlateController>().isSlateEnabled);
        Assert.False(app.ShowsSpinner);
        Assert.Equal(moment != Moment.Paused, app.Player.IsPlaying);
        // A paused game stays at its place and a playing one gains about 15.3 seconds, so the
        // range from -1 to +16 holds both.
        Assert.InRange(app.Position, placeInGame - 1.Seconds(), placeInGame + 16.Seconds());
        app.AssertKeptSecrets();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_home_scene_comes_back_by_itself_with_the_network(bool startsOffline)
    {
        using var first = TestApp.SignedIn(Outage.Setup);
        first.Feature(Games.ThreePlays);
        // When startsOffline is false, both variables name one app, which is then disposed twice,
        // so its Dispose must bear a second call.
        using var app = startsOffline ? first.Restart() : first;

        LoseNetwork(app);
        app.Advance(TimeSpan.FromHours(2), frame: 2.Seconds());
        Assert.Equal(Offline, app.Alert);
        RegainNetwork(app);
        app.Wait(20.Seconds());

        Assert.Null(app.Alert);
        app.AssertAllWorks();
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void After_a_kill_the_app_starts_signed_in_at_the_place_saved_last(int seed)
    {
        var random = new Random(seed);
        using var killed = TestApp.Watching(Games.ThreePlays, at: 41.Seconds());

        // The server is kept out of it: the place must come from the device.
        killed.Backend.Faults.Set(DemoEndpoint.Profile, Fault.Refuse);
        killed.SeekTo(random.Next(6, 100).Seconds());
        Action[] lastActs =
        [
            () => killed.Send(BusEvents.VideoPause), () => killed.PlayClip("A. Lark"), killed.PressBack, killed.Pause,
            () => killed.Send(PlayheadEvents.PreviousPlay),
        ];
        // The seed itself picks the act, so that neighbouring seeds take different ones: 7 % 5 = 2
        // presses back.
        lastActs[seed % lastActs.Length]();
        killed.Step(random.Next(12));
        var saved = SavedPlace(killed);

        using var app = killed.RestartAfterKill();
        app.WaitForScene(SceneNames.Home);
        app.Play(1.Seconds());
        app.Watch(Games.FeaturedId);
        app.Play(0.2.Seconds());

        // Shows that a real place was saved; without it, a lost place of zero on both sides would
        // pass as equal.
        Assert.InRange(saved, 1, 101);
        Assert.Equal(saved, app.Position.TotalSeconds, tolerance: 0.5);
    }

    private static double SavedPlace(TestApp app) =>
        app.Find<IKestrelUserProfileDataService>().latestData!.WatchDuration.Single().value / 1000.0;

    /// <summary>Gives the place in the game.</summary>
    private static TimeSpan Reach(TestApp app, Moment moment)
    {
        // During a clip app.Position counts within the clip, so the game's place has to come from
        // PlayClip.
        var placeInGame = moment == Moment.InClip ? app.PlayClip("A. Lark") : (TimeSpan?)null;
        if (moment == Moment.UnderSlate)
            app.RunUntil(() => app.Find<ISlateController>().isSlateEnabled);
        if (moment == Moment.Paused)
            app.Use("Pause");
        app.Play(moment == Moment.UnderSlate ? 1.Seconds() : 3.Seconds());
        return placeInGame ?? app.Position;
    }

    private static void LoseNetwork(TestApp app)
    {
        app.Device.IsNetworkReachable = false;
        app.Http.Fail("://");
        // Clips have a script of their own, so both failures are set for later loads, and Fail
        // then breaks the stream that is already open.
        app.Players.Default.Failure = app.Players.Script("/clips/").Failure = StreamErrors.Load;
        app.Players.Current?.Fail(StreamErrors.Load);
    }

    private static void RegainNetwork(TestApp app)
    {
        app.Device.IsNetworkReachable = true;
        app.Http.Restore("://");
        // Only the causes are lifted; the stream that broke is not mended here, so the app has to
        // recover it by itself.
        app.Players.Default.Failure = app.Players.Script("/clips/").Failure = null;
    }
}
