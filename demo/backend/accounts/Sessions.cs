using System.Globalization;

namespace Kestrel.Demo.Backend;

/// <summary>Who is signed in, and the short-lived access tokens that stand for their sessions.</summary>
public sealed class Sessions
{
    private readonly Accounts _accounts;
    private readonly Signer _signer;
    private readonly DemoBackendOptions _options;
    private readonly StateFile<Dictionary<string, string>> _file;
    private readonly Lock _lock = new();

    // Keyed by a digest of the session id, so that the file gives no session away.
    private readonly Dictionary<string, string> _accountIds;

    internal Sessions(Accounts accounts, Signer signer, DemoBackendOptions options)
    {
        (_accounts, _signer, _options) = (accounts, signer, options);
        _file = new(options.DataFolder, "sessions.json");
        _accountIds = _file.Load() ?? [];
    }

    /// <summary>How many sessions are open.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
            {
                return _accountIds.Count;
            }
        }
    }

    /// <summary>Opens a session, as a sign-in does, and returns its id.</summary>
    public string Open(Account account)
    {
        var sessionId = Signer.NewSecret();
        Change(() => _accountIds[Digest(sessionId)] = account.Id);
        return sessionId;
    }

    /// <summary>Ends every session: their tokens stop working, and a renewal answers that the session is not valid.</summary>
    public void ExpireAll() => Change(_accountIds.Clear);

    internal void Close(string sessionId) => Change(() => _accountIds.Remove(Digest(sessionId)));

    internal Account? Owner(string sessionId) => OwnerOfDigest(Digest(sessionId));

    internal (string Token, long Expiry) IssueToken(string sessionId)
    {
        var expiry = (_options.Clock.GetUtcNow() + _options.AccessTokenLifetime).ToUnixTimeSeconds();
        return (Token(Digest(sessionId), expiry), expiry);
    }

    /// <summary>The viewer behind an Authorization header, while both the token and its session last.</summary>
    internal Account? Authorize(string header) =>
        header.Split('.') is [var digest, var expiryText, _]
        && long.TryParse(expiryText, CultureInfo.InvariantCulture, out var expiry)
        && Signer.Same(Token(digest, expiry), header)
        && _options.Clock.GetUtcNow().ToUnixTimeSeconds() < expiry
            ? OwnerOfDigest(digest)
            : null;

    private string Token(string digest, long expiry) => $"{digest}.{expiry}.{_signer.Sign($"access {digest} {expiry}")}";

    private string Digest(string sessionId) => _signer.Sign($"session {sessionId}");

    private Account? OwnerOfDigest(string digest)
    {
        lock (_lock)
        {
            var account = _accounts.WithId(_accountIds.GetValueOrDefault(digest));
            return account is { Admitted: true, Locked: false } ? account : null;
        }
    }

    private void Change(Action change)
    {
        lock (_lock)
        {
            change();
            _file.Save(_accountIds);
        }
    }
}
