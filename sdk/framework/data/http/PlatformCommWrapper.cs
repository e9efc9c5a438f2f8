using System.Security.Cryptography.X509Certificates;
using Vantara.Platform;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>The component through which data services talk HTTP. Nothing is thrown: a failure is a status and no body.</summary>
public sealed class PlatformCommWrapper : Component
{
    /// <summary>The time-out of every request, in seconds.</summary>
    public const int TIMEOUT_SECOND = 30;

    /// <summary>The status reported for a request that ran out of time.</summary>
    public const long TIMEOUT_CODE = 452;

    /// <summary>The status that callers treat as success.</summary>
    public const long SUCCESS_CODE = 200;

    private readonly HashSet<string> _allowedFiles = [];

    /// <summary>The viewer's session token, one for the running app; empty when there is none. Never to be logged.</summary>
    public static string Token
    {
        get => Engine.Current.Shared<SessionToken>().Value;
        set => Engine.Current.Shared<SessionToken>().Value = value ?? "";
    }

    /// <summary>Whether any server with a valid certificate is accepted, rather than only <see cref="publicKeys"/>.</summary>
    public bool allPublic { get; init; } = true;

    /// <summary>The accepted public keys: the key's bytes as the certificate carries them, in upper-case hexadecimal.</summary>
    public IReadOnlyList<string> publicKeys { get; init; } = [];

    /// <summary>The status of the request that ended last. Each <see cref="CommRequest"/> keeps its own.</summary>
    public long responseCode { get; private set; }

    /// <summary>The body of the request that ended last. Each <see cref="CommRequest"/> keeps its own.</summary>
    public string result { get; private set; } = "";

    /// <summary>A GET.</summary>
    public CommRequest FetchData(string url) => Prepare(new HttpCall(url), withToken: false);

    /// <summary>A GET with <see cref="Token"/>, if there is one, as its "Authorization" header.</summary>
    public CommRequest FetchDataSentra(string url) => Prepare(new HttpCall(url), withToken: true);

    /// <summary>A POST of a JSON text.</summary>
    public CommRequest PostData(string url, string postData) => Prepare(HttpCall.PostJson(url, postData), withToken: false);

    /// <summary>A POST of a JSON text with <see cref="Token"/>, if there is one, as its "Authorization" header.</summary>
    public CommRequest PostDataSentra(string url, string postData) => Prepare(HttpCall.PostJson(url, postData), withToken: true);

    /// <summary>Lets this component read a "file://" address that the app itself made, and returns it. Others fail.</summary>
    public string AllowFile(string address)
    {
        _allowedFiles.Add(address);
        return address;
    }

    /// <summary>The address under which this component may read a file of the read-only assets.</summary>
    public string AssetAddress(string relativePath) =>
        AllowFile(FileAddress(Path.Combine(Application.AssetsFolder, relativePath)));

    /// <summary>Whether an address is an http or https one, as every address from a server must be.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    internal static string FileAddress(string path) =>
        "file://" + string.Join('/', Path.GetFullPath(path).Split('/', '\\').Select(Uri.EscapeDataString));

    private CommRequest Prepare(HttpCall call, bool withToken) => new(call.Url, request => Exchange(request, call, withToken));

    private IEnumerator<Wait> Exchange(CommRequest request, HttpCall call, bool withToken)
    {
        if (withToken && Token.Length > 0)
            call.Headers["Authorization"] = Token;
        var sending = SendIfAllowed(call with
        {
            Timeout = TimeSpan.FromSeconds(TIMEOUT_SECOND),
            ValidateCertificate = allPublic ? null : new PlatCommCertHandler(publicKeys).ValidateCertificate,
        });
        // Even an answer that is there at once takes a frame, so that no loop of requests can hold a frame up.
        yield return Wait.Frame;
        yield return Wait.For(sending);

        var answer = sending.Result;
        request.responseCode = answer.Error == HttpAnswer.TimeoutError ? TIMEOUT_CODE : answer.Status;
        request.result = answer.IsSuccess ? answer.Text : "";
        if (!IsDestroyed)
            (responseCode, result) = (request.responseCode, request.result);
    }

    private Task<HttpAnswer> SendIfAllowed(HttpCall call) => IsWebAddress(call.Url) || _allowedFiles.Contains(call.Url)
        ? Engine.Http.Send(call)
        : Task.FromResult(HttpAnswer.Failed("Not a web address"));

    /// <summary>Accepts a server by its public key alone.</summary>
    public sealed class PlatCommCertHandler(IReadOnlyList<string> publicKeys)
    {
        /// <summary>Whether a certificate (DER) carries one of the listed keys.</summary>
        public bool ValidateCertificate(byte[] certificateData)
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            return publicKeys.Contains(certificate.GetPublicKeyString());
        }
    }

    private sealed class SessionToken
    {
        public string Value { get; set; } = "";
    }
}
