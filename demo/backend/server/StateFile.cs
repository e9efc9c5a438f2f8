using System.Text.Json;

namespace Kestrel.Demo.Backend;

/// <summary>A value that outlives a restart, as a JSON file that only its owner can read.</summary>
internal sealed class StateFile<T>(string folder, string name)
{
    private readonly string _path = Path.Combine(folder, name);

    /// <summary>The stored value. A damaged file is set aside and counts as none.</summary>
    public T? Load()
    {
        if (!File.Exists(_path))
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(_path), Json.Compact);
        }
        catch (JsonException)
        {
            File.Move(_path, _path + ".damaged", overwrite: true);
            return default;
        }
    }

    public void Save(T value)
    {
        var draft = _path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // A draft that a crash left keeps its own mode when opened, so it goes first.
        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            JsonSerializer.Serialize(stream, value, Json.Compact);
        }

        File.Move(draft, _path, overwrite: true);
    }
}
