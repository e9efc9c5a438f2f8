using Newtonsoft.Json.Linq;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>One request of the communication library: a GET, or a POST when it has a body.</summary>
internal sealed record CommCall(string Url)
{
    public string? Body { get; init; }

    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    public long TimeoutSeconds { get; init; } = -1;

    public bool RequiresToken { get; init; }
}

/// <summary>The answer to a <see cref="CommCall"/>; its status is 0 when none came.</summary>
internal sealed record CommAnswer(int Status, string Body = "", string Headers = "", string Error = "")
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public static CommAnswer Failed(string error) => new(0, Error: error);

    /// <summary>The token services answer with a JSON object that holds the secret, or with the bare secret.</summary>
    public string Secret(string member) =>
        !IsSuccess ? "" : Json.TryRead<JObject>(Body, out var document) ? $"{document[member]}" : Body.Trim();
}
