using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using static Kestrel.Testing.Media.FilmServer;
using static Kestrel.Testing.Media.NumberedFilms;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class StreamFailureTests
{
    private const string ThirdSegment = "ts/index2.ts";

    private static readonly Dictionary<string, FilmAnswer> Faults = new()
    {
        ["404"] = Status(404),
        ["503"] = Status(503),
        ["cut off"] = CutOff,
        ["half"] = Changed(bytes => bytes[..(bytes.Length / 2 + 1)]),
        ["garbage"] = Changed(bytes => new Random(1).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], bytes.Length)),
        ["names a file"] = ContainerTests.EditedPlaylist(
            text => text.Replace("index0.ts", new Uri(Viewing.Films.PathOf("ts/index0.ts")).AbsoluteUri)),
    };

    [Theory]
    [InlineData(Mp4, Mp4, "404", "HttpDataSourceException: Response code: 404")]
    [InlineData(Mp4, Mp4, "cut off", "HttpDataSourceException: The connection was broken off")]
    [InlineData(Mp4, Mp4, "half", StreamErrors.Load)]
    [InlineData(Mp4, Mp4, "garbage", StreamErrors.Decoder)]
    [InlineData(Ts, Ts, "garbage", StreamErrors.Load)]
    [InlineData(Ts, Ts, "half", StreamErrors.Load)]
    [InlineData(Ts, Ts, "names a file", StreamErrors.Load)]
    [InlineData(Ts, "ts/index3.ts", "503", "HttpDataSourceException: Response code: 503")]
    [InlineData(Ts, ThirdSegment, "garbage", StreamErrors.Load)]
    [InlineData(Fragmented, "fmp4/index2.m4s", "half", StreamErrors.Load)]
    [InlineData(Encrypted, "secret.key", "garbage", StreamErrors.Load)]
    public void A_stream_that_cannot_be_played_through_is_one_error_and_no_end(string film, string file, string fault, string message)
    {
        using var viewing = Viewing.Real();
        viewing.Server.Answers[file] = Faults[fault];
        viewing.Open(film + "?token=hush");
        viewing.Play(speed: 8);
        viewing.Until(() => !viewing.Errors.IsEmpty || viewing.States.Contains(Ended));
        viewing.Linger();

        Assert.DoesNotContain(Ended, viewing.States);
        Assert.EndsWith(message, Assert.Single(viewing.Errors));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/film.m3u8?token=hush", "HttpDataSourceException: Unable to connect")]
    [InlineData("no/such/film.mp4", StreamErrors.Load)]
    [InlineData("av://lavfi:testsrc", StreamErrors.Load)]
    public void An_address_that_leads_nowhere_is_one_error(string address, string message)
    {
        using var viewing = Viewing.Real();
        viewing.OpenAddress(address);
        viewing.Until(() => !viewing.Errors.IsEmpty);
        Assert.Equal([message], viewing.Errors);
    }

    [Fact]
    public void A_server_that_never_answers_is_an_error()
    {
        using var viewing = Viewing.Real(timeoutSeconds: 0.2);
        viewing.Server.Answers[Ts] = Silence;
        viewing.Open(Ts);
        viewing.Until(() => !viewing.Errors.IsEmpty);
        Assert.Equal(["HttpDataSourceException: The server does not answer"], viewing.Errors);
    }
}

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
        _viewing.Until(() => _viewing.Server.Requests.Count(name => name == file) > 4);
        _viewing.Server.Answers.Clear();
        _viewing.Play(speed: 8);
        _viewing.Until(Ended);
    }

    [Fact]
    public void A_stall_buffers_and_then_plays_on_from_the_same_place()
    {
        var networkIsBack = new TaskCompletionSource();
        _viewing.Server.Answers[ThirdSegment] = async (context, bytes) =>
        {
            await networkIsBack.Task;
            await Whole(context, bytes);
        };
        var player = _viewing.Open(Ts);
        _viewing.Play(speed: 4);
        _viewing.Until(() => player is { State: Buffering, Position: > 3000 });
        Assert.InRange(player.Position, 3000, 4100);

        networkIsBack.SetResult();
        _viewing.Until(Ended);
        Assert.Equal([Buffering, Ready, Ended], _viewing.States.TakeLast(3));
        Assert.Equal(Enumerable.Range(0, 40).Select(cue => $"cue {cue}"), _viewing.Cues.Select(cue => cue.Description));
    }

    [Fact]
    public void A_seek_gets_past_a_segment_that_is_missing()
    {
        _viewing.Server.Answers[ThirdSegment] = Status(404);
        _viewing.Open(Ts);
        _viewing.Until(() => _viewing.Server.Requests.Contains(ThirdSegment) && _viewing.States.Contains(Ready));
        _viewing.Seek(7000);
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
