using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.UI;
using VantaraApps.KestrelBeta;

namespace Kestrel.Benchmarks.App;

/// <summary>The Games and Schedule tabs with a whole season each, scrolled from top to bottom and back, twice, in the real window.</summary>
internal sealed class SeasonBenchmark : IBenchmark
{
    private const int GameCount = 272;
    private const int GamesAWeek = 16;
    private const int Passes = 2;
    private const double MostMegabytes = 400;

    // With nothing changing, what is held moves by about a tenth of a megabyte between readings, as threads come and go
    // with their allocators' caches. A small tile's picture is 0.34 MB, so this allowance is less than one of them.
    private const double HeldJitterMegabytes = 0.25;

    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        var picture = File.ReadAllBytes(Path.Combine(Repository.DemoMedia, "irn-at-hbr/cut/thumbnail.jpg"));
        for (var number = 0; number < GameCount; number++)
            viewer.Backend.Media.Replace(ThumbnailOf(number), picture);
        viewer.Backend.Documents.EditContent(FillSeason);
        viewer.Backend.Documents.EditSchedule(FillSeason);
        viewer.SignIn();
        viewer.Stage.Play(8.Seconds());

        foreach (var tab in new[] { TAB.Games, TAB.Schedule })
        {
            viewer.Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(tab));
            Component view = tab == TAB.Games ? viewer.Find<GamesView>() : viewer.Find<ScheduleView>();
            var list = view.SceneObject.GetInChildren<ScrollView>()!;
            viewer.Await("the whole list", () => list.Content.SceneObject.Children.Count > GameCount);
            var held = new List<double>();
            var passes = Enumerable.Range(0, Passes)
                .Select(_ => viewer.Stage.Play(ScrollThrough(viewer.Stage.Engine, list, held))).ToList();
            var frames = new Measurement([.. passes.SelectMany(pass => pass.Frames)], default, 0, 0);
            yield return new($"{tab}, {GameCount} games: median frame", frames.FrameTime(50), null, "ms");
            yield return new($"{tab}, {GameCount} games: 99% of frames", frames.FrameTime(99), 16.7, "ms");
            for (var pass = 0; pass < Passes; pass++)
                yield return new($"{tab}, {GameCount} games: memory after pass {pass + 1}", passes[pass].Megabytes, MostMegabytes, "MB");

            // A second pass over the same tiles has nothing new to hold. The resident figure still grows by some hundred
            // kilobytes as the runtime compiles code on first use, also for the stand-in server in this process.
            for (var pass = 0; pass < Passes; pass++)
            {
                var limit = pass == 0 ? (double?)null : held[0] + HeldJitterMegabytes;
                yield return new($"{tab}, {GameCount} games: held after pass {pass + 1}", held[pass], limit, "MB");
            }
        }
    }

    // An address of its own makes every tile download, decode and draw a picture of its own.
    private static string ThumbnailOf(int number) => $"{MediaLibrary.Placeholder}/season/{number}.jpg";

    private static void FillSeason(JsonArray games)
    {
        var patterns = games.ToList();
        games.Clear();
        for (var number = 0; number < GameCount; number++)
        {
            var game = patterns[number % patterns.Count]!.DeepClone();
            game["gameId"] = $"game-{number}";
            game["weekNumber"] = $"{(GameCount - 1 - number) / GamesAWeek + 1}";
            foreach (var content in game["content"]!.AsArray())
                content!["contentThumbnailUrl"] = ThumbnailOf(number);
            games.Add(game);
        }
    }

    // To the end of the list and back to its top, by the wheel over its middle.
    private static IEnumerator<Wait> ScrollThrough(Engine engine, ScrollView list, List<double> held)
    {
        engine.Input.ReportHover(engine.Screen.Size / 2);
        foreach (var (step, isThere) in new (float, Func<bool>)[]
        {
            (-0.5f, () => list.NormalizedPosition.Y <= 0.001f), (0.5f, () => list.NormalizedPosition.Y >= 0.999f),
        })
        {
            while (!isThere())
            {
                engine.Input.ReportWheel(step);
                yield return Wait.Frame;
            }
        }

        // Memory is read once the list rests and what the pass left behind is collected: what stays is what is held.
        yield return Wait.Seconds(1);
        held.Add(HeldMemory.CollectAndRead());
    }
}
