/*
 * Sends requests through the engine's HTTP service to a small local server and checks the answers,
 * failures included. The constructor sets up a plain and an encrypted endpoint, and
 * InitializeAsync starts them before a test runs. Answer picks the server's behavior by path, and
 * echoes the request on any path it has no case for. Send steps the engine until the request
 * completes, while the timeout test moves the engine's clock by hand.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Kestrel.Testing;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Vantara.Platform.Services;

namespace Vantara.Platform.Tests;

public sealed class NetworkHttpTests : IAsyncLifetime
{
    /// <summary>
    /// Signed by itself, so the usual validation refuses it. It is valid for 200 years from 1970,
    /// so the tests do not depend on today's date.
    /// </summary>
    private readonly X509Certificate2 _certificate =
        new CertificateRequest("CN=test", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));

    private readonly TestHost _host = new();
    private readonly WebApplication _server;

    public NetworkHttpTests()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.Listen(IPAddress.Loopback, 0);
            // Has to stay the second endpoint, because Plain and Secure take the first and last
            // address.
            server.Listen(IPAddress.Loopback, 0, port => port.UseHttps(_certificate));
        });
        _server = builder.Build();
        _server.Run(Answer);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so the real address is known only after the server
    /// has started.
    /// </summary>
    private string Plain => _server.Urls.First();

    private string Secure => _server.Urls.Last();

    public Task InitializeAsync() => _server.StartAsync();

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void A_post_carries_its_headers_as_they_stand_and_its_text_as_utf8()
    {
        var call = HttpCall.PostJson(Plain, "\"Zoë ♞\"");
        // A slash is not allowed in the name of an authorization scheme, so this value arrives
        // only if the header is sent without being parsed.
        call.Headers["Authorization"] = "bare/token==";
        var answer = Send(call);
        Assert.Equal((true, "POST application/json bare/token== \"Zoë ♞\""), (answer.IsSuccess, answer.Text));
    }

    [Theory]
    [InlineData("{server}/missing", 404, "HTTP 404")]
    [InlineData("{server}/endless", 0, "The answer is too large")]
    [InlineData("{server}/cut", 0, "The answer could not be read")]
    [InlineData("http://127.0.0.1:1/", 0, "Cannot connect to the server")]
    [InlineData("ftp://127.0.0.1/", 0, "Malformed address")]
    [InlineData("/etc/passwd", 0, "Malformed address")]
    public void A_failure_is_an_answer_that_does_not_repeat_the_address(string address, int status, string error)
    {
        // The query is added to each address, and the exact comparison below shows that no error
        // text repeats it.
        var answer = Send(new HttpCall(address.Replace("{server}", Plain) + "?token=secret"));
        Assert.Equal((false, status, error), (answer.IsSuccess, answer.Status, answer.Error));
    }

    /// <summary>
    /// The line break in the value would begin a second header if it were written out as it is, so
    /// the request has to fail.
    /// </summary>
    [Fact]
    public void A_header_cannot_smuggle_in_another() =>
        Assert.False(Send(new HttpCall(Plain) { Headers = { ["Authorization"] = "a\r\nX-Admin: 1" } }).IsSuccess);

    [Fact]
    public async Task A_stalled_answer_times_out_by_the_engines_clock()
    {
        _host.WaitsForWork = false;
        var sent = _host.Engine.Http.Send(new HttpCall(Plain + "/stall") { Timeout = 1.Hours() });
        // 59 frames of a minute leave the timeout of one hour a minute short, and the next frame
        // reaches it. Hardly any real time passes.
        _host.Advance(59.Minutes(), frame: 1.Minutes());
        Assert.False(sent.IsCompleted);
        _host.Advance(1.Minutes(), frame: 1.Minutes());
        // The completion may come from another thread shortly after the frame, hence the wait in
        // real time.
        Assert.Equal(HttpAnswer.TimeoutError, (await sent.WaitAsync(Eventually.Limit)).Error);
    }

    [Fact]
    public void The_certificate_check_alone_decides_for_its_own_request_and_for_no_other()
    {
        var pinned = new HttpCall(Secure) { ValidateCertificate = der => der.SequenceEqual(_certificate.RawData) };
        Assert.Equal(200, Send(pinned).Status);
        Assert.Equal(0, Send(new HttpCall(Secure) { ValidateCertificate = _ => false }).Status);
        // Comes after the pinned request to the same server has succeeded, so it would pass if
        // that approval or its connection were reused.
        Assert.Equal(0, Send(new HttpCall(Secure)).Status);
    }

    [Fact]
    public void A_file_address_reads_the_file()
    {
        using var folder = new TempFolder();
        // Covers a space in the file name and a byte order mark, which must not be part of the
        // text.
        var answer = Send(new HttpCall("file://" + folder.Write("a b.json", "\uFEFF{}")));
        Assert.Equal((200, "{}"), (answer.Status, answer.Text));
        Assert.Equal(404, Send(new HttpCall("file://" + folder.File("none"))).Status);
    }

    private static async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (request.Path)
        {
            case "/missing":
                response.StatusCode = 404;
                break;
            case "/endless":
                // Ends only when the client gives up, which cancels the write through the token.
                while (true)
                    await response.Body.WriteAsync(new byte[1 << 20], context.RequestAborted);
            case "/cut":
                // Promises 100 bytes but sends 9, so the client sees the body end too early.
                response.ContentLength = 100;
                await response.WriteAsync("only this");
                break;
            case "/stall":
                // Headers and some text go out first, so the timeout has to cover reading the body
                // and not only the wait for an answer.
                await response.WriteAsync("the beginning");
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            default:
                var body = await new StreamReader(request.Body).ReadToEndAsync();
                await response.WriteAsync($"{request.Method} {request.ContentType} {request.Headers.Authorization} {body}");
                break;
        }
    }

    private HttpAnswer Send(HttpCall call)
    {
        var sent = _host.Engine.Http.Send(call);
        // The request is complete after this, so reading its result does not block.
        _host.RunUntil(() => sent.IsCompleted);
        return sent.Result;
    }
}
