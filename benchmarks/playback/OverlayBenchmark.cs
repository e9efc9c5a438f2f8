using System.Numerics;
using Kestrel.Testing;
using VantaraApps.KestrelBeta.VideoPlayhead;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks.Playback;

/// <summary>A demo game in the real window, with the controls and the captions up.</summary>
internal sealed class OverlayBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        viewer.WatchFeaturedGame();
        viewer.Stage.Play(1.Seconds());
        viewer.Click(new Vector2(960, 800));
        viewer.Send(PlayheadEvents.ShowCaptions);
        viewer.Send(PlayheadEvents.StopAutoHide);
        viewer.Stage.Play(1.Seconds());

        // The featured game's first slate, which pauses it, comes at 14 s.
        var (picture, view) = (viewer.Picture, viewer.Find<IMediaPlayerController>().CurrentView!);
        var (decoded, taken) = (picture.FramesDecoded, picture.FramesTaken);
        var watching = viewer.Stage.Play(10.Seconds());
        if (!viewer.Find<KestrelSliderController>().IsActiveAndEnabled || !view.isPlaying)
            throw new InvalidOperationException("The game did not play on with its controls up.");
        (decoded, taken) = (picture.FramesDecoded - decoded, picture.FramesTaken - taken);

        yield return new("Overlay and captions: median frame", watching.FrameTime(50), null, "ms");
        yield return new("Overlay and captions: 99% of frames", watching.FrameTime(99), 16.7, "ms");
        yield return new("Overlay and captions: video frames shown", taken / watching.Length.TotalSeconds, null, "Hz");

        // One frame may have been decoded, and not yet drawn, when the time ran out.
        yield return new("Overlay and captions: video frames not shown", Math.Max(decoded - taken - 1, 0), 0, "frames");
        yield return new("Overlay and captions: cores", watching.Cores, null, "cores");
    }
}
