/*
 * Draws a debug panel whose buttons record frame timings and test the battery. OnCreate hands
 * Describe to the panel, and each pass of Describe both draws the buttons and acts on a press. The
 * first button shows or hides the rest; SwitchOff ends both jobs, and also runs on destruction.
 */
using System.Globalization;
using Vantara.Platform;
using Vantara.Platform.Services;
using Vantara.Platform.UI;

namespace VantaraSDK.PrismDevKit.Performance;

/// <summary>A panel, in debug builds only, that records frame timings and tests the battery.</summary>
public sealed class PerformanceLogging : Component
{
    private bool _enablePerformanceLog;
    private BatteryTest? _batteryTest;

    /// <summary>The picture behind the buttons' texts.</summary>
    public Texture? background { get; init; }

    private string ProfilerFolder => Path.Combine(Application.DataFolder, "profiler");

    private BatteryReading Battery => new(Time.Now, Application.Device.BatteryLevel);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (Application.IsDebugBuild)
            SceneObject.With(new ImmediatePanel(Describe) { ButtonBackground = background });
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => SwitchOff();

    private void Describe(ImmediatePanel panel)
    {
        if (panel.Button(_enablePerformanceLog ? "Performance Log ON" : "Performance Log OFF"))
        {
            if (_enablePerformanceLog)
                SwitchOff();
            else
                _enablePerformanceLog = true;
        }
        if (!_enablePerformanceLog)
            return;
        DescribeProfiler(panel);
        DescribeBatteryTest(panel);
    }

    private void SwitchOff()
    {
        // The profiler is shared by the whole engine, so a panel that was never switched on must
        // not stop it when destroyed.
        if (_enablePerformanceLog)
            Engine.Profiler.Stop();
        (_enablePerformanceLog, _batteryTest) = (false, null);
    }

    private void DescribeProfiler(ImmediatePanel panel)
    {
        var isRecording = Engine.Profiler.IsRecording;
        if (panel.Button(isRecording ? "End Profiler Record" : "Start Profiler Record"))
            OnFiles(isRecording ? Engine.Profiler.Stop : StartRecording);
        if (panel.Button("Clear All Logs"))
            OnFiles(ClearLogs);
    }

    private void DescribeBatteryTest(ImmediatePanel panel)
    {
        // A finished test counts as none running: its report stays visible while the button offers
        // a new test.
        var running = _batteryTest is { IsRunning: true } ? _batteryTest : null;
        // The button stands first in the condition so that it is drawn even on the pass that finds
        // the test due. A test started at 10:00 ends on the first pass at or after 10:45.
        if (panel.Button(running is null ? "Start Battery Record" : "End Battery Record") || running?.IsDue(Time.Now) == true)
            _batteryTest = running is null ? new BatteryTest(Battery) : running with { End = Battery };
        if (_batteryTest is not null)
            panel.Text(_batteryTest.Report);
    }

    private void StartRecording()
    {
        SafeFile.CreateFolder(ProfilerFolder, andContents: true);
        var stamp = Time.Now.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture);
        Engine.Profiler.Start(Path.Combine(ProfilerFolder, $"profiler_{stamp}.log"));
    }

    // A recording that ran on would write into a file that no longer exists.
    private void ClearLogs()
    {
        Engine.Profiler.Stop();
        // Deleting a missing folder throws, and there may be none yet.
        if (Directory.Exists(ProfilerFolder))
            Directory.Delete(ProfilerFolder, recursive: true);
    }

    /// <summary>
    /// Runs a change to the log files and logs file and access errors, so that they do not break
    /// the panel; other exceptions pass through.
    /// </summary>
    private void OnFiles(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error("The profiler's logs could not be changed: " + exception.Message);
        }
    }
}
