/*
 * Answers the three account requests by checking them against Accounts and Sessions. LogIn opens a
 * session and gives its id with a first token, Renew trades that id for a fresh token, and LogOut
 * closes it. All state lives in Sessions; this class only picks the answer.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

internal sealed record LoginRequest(string? Username, string? Password);

internal sealed record SessionRequest([property: JsonPropertyName("session_id")] string? SessionId);

internal sealed record LogoutRequest(
    [property: JsonPropertyName("session_id")] string? SessionId, [property: JsonPropertyName("gigya_id")] string? ViewerId);

/// <summary>Sign-in, session renewal and log-out. The first two refuse in the body of a 200, where the app looks.</summary>
internal sealed class SignIn(Accounts accounts, Sessions sessions)
{
    private const int InvalidLogin = 403042;
    private const int AccountLocked = 403120;

    /// <summary>
    /// The order of the arms matters: an account both locked and not admitted is answered as
    /// locked. An unknown name and a wrong password get the same answer.
    /// </summary>
    public IResult LogIn(LoginRequest request) => accounts.WithCredentials(request.Username, request.Password) switch
    {
        null => LoginAnswer(null, "Invalid user name or password.", InvalidLogin),
        { Locked: true } => LoginAnswer(null, "The account is locked.", AccountLocked),
        { Admitted: false } account => LoginAnswer(account, "The account is on the waiting list."),
        var account => LoginAnswer(account, "Signed in."),
    };

    public IResult Renew(SessionRequest request)
    {
        // Owner also gives null for an account that is locked or not admitted, so such a session
        // is refused even while it is stored.
        if (request.SessionId is not { } sessionId || sessions.Owner(sessionId) is not { } account)
        {
            return Json.Answer(new { session_valid = false, message = "The session has ended." });
        }

        // The session id stays the same; only the token and its expiry, in Unix seconds, are new.
        var (token, expiry) = sessions.IssueToken(sessionId);
        return Json.Answer(new
        {
            UID = account.Id,
            session_id = sessionId,
            group_id = account.Group,
            recruitment_type = "Demo",
            token_expiry = expiry.ToString(CultureInfo.InvariantCulture),
            token,
            session_valid = true,
            message = "The session is valid.",
        });
    }

    public IResult LogOut(LogoutRequest request)
    {
        // The viewer id sent must be that of the session's owner. A missing id, an ended session
        // or a mismatch all give a 401.
        if (request.SessionId is not { } sessionId || sessions.Owner(sessionId) is not { } owner || owner.Id != request.ViewerId)
        {
            return Results.Unauthorized();
        }

        sessions.Close(sessionId);
        return Json.Answer(new { message = "Signed out." });
    }

    /// <summary>
    /// Only an admitted account gets a session. One on the waiting list still has its UID and
    /// Credentials set, but an empty session id and token. A null account, used for bad credentials
    /// and locked accounts alike, leaves those fields empty or false.
    /// </summary>
    private IResult LoginAnswer(Account? account, string message, int errorCode = 0)
    {
        var sessionId = account is { Admitted: true } ? sessions.Open(account) : null;
        return Json.Answer(new
        {
            UID = account?.Id ?? "",
            session_id = sessionId ?? "",
            token = sessionId is null ? "" : sessions.IssueToken(sessionId).Token,
            Betaflag = sessionId is not null,
            Credentials = account is not null,
            preflight_status = account is { Preflight: true },
            group_id = account?.Group ?? "",
            message,
            error_code = errorCode,
        });
    }
}
