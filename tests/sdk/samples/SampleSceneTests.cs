/*
 * Checks the sample scene the way a viewer meets it, with taps, drags and typed text, and compares
 * what the screen shows with the state of the scripted player. Input is followed by steps or by an
 * advance of time wherever the controls, texts or stream need frames to catch up. Some tests send
 * bus events instead, to reach a state such as the end of the clip quickly.
 */
using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.Media;
using Vantara.Platform.UI;
using VantaraSDK.Demo;
using VantaraSDK.PrismDevKit;

namespace VantaraSDK.Tests;

public sealed class SampleSceneTests : IDisposable
{
    /// <summary>
    /// A point on the picture away from the slider: a tap here shows or hides the controls, and a
    /// drag can start or end here.
    /// </summary>
    private static readonly Vector2 _picture = new(960, 540);

    private readonly SampleHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_packaged_clip_plays_and_the_bar_scrubs_it_only_when_released_over_the_slider()
    {
        Assert.Equal($"file://{Repository.Assets}/sample/clip.mp4", _host.Player.Address);
        // Brings up the controls, which the drags below need.
        _host.Tap(_picture);
        _host.Step(3);
        var track = _host.Find<SliderController>().Transform.WorldRect;
        _host.Drag(track.Center, _picture);
        Assert.Empty(_host.Player.Seeks);

        // The centre stands for half the clip, and 0.045 of the width further makes 0.545; of 120
        // seconds that is 65.4, shown as 00:01:05.
        _host.Drag(track.Center, track.Center + new Vector2(track.Width * 0.045f, 0));
        _host.Advance(0.2.Seconds());
        Assert.Equal(65.4, Assert.Single(_host.Player.Seeks).TotalSeconds, 1);
        Assert.True(_host.Shows("00:01:05") && _host.Shows("00:02:00"));

        _host.Tap(_picture);
        _host.Step();
        Assert.False(_host.Shows("00:02:00"));
    }

    /// <summary>
    /// Text that is not a number gives speed 1, and a negative number gives 0. Playback is resumed
    /// in all three cases, even at speed 0.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("abc", 1)]
    [InlineData("-1", 0)]
    public void The_speed_popup_pauses_and_resumes_at_the_speed_that_it_could_read(string text, float speed)
    {
        _host.Tap("Speed");
        Assert.False(_host.Player.PlayWhenReady);
        _host.Type(text);
        _host.PressKey(Key.Enter);
        Assert.Equal((speed, true), (_host.Player.Speed, _host.Player.PlayWhenReady));
        Assert.True(_host.Shows(Icons.Pause));
    }

    [Fact]
    public void The_status_and_the_play_button_tell_the_truth_after_a_resume_the_end_and_a_failure()
    {
        _host.Tap("Pause");
        _host.Tap("Play");
        _host.Step(2);
        Assert.DoesNotContain(_host.Texts(), text => text.Contains("Loading"));

        // This is 119.88 of 120 seconds, so one more second runs past the end.
        _host.Send(BusEvents.VideoSeek, 0.999f);
        _host.Advance(1.Seconds());
        Assert.True(_host.Shows(Icons.Play) && !_host.Shows(Icons.Pause));

        _host.Play("");
        _host.Step(3);
        Assert.True(_host.Shows("The video could not be played"));
        Assert.NotNull(_host.Players.Current);
    }

    [Fact]
    public void Play_after_the_end_starts_the_clip_over_and_an_empty_address_leaves_it_playing()
    {
        _host.Send(BusEvents.VideoSeek, 0.999f);
        _host.Advance(1.Seconds());
        Assert.Equal(StreamState.Ended, _host.Player.State);

        _host.Tap("Play");
        _host.Advance(2.Seconds());
        var clip = _host.Player;
        Assert.True(clip.IsPlaying && _host.Shows(Icons.Pause));
        // The position is in milliseconds: about two seconds after a restart, where a clip still
        // at its end would be near 120000.
        Assert.InRange(clip.Position, 1000, 2500);

        _host.Tap("Open");
        Assert.False(clip.PlayWhenReady);
        // No address has been typed, so the popup confirms an empty one; the clip that it paused
        // must simply go on.
        _host.Tap("Play flat");
        _host.Step(3);
        Assert.Same(clip, _host.Player);
        Assert.True(clip.IsPlaying && _host.Shows(Icons.Pause));
        Assert.False(_host.Shows("The video could not be played"));
    }

    [Fact]
    public void A_video_that_fails_after_its_start_shows_neither_the_last_ones_times_nor_its_controls()
    {
        // The slow load leaves three seconds in which to look at the controls before the failure
        // comes.
        _host.Players.Script("broken").LoadTime = 3.Seconds();
        _host.Players.Script("broken").Failure = StreamErrors.Load;
        _host.Tap(_picture);
        _host.Step(3);
        // Makes sure that the old length was on the screen, so that its absence later means
        // something.
        Assert.True(_host.Shows("00:02:00"));

        _host.Play("broken.mp4");
        _host.Step(4);
        _host.Tap(_picture);
        _host.Step(2);
        Assert.True(_host.Shows(Icons.Pause) && !_host.Shows("00:02:00"));

        _host.Advance(3.Seconds());

        Assert.True(_host.Shows("The video could not be played"));
        Assert.False(_host.Shows(Icons.Pause) || _host.Shows(Icons.Play) || _host.Shows(Icons.FastForward));
    }

    [Fact]
    public void A_360_degree_clip_turns_with_a_drag_and_the_next_video_inherits_no_tilt()
    {
        _host.Tap("Open");
        _host.Tap("360° clip");
        _host.Tap("Play 360°");
        _host.WaitForPicture();
        Assert.EndsWith("clip360.mp4", _host.Player.Address);

        _host.Hear(BusEvents.VideoScreenClicked);
        // Dragging 300 pixels down tilts the camera by 16 to 19 degrees, and must not count as a
        // click on the screen as well.
        _host.Drag(_picture, _picture + new Vector2(0, 300), frames: 8);
        Assert.InRange(_host.Engine.MainCamera!.Transform.LocalEulerAngles.X, 16, 19);
        Assert.Empty(_host.Heard);

        _host.Play("flat.mp4");
        // No frame is stepped first, so the camera has to be levelled while the play event is
        // being handled.
        Assert.Equal(Quaternion.Identity, _host.Engine.MainCamera.Transform.LocalRotation);
    }

    [Fact]
    public void The_diagnostics_show_the_polled_text_and_the_answers_of_the_test_buttons()
    {
        // Gives the polled text time to arrive before the diagnostics are opened.
        _host.Advance(3.Seconds());
        _host.Tap("Diagnostics");
        _host.Tap("Play VV");
        _host.Step(2);
        Assert.Contains(_host.Texts(), text => text.StartsWith("The sample service is up"));
        Assert.Contains(_host.Texts(), text => text.Contains("\"event\":\"play\"") && text.Contains("flat/index.m3u8"));
    }
}
