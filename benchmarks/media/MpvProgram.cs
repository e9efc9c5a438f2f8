using System.Diagnostics;

namespace Kestrel.Benchmarks.Media;

/// <summary>The mpv program in a window of our size, as the yardstick for playing a stream.</summary>
internal sealed class MpvProgram : IDisposable
{
    private const string ShownMark = "first-picture";

    private readonly Process _process;

    /// <summary>Starts it, and waits for its first picture.</summary>
    public MpvProgram(string address)
    {
        string[] arguments =
        [
            "--no-config", "--vo=gpu", "--gpu-sw=yes", "--ao=null", "--geometry=1280x720", "--quiet", "--input-terminal=no",
            "--http-proxy=none", "--demuxer-lavf-o=http_proxy=none", $"--term-playing-msg={ShownMark}", address,
        ];
        var start = new ProcessStartInfo("mpv", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var began = Stopwatch.GetTimestamp();
        _process = Process.Start(start)!;
        _process.BeginErrorReadLine();
        while (_process.StandardOutput.ReadLine() is var line && line != ShownMark)
        {
            if (line is null)
                throw new InvalidOperationException("The mpv program ended without a picture.");
        }
        FirstPicture = Stopwatch.GetElapsedTime(began);
    }

    public TimeSpan FirstPicture { get; }

    /// <summary>How many cores it keeps busy over the given time.</summary>
    public double MeasureCores(TimeSpan time)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(time);
        _process.Refresh();
        return (_process.TotalProcessorTime - before) / time;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
