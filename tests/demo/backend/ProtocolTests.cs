/*
 * Follows the demo backend's protocol as a client sees it: login, sessions, access tokens for the
 * services, content tokens for the media, and the answers to bad requests. A login opens a
 * session, renewing the session yields an access token, and that token gives access to the
 * services, one of which hands out the content token that media addresses need in their query. The
 * Visitor keeps the session and the current Authorization. Tests change that value or the clock to
 * see where access ends.
 */
using System.Net;
using Kestrel.Demo.Backend;
using Kestrel.Testing;

namespace Kestrel.Demo.Tests.Backend;

public sealed class ProtocolTests : IDisposable
{
    private readonly Visitor _visitor = new();

    private DemoBackend Backend => _visitor.Backend;

    public void Dispose() => _visitor.Dispose();

    [Fact]
    public async Task A_viewer_gets_from_sign_in_to_a_media_segment()
    {
        await _visitor.SignIn();
        var token = "?" + await _visitor.ContentToken();
        var content = (await _visitor.Games("Kestrel_Content"))[0]!["content"]![0]!;

        var playlist = content["media"]![0]!["consumptionUrls"]!["monoscopic"]!["high"]!.ToString();
        // The first line that is not a tag names the first segment, relative to the playlist's own
        // address.
        var segment = (await _visitor.GetText(playlist + token)).Split('\n').First(line => !line.StartsWith('#'));
        Assert.Equal(TinyMedia.SegmentText, await _visitor.GetText(new Uri(new Uri(playlist), segment) + token));
        Assert.StartsWith("WEBVTT", await _visitor.GetText(content["closedCaptionUrl"] + token));

        var timeline = await _visitor.GetJson(content["timelineFileUrl"] + token);
        var camera = timeline["timelineData"]![0]!["gameSegment"]!["userSelectableCameras"]![0]!;
        var headShotUrl = camera["headShotUrl"]!.ToString().Replace("{formatInstructions}", "w_700,h_500");
        var headShot = await _visitor.Get(headShotUrl + token);
        Assert.Equal("image/png", headShot.Content.Headers.ContentType?.MediaType);

        // Both ends of a byte range are included, so 2-4 asks for three bytes and leaves out those
        // before and after.
        var part = await _visitor.Get(camera["mediaUrls"]!["high"] + token, range: "bytes=2-4");
        Assert.Equal((HttpStatusCode.PartialContent, "234"), (part.StatusCode, await part.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// The user name ignores case, but the password does not. A waiting account is accepted yet not
    /// admitted. The locked account gets its own error code only with the right password; with a
    /// wrong one, it gets the same code as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Viewer@Example.com", "touchdown", true, true, false, 0)]
    [InlineData("preflight@example.com", "touchdown", true, true, true, 0)]
    [InlineData("waitlist@example.com", "touchdown", true, false, false, 0)]
    [InlineData("locked@example.com", "touchdown", false, false, false, 403120)]
    [InlineData("locked@example.com", "guess", false, false, false, 403042)]
    [InlineData("viewer@example.com", "Touchdown", false, false, false, 403042)]
    [InlineData("viewer@example.com", null, false, false, false, 403042)]
    [InlineData("nobody@example.com", "touchdown", false, false, false, 403042)]
    public async Task Only_an_admitted_account_with_its_password_gets_a_session(
        string userName, string? password, bool accepted, bool admitted, bool preflight, int errorCode)
    {
        var answer = await _visitor.LogIn(userName, password);

        Assert.Equal((accepted, errorCode), ((bool)answer["Credentials"]!, (int)answer["error_code"]!));
        Assert.Equal((admitted, preflight), ((bool)answer["Betaflag"]!, (bool)answer["preflight_status"]!));
        // The answer has a session_id even when the login fails, but renewing it succeeds only for
        // an admitted viewer.
        Assert.Equal(admitted, (bool)(await _visitor.Renew(answer["session_id"]!.ToString()))["session_valid"]!);
    }

    [Theory]
    [InlineData("Kestrel_CDNTokenURL")]
    [InlineData("Kestrel_Content")]
    [InlineData("Kestrel_Schedule")]
    public async Task A_service_wants_a_genuine_access_token_that_has_not_run_out(string key)
    {
        var address = (await _visitor.Configured(key))!;
        Assert.Equal(HttpStatusCode.Unauthorized, await _visitor.StatusOf(address));

        await _visitor.SignIn();
        var genuine = _visitor.Authorization!;
        var expiry = (await _visitor.Renew(_visitor.SessionId))["token_expiry"]!.ToString();
        // The three values are a session id in place of a token, a token whose expiry has one more
        // digit and so lies far in the future, and a token without its last character. None may be
        // accepted, although two of them are almost right.
        foreach (var forged in new[] { _visitor.SessionId, genuine.Replace(expiry, expiry + "0"), genuine[..^1] })
        {
            _visitor.Authorization = forged;
            Assert.Equal(HttpStatusCode.Unauthorized, await _visitor.StatusOf(address));
        }

        _visitor.Authorization = genuine;
        // The token works up to the second before its expiry and is refused from the expiry itself
        // on.
        _visitor.Now = DateTimeOffset.FromUnixTimeSeconds(long.Parse(expiry) - 1);
        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf(address));
        _visitor.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.Unauthorized, await _visitor.StatusOf(address));
    }

    [Fact]
    public async Task Media_want_a_genuine_content_token_that_has_not_run_out_even_across_midnight()
    {
        // One hour from 23:30:05 ends at 00:30:05 on the next day, so an end time computed without
        // its date would lie before the start.
        _visitor.Now = new DateTimeOffset(2031, 9, 17, 23, 30, 5, TimeSpan.Zero);
        await _visitor.SignIn();
        var token = await _visitor.ContentToken();
        var clip = Backend.Media.AddressOf("clip.mp4");

        Assert.Equal(("233005", "003005"), (token[14..20], token[35..41]));
        Assert.Equal(HttpStatusCode.Forbidden, await _visitor.StatusOf(clip));
        // Changing the year of the end time has to make the token invalid, not extend it.
        Assert.Equal(HttpStatusCode.Forbidden, await _visitor.StatusOf($"{clip}?{token.Replace("until=2031", "until=2032")}"));
        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf($"{clip}?{token}"));
        // After 3,599 s the token still works; at 3,600 s, its full hour, it no longer does.
        _visitor.Now += TimeSpan.FromSeconds(3599);
        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf($"{clip}?{token}"));
        _visitor.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.Forbidden, await _visitor.StatusOf($"{clip}?{token}"));
    }

    /// <summary>
    /// The rows climb out with plain, encoded or backslash steps, by way of a picture's size
    /// folder, or with a full path. The last names a folder instead of a file.
    /// </summary>
    [Theory]
    [InlineData("../data/signing-key.json")]
    [InlineData("%2e%2e/data/signing-key.json")]
    [InlineData("..%2fdata%2fsigning-key.json")]
    [InlineData("..%5cdata%5csigning-key.json")]
    [InlineData("headshots/w_1,h_1/../../../data/signing-key.json")]
    [InlineData("{data}/signing-key.json")]
    [InlineData("headshots")]
    public async Task No_path_leads_out_of_the_media_folder(string path)
    {
        await _visitor.SignIn();
        // The data folder is known only at run time and attribute arguments must be constants, so
        // {data} is filled in here.
        var address = Backend.Media.AddressOf(path.Replace("{data}", _visitor.Fixture.Options.DataFolder));

        // The request carries a valid content token, so the refusal is due to the path and not to
        // missing access.
        Assert.Equal(HttpStatusCode.NotFound, await _visitor.StatusOf($"{address}?{await _visitor.ContentToken()}"));
    }

    [Fact]
    public async Task Logging_out_ends_that_session_and_its_token_and_no_other()
    {
        // A second session of the same account, which the logout below must leave alone.
        var otherDevice = Backend.Sessions.Open(Backend.DemoAccount);
        await _visitor.SignIn();
        Task<HttpResponseMessage> LogOutAs(Account account) =>
            _visitor.Post(_visitor.Setting("logoutUrl"), new { session_id = _visitor.SessionId, gigya_id = account.Id });

        // An account cannot end a session that belongs to another. The success on the next line
        // also shows that this attempt left the session open.
        Assert.Equal(HttpStatusCode.Unauthorized, (await LogOutAs(Backend.Accounts.OtherGroup)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await LogOutAs(Backend.DemoAccount)).StatusCode);

        Assert.False((bool)(await _visitor.Renew(_visitor.SessionId))["session_valid"]!);
        // The access token itself has not run out; it is refused because its session has ended.
        Assert.Equal(HttpStatusCode.Unauthorized, await _visitor.StatusOf((await _visitor.Configured("Kestrel_Content"))!));
        Assert.True((bool)(await _visitor.Renew(otherDevice))["session_valid"]!);
    }

    /// <summary>
    /// The rows are an empty body, a JSON null, JSON that breaks off, and valid JSON of the wrong
    /// shape. Each must be answered as a bad request instead of causing a server error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"username\":")]
    [InlineData("[1]")]
    public async Task A_body_that_is_no_request_is_a_bad_request(string body)
    {
        // Signing in first rules out a missing token as the reason for a refusal.
        await _visitor.SignIn();
        foreach (var key in new[] { "loginUrl", "sessionUrl", "logoutUrl", "profileUrl", "analyticsUrl" })
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await _visitor.Post(_visitor.Setting(key), body)).StatusCode);
        }
    }
}
