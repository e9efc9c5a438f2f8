namespace VantaraApps.KestrelBeta.Tests;

public sealed class TokenGateTests
{
    [Fact]
    public void A_game_and_a_clip_that_passes_twice_each_carry_exactly_one_token()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        Assert.EndsWith($".m3u8?{CdnToken.Current.Value}", app.Player.Address);

        var clip = new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", ContentType.TWO_D_VIDEO), "a");
        for (var pass = 0; pass < 2; pass++)
        {
            app.Send(TokenEvents.TokenizeAndPlay, clip);
            app.Play(0.5.Seconds());
            Assert.Equal($"http://films.test/a.mp4?{CdnToken.Current.Value}", app.Player.Address);
        }
    }

    [Fact]
    public void A_request_with_a_token_that_has_run_out_waits_for_a_new_one()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        var old = CdnToken.Current.Value;
        app.Http.Stall(app.Find<IKestrelAppConfigDataService>().GetResourceURL(ServiceKeys.CdnToken));
        app.Pause();
        app.Return(after: TimeSpan.FromHours(24.5));
        var plays = app.Hear(BusEvents.VideoPlay);

        app.Send(TokenEvents.TokenizeAndPlay,
            new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", ContentType.TWO_D_VIDEO), "a"));
        app.Play(2.Seconds());
        Assert.DoesNotContain(plays, heard => heard.Args is VideoEventArgs);

        app.Http.Restore(app.Find<IKestrelAppConfigDataService>().GetResourceURL(ServiceKeys.CdnToken));
        app.RunUntil(() => app.Players.Current?.Address.Contains("a.mp4") == true, limit: 60.Seconds());
        Assert.DoesNotContain(old, app.Player.Address);
    }
}
