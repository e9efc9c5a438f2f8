using System.Diagnostics;
using System.Text;
using Assets.Modules.Data.Scripts;

namespace Kestrel.Benchmarks.App;

/// <summary>
/// Reading a large caption file on the main thread: cues that all start together must cost about what as many cues at
/// starts of their own cost, so that no file of either kind freezes the window.
/// </summary>
internal sealed class CaptionsBenchmark : IBenchmark
{
    private const int Cues = 40_000, Runs = 3;

    public IEnumerable<Figure> Measure()
    {
        var ownStarts = Fastest(File(cue => cue));
        var oneStart = Fastest(File(_ => 0));
        yield return new($"{Cues:N0} cues, each at its own start", ownStarts, null, "ms");
        yield return new($"{Cues:N0} cues, all at one start", oneStart, null, "ms");
        yield return new("One start against their own starts", oneStart / ownStarts, 2, "times");
    }

    private static string File(Func<int, int> second)
    {
        var file = new StringBuilder("WEBVTT\n\n");
        for (var cue = 0; cue < Cues; cue++)
        {
            var start = TimeSpan.FromSeconds(second(cue));
            file.Append($"{start:hh\\:mm\\:ss\\.fff} --> {start + TimeSpan.FromSeconds(4):hh\\:mm\\:ss\\.fff}\n");
            file.Append($"Fenn, {cue}\n\n");
        }
        return file.ToString();
    }

    private static double Fastest(string file)
    {
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var began = Stopwatch.GetTimestamp();
            KestrelBetaWebvttParser.ParseWebvttContent(file, out var model);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            GC.KeepAlive(model);
        }
        return times.Min();
    }
}
