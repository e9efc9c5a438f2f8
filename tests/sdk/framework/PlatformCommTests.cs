/*
 * Drives the platform communication layer against the local server in three ways: a certificate
 * and token exchange on a headless host, the diagnostic calls that log their answers, and the
 * handle-based library with posts and polls. Results are read from the log or a callback. The
 * server is shared by the class, while each test makes its own host.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using Kestrel.Testing;
using Kestrel.Testing.Sdk;
using Vantara.Platform;
using Vantara.Platform.Headless;
using VantaraSDK.PrismDevKit.Data;

namespace VantaraSDK.Tests.Framework;

public sealed class PlatformCommTests(LocalServer server) : IClassFixture<LocalServer>
{
    [Fact]
    public void Packaged_certificates_win_the_servers_trust_and_a_token_that_stays_out_of_the_log()
    {
        using TempFolder assets = new(), data = new();
        using var identity = LocalServer.NewCertificate();
        assets.Write("cacert.pem", server.Certificate.ExportCertificatePem());
        // The archive is locked with the password that the server's auth path answers, so the
        // client can open it only after that first request. Its certificate then earns the service
        // token, which in turn earns the delivery token.
        File.WriteAllBytes(assets.File("chttps.p12"), identity.Export(X509ContentType.Pkcs12, LocalServer.CertificatePassword));
        using var host = new HeadlessHost(new AppInfo(data.Path, assets.Path, "1"));
        var diagnostics = host.Add(new PlatformCommunication
        {
            authAddress = server.Https + "/v1/auth",
            tokenAddress = server.Https + "/v1/token",
            cdnTokenAddress = server.Https + "/cdn?uri=a",
        });
        host.Add(new VTXLogControl()).setTotalLogLevel();

        diagnostics.callCDN();
        host.Step();

        // Comparing the complete log also proves what is absent: neither token, the password nor
        // the query of the address may appear.
        Assert.Equal(
            ["setTotalLogLevel in", $"PlatformComm: {server.Https}/cdn answered 200", "A content-delivery token arrived."],
            host.Log.Lines);
    }

    [Fact]
    public void Without_certificates_plain_requests_still_work_and_an_unknown_server_is_refused()
    {
        using var host = new SceneHost();
        var diagnostics = host.Add(new PlatformCommunication());
        host.Step();
        // One line is expected for each of the two certificate files.
        Assert.Equal(2, host.Log.Lines.Count(line => line.Contains("is not packaged")));

        Assert.Equal(["code = 404", "result = not here"], Logged(diagnostics.CallSync, server.Http + "/absent"));
        Assert.Equal(["result = GET|||"], Logged(diagnostics.CallTimelineData, server.Http + "/echo"));
        Assert.Equal(["status:200,data: GET|||"], Logged(diagnostics.CallWithCallback, server.Http + "/echo"));
        Assert.Equal(["status:200,data: GET|||"], Logged(diagnostics.CallTimelineWithCallback, server.Http + "/echo"));
        // Without a packaged certificate the self-signed server is refused, and nothing is logged
        // at Info level.
        Assert.Empty(Logged(diagnostics.CallSync, server.Https + "/echo"));

        // Clears the log before the call and steps the host after it, so the lines returned belong
        // to that call alone.
        IReadOnlyList<string> Logged(Action<string> call, string url)
        {
            host.Log.Clear();
            call(url);
            host.Step();
            return host.Log.Of(LogSeverity.Info);
        }
    }

    [Fact]
    public async Task A_connection_posts_and_polls_with_its_settings_until_it_is_deleted()
    {
        using var host = new SceneHost();
        var library = PlatformComm.Current;
        library.VTXPlatformComm_Initialize();
        var handle = library.VTXPlatformComm_CreateNew();
        library.VTXPlatformComm_SetParameter(handle, "q", "a&b");
        library.VTXPlatformComm_SetRequestHeader(handle, "X-Team", "HBR");

        Assert.True(library.VTXPlatformComm_PostSync(handle, server.Http + "/echo", "Zoë"));
        Assert.EndsWith("|Zoë", Marshal.PtrToStringUTF8(library.VTXPlatformComm_GetResponseData(handle)));

        var answers = 0;
        // Counts only answers that carry both the escaped parameter and the header, so a poll that
        // lost its settings would not be counted.
        library.VTXPlatformComm_SetResponseReceivedEventHandler(
            handle, (_, _, data, _) => answers += data == "?q=a%26b|HBR" ? 1 : 0);
        library.VTXPlatformComm_GetPoll(handle, server.Http + "/query", 5);
        // Polls go out at once and after five seconds, so six seconds give two.
        host.Pass(6);
        // The answers come over a real socket, so simulated time alone does not guarantee that
        // they have arrived.
        await Eventually.True(() => answers == 2);
        library.VTXPlatformComm_Delete(handle);
        // Twenty more seconds would bring several polls if the deleted handle were still active.
        host.Pass(20);
        Assert.Equal(2, answers);
    }
}
