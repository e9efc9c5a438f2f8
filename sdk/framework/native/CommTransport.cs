using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>
/// The communication library's HTTP: its own certificate authorities, and the token service, which gives the password of the
/// client certificate at one endpoint and, to the holder of that certificate, a token at the other.
/// </summary>
internal sealed class CommTransport(Engine engine)
{
    private const int DefaultTimeoutSeconds = 30;

    private (string PasswordUrl, string TokenUrl, string CertificatePath) _tokenService = ("", "", "");
    private string _token = "";

    public bool IsRunning { get; set; }

    public string AuthorityPath { get; set; } = "";

    public string LogTag { get; set; } = "PlatformComm";

    public int LogLevel { get; set; } = VTXLogControl.VTX_LEVEL_WARN;

    public void UseTokenService(string passwordUrl, string tokenUrl, string certificatePath) =>
        (_tokenService, _token) = ((passwordUrl, tokenUrl, certificatePath), "");

    public void Stop() => (IsRunning, _token) = (false, "");

    /// <summary>Never fails: whatever goes wrong is told in the answer, without the address.</summary>
    public Task<CommAnswer> Send(CommCall call, CancellationToken cancellation) => Task.Run(async () =>
    {
        var seconds = call.TimeoutSeconds > 0 ? call.TimeoutSeconds : DefaultTimeoutSeconds;
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(seconds), engine.Time.Provider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancellation);
        CommAnswer answer;
        try
        {
            answer = IsRunning ? await SendWithToken(call, either.Token) : CommAnswer.Failed("The library is not initialised");
        }
        catch (Exception exception) when (exception is OperationCanceledException or HttpRequestException or IOException
            or CryptographicException or FormatException or UnauthorizedAccessException)
        {
            answer = CommAnswer.Failed(deadline.IsCancellationRequested ? "Request timeout" : exception.GetType().Name);
        }
        if (!cancellation.IsCancellationRequested)
            Log(call, answer);
        return answer;
    }, CancellationToken.None);

    private async Task<CommAnswer> SendWithToken(CommCall call, CancellationToken cancellation)
    {
        if (!call.RequiresToken)
            return await Exchange(call, null, cancellation);
        var token = _token.Length > 0 ? _token : _token = await FetchToken(cancellation);
        if (token.Length == 0)
            return CommAnswer.Failed("The token service gave no token");
        var answer = await Exchange(call with { Headers = [.. call.Headers, new("Authorization", token)] }, null, cancellation);
        if (answer.Status is 401 or 403)
            _token = "";
        return answer;
    }

    private async Task<string> FetchToken(CancellationToken cancellation)
    {
        var (passwordUrl, tokenUrl, certificatePath) = _tokenService;
        using var certificate = File.Exists(certificatePath)
            ? X509CertificateLoader.LoadPkcs12FromFile(
                certificatePath, (await Exchange(new CommCall(passwordUrl), null, cancellation)).Secret("password"))
            : null;
        return (await Exchange(new CommCall(tokenUrl), certificate, cancellation)).Secret("token");
    }

    private async Task<CommAnswer> Exchange(CommCall call, X509Certificate2? identity, CancellationToken cancellation)
    {
        if (!PlatformCommWrapper.IsWebAddress(call.Url))
            return CommAnswer.Failed("Malformed address");
        using var request = new HttpRequestMessage(call.Body is null ? HttpMethod.Get : HttpMethod.Post, call.Url);
        request.Content = call.Body is null ? null : new StringContent(call.Body, Encoding.UTF8, "application/json");
        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                return CommAnswer.Failed("Malformed header");
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        var handler = new SocketsHttpHandler { UseProxy = !request.RequestUri!.IsLoopback };
        handler.SslOptions.ClientCertificates = identity is null ? null : [identity];
        handler.SslOptions.RemoteCertificateValidationCallback =
            (_, certificate, chain, errors) => IsTrusted(certificate, chain, errors);
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        using var response = await client.SendAsync(request, cancellation);
        var body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(cancellation));
        return new CommAnswer((int)response.StatusCode, body, $"{response.Headers}{response.Content.Headers}");
    }

    private bool IsTrusted(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || chain is null || !File.Exists(AuthorityPath))
            return errors == SslPolicyErrors.None;
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.ImportFromPemFile(AuthorityPath);
        return certificate is X509Certificate2 server && chain.Build(server);
    }

    private void Log(CommCall call, CommAnswer answer)
    {
        var address = call.Url.WithoutQuery();
        if (answer.Status == 0 && LogLevel <= VTXLogControl.VTX_LEVEL_WARN)
            engine.Log.Warning($"{LogTag}: {address} failed: {answer.Error}");
        else if (LogLevel <= VTXLogControl.VTX_LEVEL_DEBUG)
            engine.Log.Info($"{LogTag}: {address} answered {answer.Status}");
    }
}
