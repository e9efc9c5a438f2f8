/*
 * Checks the audio mixer with a mono clip of four samples built in memory, so that the expected
 * sound can be worked out by hand. Source puts the clip on the test host; Mix pulls frames from
 * the engine and returns them in eighths of full scale. Successive calls to Mix carry on from one
 * another, so their order within a test matters.
 */
using System.Runtime.InteropServices;
using Kestrel.Testing;

namespace Vantara.Platform.Tests;

public sealed class AudioTests : IDisposable
{
    private const int Rate = 4;

    // One second: 1/8, 2/8, 3/8, 4/8 of full scale.
    private static readonly byte[] _ramp =
    [
        .. "RIFF"u8, 44, 0, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, Rate, 0, 0, 0, Rate * 2, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, 8, 0, 0, 0, .. MemoryMarshal.AsBytes<short>([4096, 8192, 12288, 16384]),
    ];

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Six frames outlast the four samples, so the end shows either silence or the loop. At pitch
    /// 0.5 values between two samples appear, such as 1.5 between 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, new float[] { 1, 2, 3, 4, 0, 0 })]
    [InlineData(0.5, 1, true, new[] { 0.5f, 1, 1.5f, 2, 0.5f, 1 })]
    [InlineData(1, 2, true, new float[] { 1, 3, 1, 3, 1, 3 })]
    [InlineData(1, 0.5, false, new[] { 1, 1.5f, 2, 2.5f, 3, 3.5f })]
    public void The_mix_follows_volume_pitch_and_loop(float volume, float pitch, bool loop, float[] eighths)
    {
        var source = Source();
        (source.Volume, source.Pitch, source.Loop) = (volume, pitch, loop);
        source.Play();
        Assert.Equal(eighths, Mix(6));
    }

    [Fact]
    public void Sources_add_up_keep_their_place_when_paused_and_are_silent_in_the_background()
    {
        var (first, second) = (Source(), Source());
        _host.Engine.Audio.HasDevice = true;
        first.Play();
        second.Play();
        Assert.Equal([2], Mix(1));
        second.Pause();
        Assert.Equal([2], Mix(1));
        second.Play();
        _host.Pause();
        Assert.Equal([0], Mix(1));
        _host.Return();
        // The first source is at its third sample; the second missed one mix while paused and is
        // at its second. The silent mix moved neither.
        Assert.Equal([3 + 2], Mix(1));
    }

    [Fact]
    public void Without_a_sound_device_a_clip_still_ends_on_time()
    {
        var source = Source();
        source.Play();
        _host.Advance(0.9.Seconds());
        Assert.True(source.IsPlaying);
        _host.Advance(0.2.Seconds());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_missing_or_cut_off_clip_is_none()
    {
        Assert.Null(_host.Engine.Audio.Load("no/such/sound"));
        Assert.Contains("no/such/sound", Assert.Single(_host.Log.Lines));
        // The header takes 44 bytes, so even the longest cut, 45 bytes, holds no whole 16-bit
        // sample.
        Assert.All(Enumerable.Range(0, 46), length => Assert.Null(AudioClip.FromWav("cut", _ramp.AsSpan(0, length))));
    }

    private AudioSource Source() => _host.Add(new AudioSource { Clip = AudioClip.FromWav("ramp", _ramp) });

    private float[] Mix(int frames)
    {
        var stereo = new float[frames * 2];
        _host.Engine.Audio.Mix(stereo, Rate);
        // A sample of 1/8 in both channels gives (0.125 + 0.125) * 4 = 1.
        return [.. stereo.Chunk(2).Select(frame => (frame[0] + frame[1]) * 4)];
    }
}
