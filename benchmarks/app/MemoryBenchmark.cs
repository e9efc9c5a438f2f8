using Kestrel.Testing;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks;

/// <summary>The whole process, demo backend included: while a game plays, and after many camera switches.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Switches = 200;
    private const float FirstPlayMilliseconds = 4500;

    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        viewer.WatchFeaturedGame();
        var (playing, peak) = Watch(viewer);
        yield return new("While a game plays: median", playing, 400, "MB");
        yield return new("While a game plays: most, under a slate", peak, 400, "MB");

        for (var round = 0; round < Switches / 2; round++)
        {
            var length = viewer.Find<IMediaPlayerController>().CurrentView!.currentStreamLength;
            viewer.Send(BusEvents.VideoSeek, new FractionalEventArgs(FirstPlayMilliseconds / length));
            var name = round % 2 == 0 ? "A. Lark" : "R.J. Fenn";
            viewer.Stage.Play(0.4.Seconds());
            viewer.Await("the camera's card", () => viewer.Card(name) is not null);
            viewer.TimeToNextStream(() => viewer.Click(viewer.Card(name)!.Transform.WorldRect.Center));
            viewer.TimeToNextStream(viewer.PressBack);
        }

        yield return new($"After {Switches} camera switches: median", Watch(viewer).Median, playing * 1.1, "MB");
    }

    private static (double Median, double Most) Watch(DemoViewer viewer)
    {
        var samples = Enumerable.Range(0, 30).Select(_ => viewer.Stage.Play(1.Seconds()).Megabytes).Order().ToList();
        return (samples[samples.Count / 2], samples[^1]);
    }
}
