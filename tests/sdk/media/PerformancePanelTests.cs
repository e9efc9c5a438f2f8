/*
 * Works the performance panel through its visible buttons and checks the files it writes and the
 * verdicts it shows. Each test builds its own hosts, because the panel depends on the debug flag
 * given to the constructor.
 */
using Kestrel.Testing;

namespace VantaraSDK.Tests;

public sealed class PerformancePanelTests
{
    [Fact]
    public void Only_a_debug_build_has_the_panel_which_records_frames_and_clears_them()
    {
        using (var release = new SampleHost())
            Assert.False(release.Shows("Performance Log OFF"));

        using var host = new SampleHost(debug: true);
        var folder = Path.Combine(host.DataFolder, "profiler");
        Press(host, "Performance Log OFF", "Start Profiler Record", "End Profiler Record");
        Assert.True(File.ReadAllLines(Assert.Single(Directory.GetFiles(folder, "profiler_*.log"))).Length > 2);
        Press(host, "Clear All Logs");
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// A fall from 90% to 40% fails after 10 minutes but passes after 45. A level of -1 is printed
    /// without a percent sign and passes. In the 45-minute case no end button is pressed, since the
    /// recording has to stop by itself.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.4f, 10, "End Battery : 40%\n\nTest Result : Failed")]
    [InlineData(0.9f, 0.4f, 45, "End Battery : 40%\n\nTest Result : Pass")]
    [InlineData(-1, -1, 10, "End Battery : -1\n\nTest Result : Pass")]
    public void The_battery_test_gives_its_verdict_and_ends_by_itself_after_45_minutes(
        float from, float to, int minutes, string ending)
    {
        using var host = new SampleHost(debug: true);
        host.Device.BatteryLevel = from;
        Press(host, "Performance Log OFF", "Start Battery Record");
        host.Device.BatteryLevel = to;
        host.Clock.Advance(minutes.Minutes());
        host.Step(2);
        if (minutes < 45)
            Press(host, "End Battery Record");
        Assert.Contains(host.Texts(), text => text.EndsWith(ending));
    }

    private static void Press(SampleHost host, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Tap throws if the text is not in sight, so the steps after each press give the next
            // button time to appear.
            host.Tap(button);
            host.Step(2);
        }
    }
}
