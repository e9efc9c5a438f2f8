/*
 * Checks that the real player turns each kind of broken source into a single error with a fixed
 * message, and does not report an end. A test replaces the server's answer for one file, or opens
 * a bad address, then steps the engine until an error has been recorded.
 */
using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using static Kestrel.Testing.Media.FilmServer;
using static Kestrel.Testing.Media.NumberedFilms;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class StreamFailureTests
{
    private const string ThirdSegment = "ts/index2.ts";

    /// <summary>
    /// The faults are looked up by name because attribute arguments must be constants. The seeded
    /// generator makes the same garbage on each run. The last fault rewrites a playlist so that it
    /// names a segment on the local disk, which a stream from a server must not reach.
    /// </summary>
    private static readonly Dictionary<string, FilmAnswer> Faults = new()
    {
        ["404"] = Status(404),
        ["503"] = Status(503),
        ["cut off"] = CutOff,
        ["half"] = Changed(bytes => bytes[..(bytes.Length / 2 + 1)]),
        ["garbage"] = Changed(bytes => new Random(1).GetItems("0123456789 garbage\0\n"u8, bytes.Length)),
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
    public void A_stream_that_cannot_be_played_through_is_one_error_and_no_end(
        string film, string file, string fault, string message)
    {
        using var viewing = Viewing.Real();
        viewing.Server.Answers[file] = Faults[fault];
        viewing.Open(film + "?token=hush");
        viewing.Play(speed: 8);
        // Stops at a wrong end too, so that the test fails on the assertion below at once instead
        // of waiting until patience runs out.
        viewing.Until(() => !viewing.Errors.IsEmpty || viewing.States.Contains(Ended));
        viewing.Linger();

        // Files late in the film can fail after playback has begun, so the absence of an end is
        // checked as well as the error.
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
        // Compares the whole message, which also shows that the query of the address is not
        // repeated in it.
        Assert.Equal([message], viewing.Errors);
    }

    [Fact]
    public void A_server_that_never_answers_is_an_error()
    {
        // Shortens the default of 30 seconds, so that the silence is noticed quickly.
        using var viewing = Viewing.Real(timeoutSeconds: 0.2);
        viewing.Server.Answers[Ts] = Silence;
        viewing.Open(Ts);
        viewing.Until(() => !viewing.Errors.IsEmpty);
        Assert.Equal(["HttpDataSourceException: The server does not answer"], viewing.Errors);
    }
}
