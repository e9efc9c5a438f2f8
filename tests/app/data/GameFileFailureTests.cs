/*
 * Runs the whole app with a game file that fails, hangs or is refused, and checks that the rest
 * carries on. Faults are scripted in the setup's Before hook, so they are in place when the app
 * asks for the file.
 */
namespace VantaraApps.KestrelBeta.Tests;

/// <summary>What a game's missing timeline or captions may cost the viewer: that game's extras, and no more.</summary>
public sealed class GameFileFailureTests
{
    private const string Timeline = "timeline.json";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timeline_that_failed_or_hangs_is_not_heard_of_once_its_game_is_left(bool hangs)
    {
        using var app = TestApp.Watching(Games.ThreePlays, setup: new()
        {
            Before = hangs ? app => app.Http.Stall(Timeline) : app => app.Http.Fail(Timeline, 404),
        });
        app.Play(3.Seconds());
        var fetches = app.Http.CallsTo(Timeline).Count;

        app.Open(SceneNames.Home);
        // Listens from the home scene on, since a report while the game was open is no concern
        // here. A retry or a late time-out in the next 35 seconds would show in the two
        // assertions.
        var reports = app.Hear(BusEvents.ServiceError, AlertEvents.ServiceTimeOut);
        app.Play(35.Seconds());

        Assert.Empty(reports);
        Assert.Equal(fetches, app.Http.CallsTo(Timeline).Count);
    }

    [Fact]
    public void Captions_that_are_refused_with_every_token_do_not_flood_the_token_service()
    {
        using var app = TestApp.Watching(Games.ThreePlays, setup: new() { Before = app => app.Http.Fail(".vtt", 403) });
        app.Play(20.Seconds());

        // At least one more attempt is wanted after the first refusal, but no more than four
        // requests in 20 seconds.
        Assert.InRange(app.Http.CallsTo(".vtt").Count, 2, 4);
        Assert.True(app.Player.IsPlaying);
    }

    [Fact]
    public void A_stream_address_from_the_backend_cannot_name_a_file_of_the_device()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        var errors = app.Hear(PlayerEvents.Error);

        // Sends the address straight to the bus, past the menu. It must end in one error, and no
        // player may have been given it.
        app.Send(TokenEvents.TokenizeAndPlay, new VideoEventArgs(new MinimalContentDataModel("file:///a.mp4", default), "a"));
        app.Play(1.Seconds());

        Assert.Single(errors);
        Assert.DoesNotContain(app.Players.Players, player => player.Address.StartsWith("file:"));
    }
}
