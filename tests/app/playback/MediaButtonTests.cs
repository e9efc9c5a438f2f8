/*
 * Checks buttons that are not part of a recorded game's overlay by adding them to it. Place
 * attaches a button component to a fresh icon, initialises it with the app's managers and steps
 * once; the tests then send player events or tap it.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>The buttons that the overlay of a recorded game has no use for.</summary>
public sealed class MediaButtonTests
{
    [Fact]
    public void A_jump_to_live_trades_the_ways_forward_for_the_live_indicator_until_a_stream_starts()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds());
        // The expected lists below follow this order: go live, fast forward, live indicator.
        BasicSceneComponent[] buttons =
            [Place(app, new GoLiveButton()), Place(app, new FastFwdButton()), Place(app, new LiveIndicator())];

        app.Send(PlayerEvents.JumpToLive);
        Assert.Equal([false, false, true], buttons.Select(button => button.SceneObject.IsActive));

        // The start of a stream brings back fast forward only; the go-live button stays hidden.
        app.Send(PlayerEvents.Started);
        Assert.Equal([false, true, false], buttons.Select(button => button.SceneObject.IsActive));
    }

    [Fact]
    public void A_pointer_button_seeks_to_its_place()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 20.Seconds());

        app.Tap(Place(app, new PointerBtn { TimePosition = 0.75f }));

        // The position is a fraction of the game's length: 0.75 of two minutes is 90 seconds, or
        // 90,000 milliseconds.
        Assert.Equal(90_000, app.LandedAt);
    }

    private static BasicSceneComponent Place(TestApp app, BasicSceneComponent button)
    {
        IconButton(Icons.Play, out _).With(button).SetParent(app.Overlay.SceneObject);
        button.Init(app.Find<ISceneComponentManager>(), app.Find<IEventManager>());
        app.Step();
        return button;
    }
}
