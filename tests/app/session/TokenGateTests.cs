/*
 * Checks the step between a request to play and the player: TokenizeAndPlay goes in, and VideoPlay
 * comes out with the content token added to the address. The tests cover repeated requests, a
 * token that has run out and a device clock that disagrees with the server's. Stalling the token's
 * address keeps a new token from arriving and hiding the result.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class TokenGateTests
{
    [Fact]
    public void A_game_and_a_clip_that_passes_twice_each_carry_exactly_one_token()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        Assert.EndsWith($".m3u8?{CdnToken.Current.Value}", app.Player.Address);

        // The same object is sent twice on purpose. If the token were written back into it, the
        // second pass would add another.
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
        // The absence outlasts the old token, and the stalled address holds back its successor.
        app.Return(after: TimeSpan.FromHours(24.5));
        var plays = app.Hear(BusEvents.VideoPlay);

        app.Send(TokenEvents.TokenizeAndPlay,
            new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", ContentType.TWO_D_VIDEO), "a"));
        app.Play(2.Seconds());
        // VideoPlay is also sent without video arguments, so only those that carry a video count.
        Assert.DoesNotContain(plays, heard => heard.Args is VideoEventArgs);

        app.Http.Restore(app.Find<IKestrelAppConfigDataService>().GetResourceURL(ServiceKeys.CdnToken));
        // The clip is not requested again; the waiting request must go through by itself.
        app.RunUntil(() => app.Players.Current?.Address.Contains("a.mp4") == true, limit: 60.Seconds());
        Assert.DoesNotContain(old, app.Player.Address);
    }

    [Theory]
    [InlineData(-150)]
    [InlineData(-10)]
    [InlineData(130)]
    [InlineData(-23 * 60)]
    public void A_new_content_token_lasts_its_whole_life_however_far_off_the_device_clock_is(int deviceMinutesAhead)
    {
        using var app = TestApp.SignedIn();
        var tokens = app.Find<IKestrelAppConfigDataService>().GetResourceURL(ServiceKeys.CdnToken);
        // A device 130 minutes ahead that shows 12:00 gives a server time of 9:50 and a token that
        // ends at 10:50. Compared directly with the device's clock, it would be dead on arrival.
        var server = app.Engine.Time.UtcNow.AddMinutes(-deviceMinutesAhead);
        app.Http.Answer(tokens, Json.Write(new { token = $"start={Stamp(server)}&until={Stamp(server.AddHours(1))}&sig=x" }));
        app.Find<IKestrelCdnTokenDataService>().StartDataFetching();
        app.RunUntil(() => CdnToken.Current.Value.EndsWith("&sig=x", StringComparison.Ordinal));
        app.Http.Stall(tokens);
        var asked = app.Http.CallsTo(tokens).Count;
        var plays = app.Hear(BusEvents.VideoPlay);

        app.Send(TokenEvents.TokenizeAndPlay,
            new VideoEventArgs(new MinimalContentDataModel("http://films.test/a.mp4", ContentType.TWO_D_VIDEO), "a"));
        // A single frame is enough only if the token is accepted without asking for another.
        app.Step();

        Assert.Contains(plays, heard => heard.Args is VideoEventArgs);
        Assert.Equal(asked, app.Http.CallsTo(tokens).Count);
        // The token's hour is measured from its arrival: valid after 59 minutes, no longer after
        // 61.
        app.Advance(TimeSpan.FromMinutes(59), frame: 1.Seconds());
        Assert.True(CdnToken.Current.IsValid);
        app.Advance(TimeSpan.FromMinutes(2), frame: 1.Seconds());
        Assert.False(CdnToken.Current.IsValid);
    }

    /// <summary>
    /// The invariant culture keeps the Gregorian calendar, whatever the machine's settings.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
}
