/*
 * Checks the arithmetic that turns the times in a token answer into a lifetime and a delay until
 * renewal.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class TokenRecordTests
{
    /// <summary>
    /// From 10:00 to 11:00 is 3600 seconds, and nine tenths of that is 3240. An end earlier in the
    /// day than the start belongs to the next day, so 23:50 to 00:20 lasts 30 minutes.
    /// </summary>
    [Theory]
    [InlineData("100000", "110000", 60, 3240)]
    [InlineData("235000", "002000", 30, 60)]
    [InlineData("230000", "235500", 55, 2970)]
    [InlineData("100000", "100000", 0, 60)]
    [InlineData("100000", "99never", null, 60)]
    [InlineData("100000", "1", null, 60)]
    public void A_content_tokens_times_of_day_give_its_life_and_its_refresh(
        string start, string expiry, int? minutes, float refresh)
    {
        var answer = new CDNTokenModel { token = $"stime=20260927{start}&etime=20260927{expiry}" };

        Assert.Equal(minutes is { } life ? TimeSpan.FromMinutes(life) : null, answer.Lifetime);
        Assert.Equal(refresh, answer.RefreshSeconds, 0.01);
    }

    /// <summary>
    /// At second 1000, an expiry of 4600 leaves 3600 seconds, hence 3240.
    /// </summary>
    [Theory]
    [InlineData("4600", 3240)]
    [InlineData("999", 90)]
    [InlineData("soon", 0)]
    [InlineData(null, 0)]
    public void A_session_is_renewed_after_nine_tenths_of_its_remaining_life(string? expiry, float seconds)
    {
        var answer = new KestrelBetaSessionDataModel { token_expiry = expiry };
        Assert.Equal(seconds, answer.SecondsUntilRenewal(DateTime.UnixEpoch.AddSeconds(1000)), 0.01);
    }
}
