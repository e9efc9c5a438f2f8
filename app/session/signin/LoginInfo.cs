namespace VantaraApps.KestrelBeta;

/// <summary>An account record in the identity service's own format. The app itself neither reads nor writes one.</summary>
public sealed record LoginInfo(
    string? callId, int errorCode, int apiVersion, int statusCode, string? statusReason, DateTime time,
    int registeredTimestamp, string? UID, string? UIDSignature, string? signatureTimestamp, DateTime created,
    int createdTimestamp, LoginInfo.Data? data, bool isActive, bool isRegistered, bool isVerified, DateTime lastLogin,
    int lastLoginTimestamp, DateTime lastUpdated, long lastUpdatedTimestamp, string? loginProvider,
    LoginInfo.LoginIDs? loginIDs, DateTime oldestDataUpdated, long oldestDataUpdatedTimestamp, DateTime registered,
    string? socialProviders, bool newUser, LoginInfo.SessionInfo? sessionInfo, string? errorDetails, string? errorMessage)
{
    public sealed record Data(List<string>? plans, string? lowered_email_hash);

    public sealed record LoginIDs(string? username, List<string>? emails, List<object?>? unverifiedEmails);

    public sealed record SessionInfo(string? cookieName, string? cookieValue);
}
