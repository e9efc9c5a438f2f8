using System.Globalization;
using System.Text;

namespace Vantara.Platform.Services;

/// <summary>Texts and numbers by key, kept across starts. They reach the disk on <see cref="Save"/> and on quitting.</summary>
public sealed class StoredSettings : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "stored-settings.json";

    private readonly string _path;
    private readonly EngineLog _log;
    private readonly Dictionary<string, string> _values;
    private bool _isChanged;

    /// <summary>Reads the settings of a data folder. A damaged file is set aside, and they start empty.</summary>
    public StoredSettings(string folder, EngineLog log)
    {
        (_path, _log) = (Path.Combine(folder, FileName), log);
        _values = Load();
    }

    /// <summary>Whether a key has a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The text under a key.</summary>
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>The whole number under a key.</summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>The number under a key.</summary>
    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Sets a text.</summary>
    public void SetString(string key, string value)
    {
        _isChanged |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    /// <summary>Sets a whole number.</summary>
    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets a number.</summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key) => _isChanged |= _values.Remove(key);

    /// <summary>Writes the changes, all or none. A failure is logged, gives false, and the next save tries again.</summary>
    public bool Save()
    {
        try
        {
            if (_isChanged)
                SafeFile.Write(_path, Encoding.UTF8.GetBytes(Json.Write(_values, indented: true)));
            _isChanged = false;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            _log.Error($"The settings could not be saved: {exception.Message}");
        }
        return !_isChanged;
    }

    /// <summary>Saves.</summary>
    public void Dispose() => Save();

    private Dictionary<string, string> Load()
    {
        SafeFile.RemoveLeftovers(_path);
        if (!File.Exists(_path))
            return [];
        try
        {
            // Read as a typed dictionary, a text that looks like a date stays as it was written.
            if (Json.TryRead(File.ReadAllText(_path), out Dictionary<string, string>? values))
                return values;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            // Set aside as well, or the next save would overwrite what could not be read.
        }
        SafeFile.SetAside(_path, _log);
        return [];
    }
}
