/*
 * Times the frames in which slates appear over the playing game. For each slate it seeks to
 * shortly before, waits until the slate is enabled, measures 1.2 s, and lets the game go on before
 * the next seek.
 */
using Kestrel.Testing;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;
using VantaraSDK.TimeLine;

namespace Kestrel.Benchmarks.Playback;

/// <summary>The featured game's first four slates, one of each layout, in the real window.</summary>
internal sealed class SlateBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        viewer.WatchFeaturedGame();
        viewer.Stage.Play(1.Seconds());
        var (slates, view) = (viewer.Find<ISlateController>(), viewer.Find<IMediaPlayerController>().CurrentView!);
        List<Measurement> reveals = [];
        foreach (var second in new[] { 14, 30, 46, 62 })
        {
            // Lands one second early, as a fraction of the length: for second 14 of a 100000 ms
            // stream, 0.13.
            viewer.Send(BusEvents.VideoSeek, new FractionalEventArgs((second - 1) * 1000f / view.currentStreamLength));
            viewer.Await($"the slate at {second} s", () => slates.isSlateEnabled);
            reveals.Add(viewer.Stage.Play(1.2.Seconds()));
            viewer.Await("the game to go on", () => !slates.isSlateEnabled && view.currentStreamPosition > (second + 1) * 1000);
        }

        // Averages the four medians, while the figure after it takes the single slowest frame of
        // all four.
        yield return new("Slate reveal: median frame", reveals.Average(reveal => reveal.FrameTime(50)), 16.7, "ms");
        yield return new("Slate reveal: slowest frame", reveals.Max(reveal => reveal.FrameTime(100)), null, "ms");
    }
}
