/*
 * Drives the media player with bus events and checks both what reaches the scripted stream and
 * which events come back. Each test begins with the first video of SampleHost ready, sends events,
 * and then steps frames, since the player's reports are queued. Heard collects just the ids
 * registered through Hear, so Hear has to come before the action whose events matter. Disposing
 * the host also asserts that no exception was logged, which adds that check to each test here.
 */
using Kestrel.Testing;
using Vantara.Platform.Media;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;

namespace VantaraSDK.Tests;

public sealed class MediaPlayerTests : IDisposable
{
    private readonly SampleHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_item_replaces_the_old_one_whose_queued_reports_are_never_heard()
    {
        // Kept in a local, because the host's Player gives the new stream once the old one is
        // replaced.
        var old = _host.Player;
        _host.Hear(PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready, PlayerEvents.Error);
        // No frame runs between this failure and the next item, so the report is still queued when
        // its stream is replaced. Error is registered above but missing from the expected list.
        old.Fail(StreamErrors.Load);
        _host.Play("https://cdn.test/a.m3u8?token=secret");
        // Sent before the first request has had a frame; the title below shows that the first one
        // is kept and this one dropped.
        _host.Play("https://cdn.test/dropped.m3u8");
        _host.WaitForPicture();

        Assert.True(old.IsReleased);
        Assert.Equal([PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready], _host.Heard.Select(each => each.Id));
        // The title is the address without its query, so the token does not show up in it.
        Assert.Equal("https://cdn.test/a.m3u8", _host.Player.Request.Quality!.Title);
        Assert.True(_host.Player.IsPlaying);
    }

    [Fact]
    public void A_new_item_opens_as_soon_as_its_view_exists_and_is_heard_of_only_after_the_view_has_announced_it()
    {
        _host.Hear(PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready);
        _host.Play("next.mp4");
        _host.Step();
        // One step opens the stream, but its first report is heard a step later.
        Assert.Equal("next.mp4", _host.Players.Current?.Address);
        Assert.Empty(_host.Heard);

        _host.Step();
        Assert.Equal([PlayerEvents.Started], _host.Heard.Select(each => each.Id));
        _host.WaitForPicture();
        Assert.Equal([PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready], _host.Heard.Select(each => each.Id));
    }

    [Fact]
    public void A_stream_replaced_by_a_listener_of_its_own_report_says_nothing_more_of_what_it_had_queued()
    {
        var old = _host.Player;
        // The listener replaces the stream while the old one's metadata is being reported, with
        // the failure still waiting behind it.
        _host.Find<IEventManager>().RegisterEventListener(BusEvents.VideoRawMetadata, new Reaction(() => _host.Play("next.mp4")));
        _host.Hear(PlayerEvents.Error);
        old.EmitMetadata("cue");
        old.Fail(StreamErrors.Load);
        _host.WaitForPicture();

        // Proves that the replacement took place; without it, an empty list could also mean that
        // nothing had happened.
        Assert.NotSame(old, _host.Player);
        Assert.Empty(_host.Heard);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("clip.mp4", true)]
    public void A_stream_that_cannot_start_ends_in_one_error_and_the_next_one_plays(string address, bool isPlayerBroken)
    {
        // An empty address fails with the ordinary factory, while a good one needs a factory that
        // throws.
        if (isPlayerBroken)
            _host.Engine.Services.Set<IStreamPlayerFactory>(new BrokenFactory());
        _host.Hear(PlayerEvents.Error);
        _host.Play(address);
        // Thirty frames give a repeated error time to arrive, which Assert.Single would then
        // reject.
        _host.Step(30);
        Assert.Equal(2, Assert.IsType<MediaPlayerErrorEventArgs>(Assert.Single(_host.Heard).Args).firstCode);
        Assert.DoesNotContain("secret", _host.Log.Text);

        _host.Engine.Services.Set<IStreamPlayerFactory>(_host.Players);
        _host.Play("next.mp4");
        _host.WaitForPicture();
    }

    [Theory]
    [InlineData(12.7, BusEvents.VideoFastForward, 22)]
    [InlineData(12.7, BusEvents.VideoRewind, 2)]
    [InlineData(4.5, BusEvents.VideoRewind, 0)]
    [InlineData(115, BusEvents.VideoFastForward, 120)]
    public void A_skip_goes_from_the_whole_second_and_stays_in_the_stream(double from, string id, int to)
    {
        // The seek takes a fraction of the 120-second clip, so 12.7 is sent as about 0.106. A skip
        // then moves ten seconds from the whole second: 12 becomes 22 or 2. From 4 the rewind
        // stops at 0, and from 115 the forward skip stops at 120.
        _host.Send(BusEvents.VideoSeek, (float)(from / 120));
        _host.Send(id);
        Assert.Equal([from.Seconds(), to.Seconds()], _host.Player.Seeks);
    }

    [Fact]
    public void Nothing_seeks_to_a_negative_or_undefined_position_while_the_length_is_unknown()
    {
        // The undefined fraction causes no seek and the negative one goes to 0, so two events
        // leave a single entry.
        _host.Send(BusEvents.VideoSeek, float.NaN);
        _host.Send(BusEvents.VideoSeek, -0.5f);
        Assert.Equal([0.Seconds()], _host.Player.Seeks);
        // A load of five seconds keeps the length unknown while the events below are sent. The new
        // stream has its own list of seeks, in which the forward skip still goes to ten seconds.
        _host.Players.Default.LoadTime = 5.Seconds();
        _host.Play("slow.mp4");
        _host.Step(10);
        _host.Send(BusEvents.VideoSeek, 0.9f);
        _host.Send(BusEvents.VideoRewind);
        _host.Send(BusEvents.VideoFastForward);
        Assert.Equal([0.Seconds(), 10.Seconds()], _host.Player.Seeks);
    }

    [Fact]
    public void A_low_volume_mutes_the_next_stream_from_its_start_and_unmuting_restores_the_last_audible_one()
    {
        _host.Hear(BusEvents.VideoMute, BusEvents.VideoUnMute);
        _host.Send(BusEvents.VideoVolume, 0.6f);
        _host.Send(BusEvents.VideoVolume, 0.1f);
        Assert.Equal([BusEvents.VideoUnMute, BusEvents.VideoMute], _host.Heard.Select(each => each.Id));

        _host.Play("next.mp4");
        // Waits until the stream exists, not until its picture is ready, so that the volume is
        // seen from the very start.
        _host.RunUntil(() => _host.Players.Current is not null);
        Assert.Equal(0, _host.Player.Volume);
        _host.Send(BusEvents.VideoUnMute);
        // The restored value is 0.6 and not 0.1, because 0.1 counted as muting.
        Assert.Equal(0.6f, _host.Player.Volume);
    }

    [Fact]
    public void A_pause_holds_even_before_the_stream_opens_and_the_background_pauses_until_the_return()
    {
        _host.Play("next.mp4");
        _host.Step();
        // Sent after a single step, before the picture is ready, so the pause has to be remembered
        // while the stream loads.
        _host.Send(BusEvents.VideoPause);
        _host.WaitForPicture();
        Assert.False(_host.Player.IsPlaying);

        _host.Send(BusEvents.VideoPlay);
        _host.Pause();
        Assert.False(_host.Player.PlayWhenReady);
        _host.Return();
        Assert.True(_host.Player.PlayWhenReady);
    }

    [Fact]
    public void The_players_reports_become_events_and_an_http_failure_stays_out_of_the_error_log()
    {
        _host.Hear(BusEvents.VideoRawMetadata, BusEvents.LowNetworkAlert, PlayerEvents.Error);
        _host.Player.EmitMetadata("description", "value");
        // A measured speed of 0 raises no alert; 1000 does, being below the required 3,000,000.
        // That is why four reports give three events.
        _host.Player.MeasureNetworkSpeed(0);
        _host.Player.MeasureNetworkSpeed(1000);
        _host.Player.Fail(StreamErrors.HttpStatus(404));
        _host.Step();

        Assert.Collection(_host.Heard.Select(each => each.Args),
            args => Assert.Equal("description", ((MetadataEventArgs)args!).data),
            args => Assert.True(args is LowNetworkAlertEventArgs { requiredNetworkSpeed: 3_000_000, currentNetworkSpeed: 1000 }),
            args => Assert.Contains("404", ((MediaPlayerErrorEventArgs)args!).baseMessage));
        Assert.DoesNotContain(_host.Log.Errors, line => line.Contains("404"));
    }

    [Fact]
    public void The_spinner_shows_in_a_stall_and_does_not_outlast_a_failure()
    {
        var spinner = _host.Find<BasicWaitCursor>().SceneObject;
        Assert.False(spinner.IsActive);
        // The stall is not lifted before the failure, so it must be the failure that hides the
        // spinner.
        _host.Player.IsStalled = true;
        _host.Step(2);
        Assert.True(spinner.IsActive);
        _host.Player.Fail(StreamErrors.Load);
        _host.Step();
        Assert.False(spinner.IsActive);
    }

    private sealed class Reaction(Action react) : IEventListener
    {
        public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => react();
    }

    private sealed class BrokenFactory : IStreamPlayerFactory
    {
        /// <summary>
        /// Throws out of Open itself, with a marker in the message that the test then looks for in
        /// the log.
        /// </summary>
        public IStreamPlayer Open(StreamRequest request, IStreamPlayerListener listener) =>
            throw new IOException("?token=secret");
    }
}
