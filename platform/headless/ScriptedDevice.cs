namespace Vantara.Platform.Headless;

/// <summary>A device whose facts a test sets, and which notes what the app asks of it.</summary>
public sealed class ScriptedDevice : IDevice
{
    /// <inheritdoc/>
    public string Model { get; set; } = "Desktop Test x64";

    /// <inheritdoc/>
    public string OperatingSystem { get; set; } = "Test OS 1.0";

    /// <inheritdoc/>
    public float BatteryLevel { get; set; } = -1;

    /// <inheritdoc/>
    public bool IsNetworkReachable { get; set; } = true;

    /// <inheritdoc/>
    public bool IsAutoRotationOn { get; set; }

    /// <inheritdoc/>
    public string Clipboard { get; set; } = "";

    /// <summary>The addresses opened in the system browser, in order.</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>The files offered to other apps, in order.</summary>
    public List<string> SharedFiles { get; } = [];

    /// <summary>What sharing throws, as a system that cannot offer the file would; none by default.</summary>
    public Exception? ShareFailure { get; set; }

    /// <summary>How often the app asked to go to the background.</summary>
    public int TimesSentToBackground { get; private set; }

    /// <inheritdoc/>
    public void SendToBackground() => TimesSentToBackground++;

    /// <inheritdoc/>
    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address.OriginalString);

    /// <inheritdoc/>
    public void Share(string path)
    {
        if (ShareFailure is { } failure)
            throw failure;
        SharedFiles.Add(path);
    }
}
