/*
 * Runs a small web server on the loopback address so that the native and managed clients can be
 * tried over real sockets. The constructor starts it and returns only once it listens, after which
 * Http and Https give its addresses. Answer serves each path, from a plain echo to a chain of
 * token requests, and Dispose stops the server.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Https;

namespace VantaraSDK.Tests.Framework;

/// <summary>A real server on this machine, over HTTP and over HTTPS with a certificate that nobody trusts.</summary>
public sealed class LocalServer : IDisposable
{
    public const string CertificatePassword = "open sesame";

    private readonly WebApplication _app;

    public LocalServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrel(server =>
        {
            // Port 0 lets the system choose a free port, so runs do not collide. The plain
            // endpoint must be added before the secure one, because Http takes the first address
            // and Https the last.
            server.Listen(IPAddress.Loopback, 0);
            server.Listen(IPAddress.Loopback, 0, secure => secure.UseHttps(Certificate, https =>
            {
                // A client certificate is optional at the handshake, so echo works without one;
                // the token path checks for it itself.
                https.ClientCertificateMode = ClientCertificateMode.AllowCertificate;
                https.AllowAnyClientCertificate();
            }));
        });
        _app = builder.Build();
        _app.Run(Answer);
        _app.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the certificate exists when the secure
    /// endpoint is set up.
    /// </summary>
    public X509Certificate2 Certificate { get; } = NewCertificate();

    public string Http => _app.Urls.First();

    public string Https => _app.Urls.Last();

    public static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients connect by IP address, so the certificate must name that address for a client
        // that trusts it to accept the host.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// The token paths build on each other: auth gives the certificate password, token needs a
    /// client certificate, and cdn needs the token from the step before. When a condition fails,
    /// the request falls through to 404, so a skipped step shows up as not here.
    /// </summary>
    private static async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        // Holds the request open until the client gives up, which cancels the delay and ends the
        // handler.
        if (request.Path == "/silent")
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        using var body = new StreamReader(request.Body);
        var posted = await body.ReadToEndAsync();
        (response.StatusCode, var text) = request.Path.Value switch
        {
            "/echo" => (200, $"{request.Method}|{request.Headers.Authorization}|{request.ContentType}|{posted}"),
            "/query" => (200, $"{request.QueryString}|{request.Headers["X-Team"]}"),
            "/v1/auth" => (200, CertificatePassword),
            "/v1/token" when context.Connection.ClientCertificate is not null => (200, """{"token":"service-secret"}"""),
            "/cdn" when request.Headers.Authorization == "service-secret" => (200, """{"token":"cdn-secret"}"""),
            _ => (404, "not here"),
        };
        await response.WriteAsync(text);
    }
}
