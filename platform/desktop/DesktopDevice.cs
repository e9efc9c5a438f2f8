using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>A desktop computer, standing in for a phone.</summary>
public sealed class DesktopDevice : IDevice
{
    private static readonly TimeSpan _networkCheckInterval = TimeSpan.FromSeconds(1);

    private readonly Window _window;
    private readonly Action _leavingForBrowser;
    private long? _networkCheckedAt;
    private bool _hasNetwork;

    internal DesktopDevice(Window window, Action leavingForBrowser) =>
        (_window, _leavingForBrowser) = (window, leavingForBrowser);

    /// <summary>Whether the backend runs on this machine, so that it can be reached without a network.</summary>
    public bool HasLocalBackend { get; set; }

    /// <inheritdoc/>
    public string Model => $"Desktop {SDL_GetPlatform()} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";

    /// <inheritdoc/>
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <inheritdoc/>
    public unsafe float BatteryLevel
    {
        get
        {
            var percent = -1;
            SDL_GetPowerInfo(null, &percent);
            return percent < 0 ? -1 : percent / 100f;
        }
    }

    /// <inheritdoc/>
    public bool IsNetworkReachable => HasLocalBackend || HasNetwork();

    /// <inheritdoc/>
    public bool IsAutoRotationOn => false;

    /// <inheritdoc/>
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <inheritdoc/>
    public void SendToBackground() => _window.Minimize();

    /// <inheritdoc/>
    public void OpenInBrowser(Uri address)
    {
        if (Open(address, "the system browser"))
            _leavingForBrowser();
    }

    /// <inheritdoc/>
    public void Share(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Open(new UriBuilder(Uri.UriSchemeFile, "") { Path = folder.Replace("%", "%25") }.Uri, "the file manager");
    }

    private static bool Open(Uri address, string program)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Engine.Current.Log.Warning($"Could not open {program}.");
        return false;
    }

    // Listing the interfaces is too slow for the callers that ask in every frame.
    private bool HasNetwork()
    {
        if (_networkCheckedAt is not { } checkedAt || Stopwatch.GetElapsedTime(checkedAt) > _networkCheckInterval)
            (_hasNetwork, _networkCheckedAt) = (IsAnyInterfaceUp(), Stopwatch.GetTimestamp());
        return _hasNetwork;
    }

    private static bool IsAnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(card =>
                card.NetworkInterfaceType != NetworkInterfaceType.Loopback
                && card.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);
        }
        catch (NetworkInformationException)
        {
            // A sandbox may refuse the list; the requests themselves will tell.
            return true;
        }
    }
}
