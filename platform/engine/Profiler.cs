using System.Diagnostics;

namespace Vantara.Platform;

/// <summary>Records how long each frame took, as comma-separated lines in a file.</summary>
public sealed class Profiler
{
    private StreamWriter? _file;
    private long _frameBegan;

    /// <summary>Whether frames are being recorded.</summary>
    public bool IsRecording => _file is not null;

    /// <summary>Starts recording into a file, ending any earlier recording.</summary>
    public void Start(string path)
    {
        Stop();
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stream.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        _file = new StreamWriter(stream);
        _file.WriteLine("frame,milliseconds,drawn");
    }

    /// <summary>Ends the recording and closes its file.</summary>
    public void Stop()
    {
        _file?.Dispose();
        _file = null;
    }

    // The cost of a frame is real work, so it is read off the machine's clock even when the engine's is driven.
    internal void BeginFrame() => _frameBegan = Stopwatch.GetTimestamp();

    internal void EndFrame(long frame, bool drawn) => _file?.WriteLine(FormattableString.Invariant(
        $"{frame},{Stopwatch.GetElapsedTime(_frameBegan).TotalMilliseconds:F3},{(drawn ? 1 : 0)}"));
}
