/*
 * Plays a demo game through the real mpv player to check that timed samples in its stream reach
 * the event bus as processed metadata with a key and a time.
 */
using Vantara.Platform.Media;
using Vantara.Platform.Media.Mpv;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class RealStreamTests
{
    [Fact]
    public void The_timed_samples_of_a_demo_game_arrive_as_processed_metadata()
    {
        using var app = TestApp.SignedIn(new() { DemoMedia = true });
        // The factory is replaced before the tile is tapped, so the video scene opens with the
        // real player.
        app.Engine.Services.Set<IStreamPlayerFactory>(new MpvPlayerFactory(app.Engine));
        app.Tap("PrimaryTile");
        app.WaitForScene(SceneNames.Video);
        var heard = app.Hear(BusEvents.VideoProcMetadata);

        // A real stream does not follow simulated steps, so the test waits on the clock, for a
        // minute at most.
        app.RunInRealTimeUntil(() => heard.Count > 0, limit: 60.Seconds());

        var sample = Assert.IsType<StreamtypeCourierStruct>(Assert.IsType<ProcMetadataEventArgs>(heard[0].Args).model);
        Assert.NotEmpty(sample.Key);
        Assert.NotEmpty(sample.UTCTime);
    }
}
