/*
 * Lets a seeded random viewer step through the featured game until the time is up, noting the
 * largest working set after each step. The seed is yielded before the first step, so it has
 * already been handed on when a fault ends the run early; the totals follow only a full run.
 */
using System.Diagnostics;
using Kestrel.Testing;
using Kestrel.Testing.Viewer;

namespace Kestrel.Benchmarks.App;

/// <summary>Ten minutes of the random viewer in the real window, with real streams. The first fault ends it.</summary>
internal sealed class RoamingBenchmark : ILongBenchmark
{
    private static readonly TimeSpan _length = TimeSpan.FromMinutes(10);

    public IEnumerable<Figure> Measure()
    {
        using var app = new DemoViewer();
        app.WatchFeaturedGame();
        var hands = new Hands(app.Stage.Engine, condition => app.Stage.PlayUntil(condition), _ => Thread.Sleep(0.3.Seconds()));
        var seed = Random.Shared.Next(1000);
        yield return new("Seed", seed, null, "");

        var viewer = new RandomViewer(hands, app.Backend.Accounts.Viewer, seed);
        var (clock, mostMemory) = (Stopwatch.StartNew(), 0L);
        // The clock is read only between steps, so the last step may end after the ten minutes.
        while (clock.Elapsed < _length)
        {
            viewer.Step();
            mostMemory = Math.Max(mostMemory, Environment.WorkingSet);
        }
        yield return new("Steps without a fault", viewer.Steps, null, "steps");
        yield return new("Different controls clicked", viewer.Clicked.Count, null, "controls");
        yield return new("Most memory", mostMemory / 1e6, null, "MB");
    }
}
