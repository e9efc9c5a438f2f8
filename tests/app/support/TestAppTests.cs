/*
 * Checks the test harness itself, using the engine's action queue and hand-driven steps. Disposing
 * an app must throw what its engine swallowed during a frame, a restart must carry stored settings
 * and the clock over, and a tap must wait for its target to show.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>Every other test leans on these: a harness that lost an exception or a stored value would pass anything.</summary>
public sealed class TestAppTests
{
    [Fact]
    public void An_exception_that_the_app_swallowed_fails_the_test()
    {
        var app = TestApp.Start();
        app.Engine.Post(() => throw new InvalidOperationException("lost in a frame"));
        app.Step();

        // Dispose is the call under test, so the app is not held in a using statement, which would
        // dispose it a second time.
        Assert.Contains("lost in a frame", Assert.ThrowsAny<Exception>(app.Dispose).Message);
    }

    [Fact]
    public void A_restart_keeps_the_devices_data_and_its_time_runs_on()
    {
        using var first = TestApp.Start();
        first.Engine.StoredSettings.SetString("note", "kept");
        first.Engine.StoredSettings.Save();
        var quitAt = first.Engine.Time.UtcNow;

        using var second = first.Restart(after: TimeSpan.FromHours(2));

        Assert.Equal("kept", second.Engine.StoredSettings.GetString("note"));
        Assert.Equal(quitAt.AddHours(2), second.Engine.Time.UtcNow, 1.Seconds());
    }

    [Fact]
    public void A_tap_waits_for_its_text_or_its_object_to_show()
    {
        using var app = TestApp.Start();
        var button = Panel(Color.Black).Size(300, 100).Add(Label(Theme.Caption, "Go"))
            .Clickable(out var control).Named("Starter");
        var taps = 0;
        control.Clicked += () => taps++;
        app.Engine.Scenes.KeepAcrossLoads(Canvas(order: SortingOrder.ForcedUpdate + 1, button.Inactive()));
        // The button starts inactive and is switched on by a posted action, so a tap that looked
        // just once, at once, would find nothing.
        app.Engine.Post(() => button.IsActive = true);

        app.Tap("Go");
        app.Tap("Starter");

        Assert.Equal(2, taps);
    }
}
