using System.Diagnostics;
using Kestrel.Testing;

namespace Kestrel.Benchmarks.Platform;

/// <summary>From starting the executable, with the demo backend inside it, until its window shows with the first frame.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    public IEnumerable<Figure> Measure()
    {
        using var data = new TempFolder();
        var times = Enumerable.Range(0, Starts).Select(_ => TimeToWindow(data.Path)).Order().ToList();
        yield return new("Start to window, median", times[Starts / 2].TotalMilliseconds, 1000, "ms");
    }

    private static TimeSpan TimeToWindow(string dataFolder)
    {
        var display = new VirtualDisplay();
        var began = Stopwatch.GetTimestamp();
        using var window = new RealWindow(RunningProgram.Built("Kestrel", "--data-dir", dataFolder), display);
        return Stopwatch.GetElapsedTime(began);
    }
}
