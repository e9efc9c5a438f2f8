/*
 * Measures the card list while it scrolls and again once it rests. Measure is lazy, so the window
 * stays open until its figures have been read through, and Scroll plays the viewer through the
 * engine's input.
 */
using Kestrel.Testing;
using Vantara.Platform;

namespace Kestrel.Benchmarks.Platform;

/// <summary>A list of 300 cards in the real window, still and scrolling.</summary>
internal sealed class InterfaceBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        using var stage = new Stage();
        stage.Engine.Scenes.Add(Gallery.Scene("Games"));
        stage.Play(1.Seconds());

        var scrolling = stage.Play(Scroll(stage.Engine));
        yield return new("Scrolling 300 cards: median frame", scrolling.FrameTime(50), null, "ms");
        yield return new("Scrolling 300 cards: 99% of frames", scrolling.FrameTime(99), 16.7, "ms");
        yield return new("Scrolling 300 cards: rate", scrolling.FramesDrawn / scrolling.Length.TotalSeconds, null, "Hz");

        // Unmeasured, so that motion left from scrolling does not count towards the still screen.
        stage.Play(5.Seconds());
        var still = stage.Play(5.Seconds());
        yield return new("Still screen: share of one core", still.Cores * 100, 5, "%");
        yield return new("Still screen: frames drawn", still.FramesDrawn, 0, "frames");
        yield return new("Memory", still.Megabytes, null, "MB");
    }

    private static IEnumerator<Wait> Scroll(Engine engine)
    {
        // The pointer rests mid-screen for 900 wheel reports, one a frame, 270 units in all, and
        // is then taken away.
        engine.Input.ReportHover(engine.Screen.Size / 2);
        for (var frame = 0; frame < 900; frame++)
        {
            engine.Input.ReportWheel(-0.3f);
            yield return Wait.Frame;
        }
        engine.Input.ReportHover(null);
    }
}
