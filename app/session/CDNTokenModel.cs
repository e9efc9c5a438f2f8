using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The token service's answer. The token is opaque, except for two UTC times of day at fixed places.</summary>
public sealed class CDNTokenModel
{
    private const int StartAt = 14;
    private const int ExpiryAt = 35;
    private const string TimeFormat = "HHmmss";
    private const float FallbackRefreshSeconds = 60;
    private static readonly TimeSpan ClockAllowance = TimeSpan.FromHours(1);

    public string? token { get; set; }

    /// <summary>Nine tenths of the token's life; a minute when it has none that can be read within one day.</summary>
    [JsonIgnore]
    public float RefreshSeconds => TimeAt(StartAt) is { } start && TimeAt(ExpiryAt) is { } expiry && expiry > start
        ? 0.9f * (float)(expiry - start).TotalSeconds
        : FallbackRefreshSeconds;

    /// <summary>The moment at which the token runs out, given when it arrived; null when its times cannot be read.</summary>
    public DateTime? ExpiresAt(DateTime receivedUtc)
    {
        if (TimeAt(StartAt) is not { } start || TimeAt(ExpiryAt) is not { } expiry)
            return null;

        // The token names no date: it began at the latest such time of day, allowing for a server clock that is ahead.
        var latestStart = receivedUtc + ClockAllowance;
        var began = latestStart - (TimeOnly.FromDateTime(latestStart) - start);
        return began + (expiry - start);
    }

    private TimeOnly? TimeAt(int index) =>
        token?.Length >= index + TimeFormat.Length
        && TimeOnly.TryParseExact(
            token.AsSpan(index, TimeFormat.Length), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;
}
