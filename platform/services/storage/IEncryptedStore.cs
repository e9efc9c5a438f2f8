namespace Vantara.Platform.Services;

/// <summary>Secret texts by key, kept across starts. A change is on disk when its call returns, or the call throws.</summary>
public interface IEncryptedStore
{
    /// <summary>The text under a key; empty when there is none.</summary>
    string GetString(string key);

    /// <summary>Stores a text.</summary>
    void SetString(string key, string value);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);
}
