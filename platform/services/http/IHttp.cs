using System.Text;

namespace Vantara.Platform.Services;

/// <summary>Sends HTTP requests. A routine collects the answer with <see cref="Wait.For(Task)"/>.</summary>
public interface IHttp
{
    /// <summary>Sends a request. The task never fails: whatever goes wrong is told in the answer.</summary>
    Task<HttpAnswer> Send(HttpCall call, CancellationToken cancellation = default);
}

/// <summary>A request: a GET, or a POST when it has a body. A GET may also name a local "file://" address.</summary>
public sealed record HttpCall(string Url)
{
    /// <summary>The text to post, sent as UTF-8.</summary>
    public string? Body { get; init; }

    /// <summary>The headers, sent as they stand.</summary>
    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>How long the whole exchange may take, on the engine's clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>When set, it alone decides whether the server's certificate (DER) is accepted. Runs on any thread.</summary>
    public Func<byte[], bool>? ValidateCertificate { get; init; }

    /// <summary>"GET" or "POST".</summary>
    public string Method => Body is null ? "GET" : "POST";

    /// <summary>A POST of a JSON text.</summary>
    public static HttpCall PostJson(string url, string json) =>
        new(url) { Body = json, Headers = { ["Content-Type"] = "application/json" } };

    /// <summary>The method and the address without its query; headers, query and body may hold secrets.</summary>
    public override string ToString() => $"{Method} {Url.WithoutQuery()}";
}

/// <summary>The answer to a request. Its status is 0 when none came; its error text never holds the address.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? Error = null)
{
    /// <summary>The error text of a request that ran out of time.</summary>
    public const string TimeoutError = "Request timeout";

    /// <summary>The answer to a request that ran out of time.</summary>
    public static HttpAnswer TimedOut => Failed(TimeoutError);

    /// <summary>The answer to a request that its caller gave up.</summary>
    public static HttpAnswer Aborted => Failed("Request aborted");

    /// <summary>The answer to a request that reached no server.</summary>
    public static HttpAnswer Unreachable => Failed("Cannot connect to the server");

    /// <summary>Whether an answer came, with a status below 400.</summary>
    public bool IsSuccess => Error is null;

    /// <summary>The body as UTF-8 text, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>A server's answer; from status 400 on its error text is "HTTP" and the number.</summary>
    public static HttpAnswer Of(int status, byte[] body) => new(status, body, status >= 400 ? $"HTTP {status}" : null);

    /// <summary>A server's answer with a text as its body.</summary>
    public static HttpAnswer Of(int status, string text = "") => Of(status, Encoding.UTF8.GetBytes(text));

    /// <summary>No answer, and why.</summary>
    public static HttpAnswer Failed(string error) => new(0, [], error);
}
