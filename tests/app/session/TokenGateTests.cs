using Kestrel.Demo.Backend;
using Kestrel.Testing;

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
}
