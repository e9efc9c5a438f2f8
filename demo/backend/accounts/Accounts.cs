using System.Text.Json;

namespace Kestrel.Demo.Backend;

/// <param name="Group">The A/B test group.</param>
/// <param name="Admitted">The account may use the app.</param>
/// <param name="Preflight">The account may see unpublished content.</param>
public sealed record Account(
    string Id, string UserName, string Password, string Group, bool Admitted = true, bool Preflight = false, bool Locked = false)
{
    public override string ToString() => UserName;
}

/// <summary>The accounts of accounts.json.</summary>
public sealed class Accounts
{
    private readonly Account[] _all = JsonSerializer.Deserialize<Account[]>(Embedded.Read("accounts.json"), Json.Compact)!;

    public Account Viewer => _all[0];

    /// <summary>A viewer in the other A/B group, who gets every variant.</summary>
    public Account OtherGroup => _all.First(account => account.Group != Viewer.Group);

    public Account Preflight => _all.First(account => account.Preflight);

    public Account NotAdmitted => _all.First(account => !account.Admitted);

    public Account Locked => _all.First(account => account.Locked);

    internal Account? WithId(string? id) => _all.FirstOrDefault(account => account.Id == id);

    internal Account? WithCredentials(string? userName, string? password) => _all.FirstOrDefault(account =>
        account.UserName.Equals(userName, StringComparison.OrdinalIgnoreCase) && Signer.Same(account.Password, password));
}
