/*
 * Times the switch from the playing game to a camera's clip and the way back, over rounds that
 * start at different places in the film. Each round seeks, samples the picture, clicks a card,
 * goes back, and then compares the position and picture it returns to with those from before. The
 * figures come out only after the last round, so a wait that times out leaves none.
 */
using Kestrel.Testing;
using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using VantaraApps.KestrelBeta;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks.Cameras;

/// <summary>From the featured game to a camera and back, as the viewer sees it: from the input to the drawn picture.</summary>
internal sealed class CameraSwitchBenchmark : IBenchmark
{
    private const int Rounds = 20, SamplesAcross = 16;
    private const double Limit = 250;

    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        viewer.WatchFeaturedGame();
        viewer.Await("the opening", () => viewer.Picture.FramesTaken > 0);
        var opening = Sample(viewer.Picture);
        List<double> toFlat = [], toRound = [], back = [], misses = [];
        var flashes = 0;

        // Even rounds take the flat camera and odd ones the 360 camera, ten each. The seeks run
        // from 4200 ms to 4200 + 19 * 370 = 11230 ms.
        for (var round = 0; round < Rounds; round++)
        {
            // All through the first play, so that some places lie far from a key frame.
            viewer.Send(BusEvents.VideoSeek, new FractionalEventArgs((4200f + round * 370) / View(viewer).currentStreamLength));
            viewer.Stage.Play(1.Seconds());
            // Sampled before the click, as the picture that the way back should resemble.
            var picture = Sample(viewer.Picture);
            var (name, times) = round % 2 == 0 ? ("A. Lark", toFlat) : ("R.J. Fenn", toRound);
            var card = viewer.Card(name)!;
            times.Add(viewer.TimeToNextStream(() => viewer.Click(card.Transform.WorldRect.Center)));
            viewer.Stage.Play(1.Seconds());

            back.Add(viewer.TimeToNextStream(viewer.PressBack));
            misses.Add(Math.Abs(View(viewer).currentStreamPosition - viewer.Find<UserSelectableController>().VideoPos));
            // A flash is counted when the returned picture is strictly nearer to the opening than
            // to the one before the click; equal distances count as none.
            flashes += Distance(Sample(viewer.Picture), opening) < Distance(Sample(viewer.Picture), picture) ? 1 : 0;
        }

        foreach (var (name, times) in new[] { ("Card to clip", toFlat), ("Card to 360 clip", toRound), ("Back to game", back) })
        {
            // With an even count this is the upper of the two middle values: the sixth of ten, or
            // the eleventh of twenty for the way back.
            yield return new($"{name}: median", times.Order().ElementAt(times.Count / 2), null, "ms");
            yield return new($"{name}: slowest", times.Max(), Limit, "ms");
        }
        yield return new("Back to game: furthest from the saved position", misses.Max(), 100, "ms");
        yield return new("Back to game: flashes of its first picture", flashes, 0, "times");
    }

    private static IMediaPlayerView View(DemoViewer viewer) => viewer.Find<IMediaPlayerController>().CurrentView!;

    // Coarse, but enough to tell the opening titles from the field. The picture may be a texture: it is read back.
    private static int[] Sample(VideoTexture picture)
    {
        using var pixels = PictureCopy.Of(picture.Image)
            ?? throw new InvalidOperationException("The picture could not be read back.");
        // Sixteen steps each way give 256 green values. At a width of 1920 the columns are 0, 120,
        // up to 1800, so no index reaches the edge.
        var steps = Enumerable.Range(0, SamplesAcross);
        return
        [
            .. from x in steps
               from y in steps
               select (int)pixels.GetPixel(x * pixels.Width / SamplesAcross, y * pixels.Height / SamplesAcross).Green,
        ];
    }

    /// <summary>
    /// Values are paired by index, which works because each sample visits its places in the same
    /// order.
    /// </summary>
    private static int Distance(int[] one, int[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Sum();
}
