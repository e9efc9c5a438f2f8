namespace VantaraApps.KestrelBeta;

/// <summary>The backend's answer to a sign-in.</summary>
public sealed class LoginData
{
    public string? UID { get; set; }
    public string? session_id { get; set; }
    public string? token { get; set; }

    /// <summary>The account may use the app.</summary>
    public bool Betaflag { get; set; }

    /// <summary>The user name and the password were accepted.</summary>
    public bool Credentials { get; set; }
    public bool preflight_status { get; set; }
    public string? group_id { get; set; }
    public string? message { get; set; }
    public long error_code { get; set; }

    [JsonIgnore]
    public bool IsRefused => !Credentials || error_code != 0;
}
