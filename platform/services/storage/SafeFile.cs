using System.Runtime.Versioning;

namespace Vantara.Platform.Services;

/// <summary>Writes files so that a reader, or the next start after a crash, finds the old content or the new.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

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

    /// <summary>
    /// Makes a folder, and those above it that are missing, that only its owner can open. One that exists is made so too,
    /// whatever made it, and with <paramref name="andContents"/> so is everything in it. Folders above it that exist are
    /// left as they are.
    /// </summary>
    public static void CreateFolder(string path, bool andContents = false)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, OwnerOnlyFolder);
        KeepToOwner(new DirectoryInfo(path), andContents);
    }

    /// <summary>Makes a file that exists readable and writable by its owner alone, whatever made it.</summary>
    public static void KeepToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
            KeepToOwner(new FileInfo(path), andContents: false);
    }

    /// <summary>Opens a text file to add lines to, creating it if it is missing. Only its owner can read it, even if it was made otherwise.</summary>
    public static StreamWriter AppendText(string path)
    {
        var stream = new FileStream(path, OwnerOnlyOptions(FileMode.Append));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        return new StreamWriter(stream);
    }

    /// <summary>Renames a file, replacing one of the new name. Only its owner can read it there.</summary>
    public static void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        KeepToOwner(to);
    }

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
            Move(path, aside);
            log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            log.Warning($"{path} is damaged and could not be set aside: {exception.Message}");
        }
    }

    // Links are passed over, so that nothing outside the folder changes. What vanishes meanwhile needs nothing.
    [UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(FileSystemInfo entry, bool andContents)
    {
        try
        {
            if (!entry.Exists || entry.LinkTarget is not null)
                return;
            var mode = entry is DirectoryInfo ? OwnerOnlyFolder : OwnerOnly;
            if (entry.UnixFileMode != mode)
                entry.UnixFileMode = mode;
            if (andContents && entry is DirectoryInfo folder)
            {
                foreach (var inside in folder.EnumerateFileSystemInfos())
                    KeepToOwner(inside, andContents);
            }
        }
        catch (Exception exception) when (IsFailure(exception))
        {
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
