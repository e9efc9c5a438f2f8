namespace Vantara.Platform;

/// <summary>The machine that the app runs on, as its host presents it.</summary>
public interface IDevice
{
    /// <summary>The device model text.</summary>
    string Model { get; }

    /// <summary>The operating system's name and version.</summary>
    string OperatingSystem { get; }

    /// <summary>The battery's charge from 0 to 1, or -1 without one.</summary>
    float BatteryLevel { get; }

    /// <summary>Whether a network can be reached.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Whether the system lets the screen follow the device as it turns.</summary>
    bool IsAutoRotationOn { get; }

    /// <summary>The text on the clipboard.</summary>
    string Clipboard { get; set; }

    /// <summary>Sends the app to the background.</summary>
    void SendToBackground();

    /// <summary>Opens a web address in the system browser.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Offers a file to other apps.</summary>
    void Share(string path);
}
