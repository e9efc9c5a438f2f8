namespace VantaraApps.KestrelBeta;

/// <summary>The running app's content-delivery token, which every protected address carries as its query.</summary>
public sealed class CdnToken
{
    private DateTime? _expiresAt;

    public static CdnToken Current => Engine.Current.Shared<CdnToken>();

    /// <summary>The token received last, even when it has run out; empty before the first and after a log-out.</summary>
    public string Value { get; private set; } = "";

    public bool Exists => Value.Length > 0;

    /// <summary>False for a token that has run out or whose times cannot be read.</summary>
    public bool IsValid => Engine.Current.Time.UtcNow < _expiresAt;

    public void Set(CDNTokenModel answer) =>
        (Value, _expiresAt) = (answer.token ?? "", answer.ExpiresAt(Engine.Current.Time.UtcNow));

    public void Clear() => (Value, _expiresAt) = ("", null);

    public string AppendTo(string address) => $"{address}?{Value}";
}
