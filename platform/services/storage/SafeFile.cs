namespace Vantara.Platform.Services;

/// <summary>Writes files so that a reader, or the next start after a crash, finds the old content or the new.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes to a temporary file and renames it, making the folder if need be. Only its owner can read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(temporary, OwnerOnlyOptions(FileMode.CreateNew)))
                file.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Makes a folder, and those above it that are missing, that only its owner can open. One that exists is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Opens a text file to add lines to, creating it, if it is missing, so that only its owner can read it.</summary>
    public static StreamWriter AppendText(string path) => new(new FileStream(path, OwnerOnlyOptions(FileMode.Append)));

    /// <summary>Whether an exception is the file system's refusal.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Removes the temporary files that a crash left beside a file.</summary>
    internal static void RemoveLeftovers(string path)
    {
        try
        {
            foreach (var leftover in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*.tmp"))
                File.Delete(leftover);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // They only take up room.
        }
    }

    /// <summary>Moves a file that cannot be read out of the way, for a person to look at, and logs one line.</summary>
    internal static void SetAside(string path, EngineLog log)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            log.Warning($"{path} is damaged and could not be set aside: {exception.Message}");
        }
    }

    private static FileStreamOptions OwnerOnlyOptions(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return options;
    }
}
