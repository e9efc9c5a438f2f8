using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The token service's answer. The token is opaque, except for two UTC times of day at fixed places.</summary>
public sealed class CDNTokenModel
{
    private const int StartAt = 14;
    private const int ExpiryAt = 35;
    private const string TimeFormat = "HHmmss";
    private const float FallbackRefreshSeconds = 60;

    public string? token { get; set; }

    /// <summary>Nine tenths of the token's life; a minute when it has none that can be read within one day.</summary>
    [JsonIgnore]
    public float RefreshSeconds => TimeAt(StartAt) is { } start && TimeAt(ExpiryAt) is { } expiry && expiry > start
        ? 0.9f * (float)(expiry - start).TotalSeconds
        : FallbackRefreshSeconds;

    /// <summary>How long the token lasts, across midnight too; null when its times cannot be read.</summary>
    // Only the length counts: the times of day are on the server's clock, which may differ from the device's.
    [JsonIgnore]
    public TimeSpan? Lifetime => TimeAt(StartAt) is { } start && TimeAt(ExpiryAt) is { } expiry ? expiry - start : null;

    private TimeOnly? TimeAt(int index) =>
        token?.Length >= index + TimeFormat.Length
        && TimeOnly.TryParseExact(
            token.AsSpan(index, TimeFormat.Length), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;
}
