using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The backend's answer to a session request.</summary>
public sealed class KestrelBetaSessionDataModel
{
    public string? UID { get; set; }
    public string? session_id { get; set; }
    public string? group_id { get; set; }
    public string? recruitment_type { get; set; }

    /// <summary>Whole seconds since 1970, as text.</summary>
    public string? token_expiry { get; set; }
    public string? token { get; set; }
    public bool session_valid { get; set; }
    public string? message { get; set; }

    [JsonIgnore]
    public bool IsValid => session_valid && !string.IsNullOrEmpty(token) && !string.IsNullOrEmpty(session_id);

    /// <summary>The seconds until the session is due for renewal; 0 when the expiry is missing or past.</summary>
    public float SecondsUntilRenewal(DateTime utcNow)
    {
        if (!long.TryParse(token_expiry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var expiry))
            return 0;
        var remaining = expiry - (utcNow - DateTime.UnixEpoch).TotalSeconds;
        return Math.Max(0, 0.9f * (float)remaining);
    }
}
