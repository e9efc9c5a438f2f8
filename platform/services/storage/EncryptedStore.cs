using System.Security.Cryptography;
using System.Text;

namespace Vantara.Platform.Services;

/// <summary>
/// One AES-GCM file in the data folder. Its key lies in a file that only its owner can read; on Windows the system also
/// binds that key to the account. A file that was altered, or whose key is gone, is set aside and the store starts empty.
/// </summary>
public sealed class EncryptedStore(string folder, EngineLog log) : IEncryptedStore
{
    /// <summary>The store's file in the data folder.</summary>
    public const string FileName = "secrets.bin";

    /// <summary>The key's file in the data folder.</summary>
    public const string KeyFileName = "secrets.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly string _path = Path.Combine(folder, FileName);
    private readonly string _keyPath = Path.Combine(folder, KeyFileName);
    private Dictionary<string, string>? _values;

    private Dictionary<string, string> Values => _values ??= Load();

    /// <inheritdoc/>
    public string GetString(string key) => Values.GetValueOrDefault(key) ?? "";

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    private Dictionary<string, string> Load()
    {
        SafeFile.RemoveLeftovers(_path);
        if (!File.Exists(_path))
            return [];
        if (ReadKey() is { } key && Json.TryRead(Decrypt(File.ReadAllBytes(_path), key), out Dictionary<string, string>? values))
            return values;
        SafeFile.SetAside(_path, log);
        return [];
    }

    private void Save() => SafeFile.Write(_path, Encrypt(Json.Write(Values), ReadKey() ?? CreateKey()));

    private byte[]? ReadKey()
    {
        if (!File.Exists(_keyPath))
            return null;
        try
        {
            var stored = File.ReadAllBytes(_keyPath);
            var key = OperatingSystem.IsWindows()
                ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser)
                : stored;
            return key.Length == KeySize ? key : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var stored = OperatingSystem.IsWindows() ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser) : key;
        SafeFile.Write(_keyPath, stored);
        return key;
    }

    private static byte[] Encrypt(string text, byte[] key)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var (nonce, tag, cipher) = (RandomNumberGenerator.GetBytes(NonceSize), new byte[TagSize], new byte[plain.Length]);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return [.. nonce, .. tag, .. cipher];
    }

    private static string? Decrypt(ReadOnlySpan<byte> file, byte[] key)
    {
        if (file.Length < NonceSize + TagSize)
            return null;
        var plain = new byte[file.Length - NonceSize - TagSize];
        using var aes = new AesGcm(key, TagSize);
        try
        {
            aes.Decrypt(file[..NonceSize], file[(NonceSize + TagSize)..], file.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
