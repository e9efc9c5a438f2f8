using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform;
using VantaraApps.KestrelBeta;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;
using VantaraSDK.TimeLine;

namespace Kestrel.Benchmarks;

/// <summary>
/// The whole process, demo backend included, on a new viewer's way: sign-in, the Games tab with its pictures, the game's
/// tutorial, the game through its slates, a flat camera clip, the 360-degree tutorial and clip, back to the game, and the same
/// game twice more. Then many camera switches.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Viewings = 3;
    private const int Switches = 200;
    private const float FirstPlayMilliseconds = 4500;
    private const double MostMegabytes = 400;

    // A viewing draws the same screens each time; what a later one adds beyond this was left behind by an earlier one.
    private const double LaterViewingMegabytes = 5;

    private static readonly int[] _slateSeconds = [14, 30, 46, 62];
    private static readonly Vector2 _rightSide = new(1860, 540);

    public IEnumerable<Figure> Measure() => NewViewersWay().Concat(SwitchMany());

    private static IEnumerable<Figure> NewViewersWay()
    {
        using var viewer = new DemoViewer(isNewViewer: true);
        viewer.SignIn();
        var mostOnGames = ShowGames(viewer);
        List<double> viewings = [];
        for (var viewing = 0; viewing < Viewings; viewing++)
        {
            ResidentPeak.Reset();
            Watch(viewer, isFirst: viewing == 0);
            viewings.Add(ResidentPeak.Read());
            viewer.Stage.Play(2.Seconds());
            yield return new($"Home after viewing {viewing + 1}: held", HeldMemory.CollectAndRead(), null, "MB");
        }
        var most = Math.Max(viewings.Max(), mostOnGames);
        yield return new("A new viewer's way, three viewings: most", most, MostMegabytes, "MB");
        yield return new("First viewing: most", viewings[0], null, "MB");
        yield return new("Second viewing: most", viewings[1], null, "MB");
        yield return new("Third viewing: most", viewings[2], viewings[0] + LaterViewingMegabytes, "MB");
    }

    /// <summary>A viewer who has seen the tutorials switches cameras many times over, in the same process.</summary>
    private static IEnumerable<Figure> SwitchMany()
    {
        using var viewer = new DemoViewer();
        viewer.WatchFeaturedGame();
        var playing = Median(viewer);
        yield return new("While a game plays: median", playing, MostMegabytes, "MB");
        for (var round = 0; round < Switches / 2; round++)
        {
            SeekToFirstPlay(viewer);
            var name = round % 2 == 0 ? "A. Lark" : "R.J. Fenn";
            viewer.Stage.Play(0.4.Seconds());
            viewer.Await("the camera's card", () => viewer.Card(name) is not null);
            viewer.TimeToNextStream(() => viewer.Click(viewer.Card(name)!.Transform.WorldRect.Center));
            viewer.TimeToNextStream(viewer.PressBack);
        }
        yield return new($"After {Switches} camera switches: median", Median(viewer), playing * 1.1, "MB");
    }

    // The Games tab with its pictures, scrolled down a little and back; says the most resident memory so far.
    private static double ShowGames(DemoViewer viewer)
    {
        var engine = viewer.Stage.Engine;
        viewer.Await("the games' pictures", () => engine.Scenes.FindAll<TileView>() is { Count: > 0 } tiles
            && tiles.TrueForAll(tile => !tile.isNearView || tile.tileImage.Sprite is not null));
        engine.Input.ReportHover(engine.Screen.Size / 2);
        foreach (var step in new[] { -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f })
        {
            engine.Input.ReportWheel(step);
            viewer.Stage.Play(0.2.Seconds());
        }
        viewer.Stage.Play(2.Seconds());
        return ResidentPeak.Read();
    }

    // From the featured tile to the game through its slates and two cameras, and back to the Games tab.
    private static void Watch(DemoViewer viewer, bool isFirst)
    {
        viewer.Click("PrimaryTile");
        if (isFirst)
            ReadPages(viewer, "Jump from play to play", pages: 4);
        viewer.Await("the picture", () => viewer.Stage.Engine.Scenes.Find<IMediaPlayerController>()?.CurrentView is { isReady: true });
        viewer.Stage.Play(1.Seconds());

        var (slates, view) = (viewer.Find<ISlateController>(), viewer.Find<IMediaPlayerController>().CurrentView!);
        foreach (var second in _slateSeconds)
        {
            viewer.Send(BusEvents.VideoSeek, new FractionalEventArgs((second - 1) * 1000f / view.currentStreamLength));
            viewer.Await($"the slate at {second} s", () => slates.isSlateEnabled);
            viewer.Await("the game to go on", () => !slates.isSlateEnabled && view.currentStreamPosition > (second + 1) * 1000);
        }

        foreach (var (name, isRound) in new[] { ("A. Lark", false), ("R.J. Fenn", true) })
        {
            SeekToFirstPlay(viewer);
            viewer.Stage.Play(1.Seconds());
            viewer.Await("the camera's card", () => viewer.Card(name) is not null);
            viewer.TimeToNextStream(() =>
            {
                viewer.Click(viewer.Card(name)!.Transform.WorldRect.Center);
                if (isRound && isFirst)
                    ReadPages(viewer, "Look around", pages: 2);
            });
            if (isRound)
                LookAround(viewer);
            viewer.Stage.Play(3.Seconds());
            viewer.TimeToNextStream(viewer.PressBack);
            viewer.Stage.Play(2.Seconds());
        }

        viewer.PressBack();
        viewer.Await("the home scene", () => viewer.Stage.Engine.Scenes.ActiveName == SceneNames.Home);

        // A game watched brings the offer of a survey, which this viewer turns down.
        viewer.Stage.Play(2.Seconds());
        if (viewer.PlaceOf("Not now") is not null)
            viewer.Click("Not now");
        viewer.Stage.Play(1.Seconds());
    }

    private static void ReadPages(DemoViewer viewer, string firstPage, int pages)
    {
        viewer.Await($"the page \"{firstPage}\"", () => viewer.PlaceOf(firstPage) is not null);
        viewer.Stage.Play(0.5.Seconds());
        for (var page = 1; page < pages; page++)
        {
            viewer.Click(_rightSide);
            viewer.Stage.Play(0.5.Seconds());
        }
        viewer.Click("Got it");
    }

    // The arrow keys turn the view, as a viewer without a gyroscope does.
    private static void LookAround(DemoViewer viewer)
    {
        var input = viewer.Stage.Engine.Input;
        foreach (var key in new[] { Key.Left, Key.Up })
        {
            input.ReportKeyDown(key);
            viewer.Stage.Play(0.5.Seconds());
            input.ReportKeyUp(key);
        }
    }

    private static void SeekToFirstPlay(DemoViewer viewer)
    {
        var length = viewer.Find<IMediaPlayerController>().CurrentView!.currentStreamLength;
        viewer.Send(BusEvents.VideoSeek, new FractionalEventArgs(FirstPlayMilliseconds / length));
    }

    private static double Median(DemoViewer viewer)
    {
        var samples = Enumerable.Range(0, 30).Select(_ => viewer.Stage.Play(1.Seconds()).Megabytes).Order().ToList();
        return samples[samples.Count / 2];
    }
}
