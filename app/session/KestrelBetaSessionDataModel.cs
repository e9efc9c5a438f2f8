using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The backend's answer to a session request.</summary>
public sealed class KestrelBetaSessionDataModel
{
    private const float RenewalSecondsWithClockAhead = 90;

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

    /// <summary>The seconds until the session is due for renewal; 0 when the expiry is missing.</summary>
    public float SecondsUntilRenewal(DateTime utcNow)
    {
        if (!long.TryParse(token_expiry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var expiry))
            return 0;

        // A token just given cannot have run out yet: the device's clock is ahead, and a token refused later renews at once.
        var remaining = expiry - (utcNow - DateTime.UnixEpoch).TotalSeconds;
        return remaining > 0 ? 0.9f * (float)remaining : RenewalSecondsWithClockAhead;
    }
}
