/*
 * Repeats the same stretch of a game fifty times and checks that nothing piles up. Each round
 * seeks to a slate, waits until it has come and gone, and then visits two pairs of cameras, which
 * makes 50 × 4 = 200 clips. After the last round the log, the number of components and the open
 * players are compared with what a single visit may leave.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class LongVisitTests
{
    [Theory]
    [InlineData(PlatformType.MOBILE, false)]
    [InlineData(PlatformType.WEB, true)]
    public void Fifty_slates_and_two_hundred_camera_switches_change_nothing_and_leave_nothing_behind(
        PlatformType layout, bool hasGrid)
    {
        var setup = (hasGrid ? TestSetup.OtherGroup : new TestSetup()) with { Layout = layout };
        using var app = TestApp.Watching(Games.WithSlates, setup: setup);
        var slates = app.Find<ISlateController>();
        List<int> componentCounts = [];

        for (var round = 0; round < 50; round++)
        {
            app.SeekTo(34.5.Seconds());
            // The slate must be seen to start before its end is awaited; otherwise the next wait
            // could succeed before the slate had appeared at all.
            app.RunUntil(() => slates.isSlateEnabled);
            app.RunUntil(() => !slates.isSlateEnabled && app.Player.IsPlaying);
            VisitCameras(app, hasGrid, ("A. Lark", "lark"), ("R.J. Fenn", "fenn"));
            VisitCameras(app, hasGrid, ("End Zone", "static"), ("A. Lark", "lark"));
            componentCounts.Add(app.Engine.Scenes.FindAll<Component>(includeInactive: true).Count);
        }

        // Each return from a clip hides the controls twice. Past the bus's limit the repeat is dropped; nothing else may be.
        Assert.All(app.Log.Errors, error => Assert.EndsWith($"event discarded: {PlayheadEvents.ControlsHidden}", error));
        // The second round is the baseline, so components that the first visit creates once do not
        // count as growth.
        Assert.Equal(componentCounts[1], componentCounts[^1]);
        Assert.Single(app.Players.Players, player => !player.IsReleased);
    }

    private static void VisitCameras(TestApp app, bool hasGrid, params (string Card, string Clip)[] cameras)
    {
        app.Play(0.3.Seconds());
        // In the grid layout the cards may be out of sight, and "Cameras" is tapped just when the
        // first card is not shown.
        if (hasGrid && !app.Shows("A. Lark"))
            app.Tap("Cameras");
        foreach (var (card, clip) in cameras)
        {
            app.PlayClip(card);
            Assert.Contains($"/clips/{clip}", app.Player.Address);
        }

        // The place in the game is read while the clip is still on, because going back must resume
        // there. The game may be at most 1 behind this value and 100 ahead of it.
        var left = app.Find<UserSelectableController>().VideoPos;
        app.PressBack();
        app.RunUntil(() => app.Players.Current is { IsPlaying: true } player && !player.Address.Contains("/clips/"));
        Assert.InRange(app.Player.Position - left, -1, 100);
        Assert.False(app.ShowsScrubBar);
    }
}
