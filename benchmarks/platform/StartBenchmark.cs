using System.Diagnostics;
using Kestrel.Testing;
using SkiaSharp;

namespace Kestrel.Benchmarks.Platform;

/// <summary>From starting the executable, with the demo backend inside it, to the first picture in its window.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    public IEnumerable<Figure> Measure()
    {
        using var data = new TempFolder();
        var times = Enumerable.Range(0, Starts).Select(_ => TimeToFirstPicture(data.Path)).Order().ToList();
        yield return new("Start to first picture, median", times[Starts / 2].TotalMilliseconds, 1000, "ms");
    }

    private static TimeSpan TimeToFirstPicture(string dataFolder)
    {
        var display = new VirtualDisplay();
        var began = Stopwatch.GetTimestamp();
        using var window = new RealWindow(RunningProgram.Built("Kestrel", "--data-dir", dataFolder), display);
        window.WaitFor(picture => picture.GetPixel(picture.Width / 2, picture.Height / 2) != SKColors.Black);
        return Stopwatch.GetElapsedTime(began);
    }
}
