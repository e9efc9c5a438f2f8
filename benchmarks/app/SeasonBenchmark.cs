using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.UI;
using VantaraApps.KestrelBeta;

namespace Kestrel.Benchmarks.App;

/// <summary>The Games and Schedule tabs with a whole season each, scrolled from end to end in the real window.</summary>
internal sealed class SeasonBenchmark : IBenchmark
{
    private const int GameCount = 272;
    private const int GamesAWeek = 16;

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
            var scrolling = viewer.Stage.Play(ScrollToTheEnd(viewer.Stage.Engine, list));
            yield return new($"{tab}, {GameCount} games: median frame", scrolling.FrameTime(50), null, "ms");
            yield return new($"{tab}, {GameCount} games: 99% of frames", scrolling.FrameTime(99), 16.7, "ms");
            yield return new($"{tab}, {GameCount} games: memory", scrolling.Megabytes, null, "MB");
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

    private static IEnumerator<Wait> ScrollToTheEnd(Engine engine, ScrollView list)
    {
        engine.Input.ReportHover(engine.Screen.Size / 2);
        while (list.NormalizedPosition.Y > 0.001f)
        {
            engine.Input.ReportWheel(-0.5f);
            yield return Wait.Frame;
        }
    }
}
