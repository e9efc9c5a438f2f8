/*
 * Extension methods that turn plain counts into TimeSpan values, so that a test can write
 * 45.Minutes() or 0.2.Seconds(); seconds alone also take fractions.
 */
namespace Kestrel.Testing;

/// <summary>Times as they are spoken: <c>41.Seconds()</c>.</summary>
public static class Durations
{
    public static TimeSpan Milliseconds(this int count) => TimeSpan.FromMilliseconds(count);

    public static TimeSpan Seconds(this int count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Seconds(this double count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Minutes(this int count) => TimeSpan.FromMinutes(count);

    public static TimeSpan Hours(this int count) => TimeSpan.FromHours(count);
}
