using System.Security.Cryptography;
using System.Text;

namespace Kestrel.Demo.Backend;

/// <summary>Signs texts with a key that is made at the first start, so that tokens need no storage.</summary>
internal sealed class Signer
{
    private const int KeyBytes = 32;
    private const int SignatureBytes = 16;

    private readonly byte[] _key;

    public Signer(string dataFolder)
    {
        var file = new StateFile<byte[]>(dataFolder, "signing-key.json");
        if (file.Load() is not { Length: KeyBytes } key)
        {
            key = RandomNumberGenerator.GetBytes(KeyBytes);
            file.Save(key);
        }

        _key = key;
    }

    public static string NewSecret() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>Compares in a time that does not tell how much of a secret was guessed.</summary>
    public static bool Same(string secret, string? guess) =>
        guess is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(guess));

    public string Sign(string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(text)).AsSpan(0, SignatureBytes));
}
