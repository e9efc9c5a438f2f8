using System.Globalization;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class TokenRecordTests
{
    [Theory]
    [InlineData("100000", "110000", "27 10:00:05", "27 11:00:00", 3240)]
    [InlineData("100000", "110000", "27 09:58:00", "27 11:00:00", 3240)]
    [InlineData("100000", "110000", "27 23:00:00", "27 11:00:00", 3240)]
    [InlineData("235000", "002000", "27 23:51:00", "28 00:20:00", 60)]
    [InlineData("235000", "002000", "28 00:05:00", "28 00:20:00", 60)]
    [InlineData("230000", "235500", "28 00:05:00", "27 23:55:00", 2970)]
    [InlineData("100000", "100000", "27 10:00:00", "27 10:00:00", 60)]
    [InlineData("100000", "99never", "27 10:00:00", null, 60)]
    [InlineData("100000", "1", "27 10:00:00", null, 60)]
    public void A_content_tokens_times_of_day_give_its_expiry_and_its_refresh(
        string start, string expiry, string received, string? expires, float refresh)
    {
        var answer = new CDNTokenModel { token = $"stime=20260927{start}&etime=20260927{expiry}" };

        Assert.Equal(expires is null ? null : September(expires), answer.ExpiresAt(September(received)));
        Assert.Equal(refresh, answer.RefreshSeconds, 0.01);
    }

    [Theory]
    [InlineData("4600", 3240)]
    [InlineData("999", 0)]
    [InlineData("soon", 0)]
    [InlineData(null, 0)]
    public void A_session_is_renewed_after_nine_tenths_of_its_remaining_life(string? expiry, float seconds)
    {
        var answer = new KestrelBetaSessionDataModel { token_expiry = expiry };
        Assert.Equal(seconds, answer.SecondsUntilRenewal(DateTime.UnixEpoch.AddSeconds(1000)), 0.01);
    }

    private static DateTime September(string dayAndTime) =>
        DateTime.Parse($"2026-09-{dayAndTime}", CultureInfo.InvariantCulture);
}
