namespace Kestrel.Launcher;

/// <summary>What to start.</summary>
public enum LaunchMode { App, Sample, Backend }

/// <summary>The app's two layouts.</summary>
public enum Layout { Phone, Web }

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(LaunchMode Mode, string DataFolder)
{
    /// <summary>The app's settings file. Without one the demo backend runs inside this process.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>The stream for the sample scene. Without one it plays the packaged clip.</summary>
    public string? SampleAddress { get; init; }

    /// <summary>The port for the demo backend alone. Without one it takes any.</summary>
    public int? BackendPort { get; init; }

    public Layout Layout { get; init; }

    public bool IsDebug { get; init; }
}
