using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.UI;
using VantaraApps.KestrelBeta;
using VantaraSDK.PrismDevKit;

namespace Kestrel.Benchmarks.App;

/// <summary>The Games and Schedule tabs with a whole season each, scrolled from end to end in the real window.</summary>
internal sealed class SeasonBenchmark : IBenchmark
{
    private const int GameCount = 272;
    private const int GamesAWeek = 16;

    public IEnumerable<Figure> Measure()
    {
        using var backend = TestBackend.Start();
        var picture = File.ReadAllBytes(Path.Combine(Repository.DemoMedia, "irn-at-hbr/cut/thumbnail.jpg"));
        for (var number = 0; number < GameCount; number++)
            backend.Server.Media.Replace(ThumbnailOf(number), picture);
        backend.Server.Documents.EditContent(FillSeason);
        backend.Server.Documents.EditSchedule(FillSeason);
        using var stage = new Stage();
        var engine = stage.Engine;
        KestrelApp.Start(engine, SettingsFile.Parse(backend.Server.SettingsJson, "The demo's settings"));
        stage.PlayUntil(() => engine.Scenes.ActiveName == SceneNames.SignIn);
        stage.Play(1.Seconds());
        var viewer = backend.Server.Accounts.Viewer;
        stage.Play(engine.Scenes.Find<GigyaAuthenticationController>()!.UserLogin(viewer.UserName, viewer.Password));
        stage.PlayUntil(() => engine.Scenes.ActiveName == SceneNames.Home);

        var filling = stage.Play(8.Seconds());
        yield return new("Filling both lists: longest frame", filling.FrameTime(100), null, "ms");
        foreach (var tab in new[] { TAB.Games, TAB.Schedule })
        {
            engine.Scenes.Find<IEventManager>()!.SendEvent(NavigationEvents.TabSwitch, new TabSwitchEventArgs(tab), null);
            Component view = tab == TAB.Games ? engine.Scenes.Find<GamesView>()! : engine.Scenes.Find<ScheduleView>()!;
            var list = view.SceneObject.GetInChildren<ScrollView>()!;
            stage.PlayUntil(() => list.Content.SceneObject.Children.Count > GameCount);
            var scrolling = stage.Play(ScrollToTheEnd(engine, list));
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
