/*
 * Lets a random viewer use the signed-in app for a set number of steps and checks the open streams
 * after each one. The seed decides the setup, the delays of the scripted players, the stalls and
 * the viewer's choices. The viewer acts through Hands, which waits on conditions by running the
 * app and passes longer absences to StayAway.
 */
using Kestrel.Testing.Viewer;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class RandomViewerTests
{
    public static TheoryData<int> Seeds => [.. Soak.Seeds(usually: 8, soaking: 100)];

    [Theory, MemberData(nameof(Seeds))]
    public void Nothing_that_a_viewer_does_breaks_the_app(int seed) => Roam(seed, steps: Soak.IsOn ? 1000 : 200);

    /// <summary>
    /// The app is disposed when this returns, so a caller can read the returned viewer's record but
    /// cannot let it take further steps.
    /// </summary>
    internal static RandomViewer Roam(int seed, int steps)
    {
        // Every eight seeds go through both layouts, both groups, and viewers with and without tutorials ahead of them.
        using var app = TestApp.SignedIn(((seed & 1) == 0 ? new TestSetup() : TestSetup.OtherGroup) with
        {
            Layout = (seed & 2) == 0 ? PlatformType.MOBILE : PlatformType.WEB,
            IsNewViewer = (seed & 4) != 0,
            DemoMedia = true,
        });
        var chance = new Random(seed);
        foreach (var script in new[] { app.Players.Default, app.Players.Script("/clips/") })
            (script.LoadTime, script.SeekTime) = ((chance.NextDouble() * 0.8).Seconds(), (chance.NextDouble() * 0.3).Seconds());

        var viewer = new RandomViewer(new Hands(app.Engine, condition => app.RunUntil(condition), StayAway), app.Viewer, seed);
        List<ITimer> stalls = [];
        while (viewer.Steps < steps)
        {
            // About one step in twenty stalls the current player, so 200 steps bring some ten
            // stalls of up to 4 seconds each.
            if (chance.Next(20) == 0 && app.Players.Current is { } player)
                stalls.Add(Stall(app, player, (chance.NextDouble() * 4).Seconds()));
            viewer.Step();
            var streams = app.Players.Players.Where(player => !player.IsReleased).ToList();
            viewer.Expect(streams.Count <= (app.Scene == SceneNames.Video ? 1 : 0), "A stream was left open.");
            // The pattern matches when exactly one stream is open, playing, and at a speed other
            // than 1. That is allowed for a clip alone.
            viewer.Expect(streams is not [{ IsPlaying: true, Speed: not 1 } slow] || slow.Address.Contains("/clips/"),
                "The game plays in slow motion.");
        }

        stalls.ForEach(timer => timer.Dispose());
        Assert.NotEmpty(app.Players.Players);
        return viewer;

        // The requests under way are answered first, or the leap of the clock would time them out.
        void StayAway(TimeSpan time)
        {
            // WaitAny returns when the combined task ends, even in failure, and does not rethrow
            // its exception as Wait would. A failed request therefore does not end the visit here.
            Task.WaitAny(Task.WhenAll(app.Engine.PendingWork));
            app.Clock.Advance(time);
        }
    }

    private static ITimer Stall(TestApp app, ScriptedPlayer player, TimeSpan length)
    {
        player.IsStalled = true;
        // The infinite period makes the timer fire once. It runs on the app's clock, so the stall
        // ends as that clock advances, and the caller has to dispose it.
        return app.Clock.CreateTimer(_ => player.IsStalled = false, null, length, Timeout.InfiniteTimeSpan);
    }
}
