/*
 * Checks that the real player gets over trouble in the network: an outage, a stall, a missing
 * segment and a slow line. Each test installs an answer for one file before opening the film,
 * since loading starts with the opening. Removing or releasing that answer brings the network
 * back.
 */
using static Kestrel.Testing.Media.FilmServer;
using static Kestrel.Testing.Media.NumberedFilms;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class StreamRecoveryTests : IDisposable
{
    private const string ThirdSegment = "ts/index2.ts";

    private readonly Viewing _viewing = Viewing.Real();

    public void Dispose() => _viewing.Dispose();

    [Theory]
    [InlineData(Mp4, Mp4)]
    [InlineData(Ts, ThirdSegment)]
    public void An_outage_that_the_buffer_outlasts_is_never_noticed(string film, string file)
    {
        _viewing.Server.Answers[file] = CutOff;
        _viewing.Open(film);
        // More than four requests show that the player keeps trying. Playback has not been started
        // yet, so nothing has been used up from the buffer.
        _viewing.Until(() => _viewing.Server.Requests.Count(name => name == file) > 4);
        _viewing.Server.Answers.Clear();
        _viewing.Play(speed: 8);
        _viewing.Until(Ended);
    }

    [Fact]
    public void A_stall_buffers_and_then_plays_on_from_the_same_place()
    {
        // Holds back the answer for this segment until the test completes it, so the stall lasts
        // exactly as long as the test needs.
        var networkIsBack = new TaskCompletionSource();
        _viewing.Server.Answers[ThirdSegment] = async (context, bytes) =>
        {
            await networkIsBack.Task;
            await Whole(context, bytes);
        };
        var player = _viewing.Open(Ts);
        _viewing.Play(speed: 4);
        // The position tells this stall from the buffering at the opening, which happens at zero.
        _viewing.Until(() => player is { State: Buffering, Position: > 3000 });
        Assert.InRange(player.Position, 3000, 4100);

        networkIsBack.SetResult();
        _viewing.Until(Ended);
        Assert.Equal([Buffering, Ready, Ended], _viewing.States.TakeLast(3));
        // All forty cues, once each and in order, show that the stall neither lost nor repeated a
        // part.
        Assert.Equal(Enumerable.Range(0, 40).Select(cue => $"cue {cue}"), _viewing.Cues.Select(cue => cue.Description));
    }

    [Fact]
    public void A_seek_gets_past_a_segment_that_is_missing()
    {
        _viewing.Server.Answers[ThirdSegment] = Status(404);
        _viewing.Open(Ts);
        _viewing.Until(() => _viewing.Server.Requests.Contains(ThirdSegment) && _viewing.States.Contains(Ready));
        _viewing.Seek(7000);
        // The film has 30 frames a second, so 7000 ms is frame 210.
        _viewing.Until(() => _viewing.FrameNumber == 210);
        Assert.Equal([Buffering, Ready], _viewing.States);
    }

    [Fact]
    public void A_slow_network_is_reported_once_with_the_speed_it_should_have()
    {
        _viewing.Server.Answers[Mp4] = async (context, bytes) =>
        {
            context.Response.ContentLength = bytes.Length;
            foreach (var chunk in bytes.Chunk(2500))
            {
                // 2500 bytes every 50 ms are at most about 50,000 bytes or 400,000 bits a second,
                // well below the required 3,000,000.
                await context.Response.Body.WriteAsync(chunk);
                await Task.Delay(50, context.RequestAborted);
            }
        };
        var player = _viewing.Open(Mp4);
        player.MinimalNetworkSpeed = 3_000_000;
        _viewing.Until(() => !_viewing.SpeedDrops.IsEmpty);
        _viewing.Linger();

        var (required, current) = Assert.Single(_viewing.SpeedDrops);
        Assert.Equal(3_000_000, required);
        Assert.InRange(current, 1, 1_000_000);
    }
}
