using System.Globalization;

namespace VantaraSDK.PrismDevKit.Performance;

/// <summary>The battery's level from 0 to 1, or -1 on a device without one, at a local time.</summary>
internal readonly record struct BatteryReading(DateTime Time, float Level)
{
    public string Describe(string moment)
    {
        var level = Level < 0 ? "-1" : FormattableString.Invariant($"{Level * 100:0.##}%");
        return $"{moment} Time : {Time.ToString("MM/dd hh:mm:ss", CultureInfo.InvariantCulture)}\n{moment} Battery : {level}";
    }
}

/// <summary>A test of the battery's drain: it passes when a whole battery would outlast the longest test.</summary>
internal sealed record BatteryTest(BatteryReading Start, BatteryReading? End = null)
{
    private const int MAX_RUNNING_TIME_IN_M = 45;
    private const float MAX_BATTERY = 1;

    public bool IsRunning => End is null;

    public string Report => End is { } end
        ? $"{Start.Describe("Start")}\n\n{end.Describe("End")}\n\nTest Result : {(Passes(end) ? "Pass" : "Failed")}"
        : Start.Describe("Start");

    public bool IsDue(DateTime now) => (now - Start.Time).TotalMinutes >= MAX_RUNNING_TIME_IN_M;

    private bool Passes(BatteryReading end)
    {
        var (minutes, drop) = ((end.Time - Start.Time).TotalMinutes, Start.Level - end.Level);
        return minutes <= 0 || drop / minutes < MAX_BATTERY / MAX_RUNNING_TIME_IN_M;
    }
}
