namespace Vantara.Platform;

/// <summary>What start-up knows about the app: where it keeps its data and its read-only assets, and which build it is.</summary>
public sealed record AppInfo(string DataFolder, string AssetsFolder, string Version, bool IsDebugBuild = false);

/// <summary>Facts about the running app and its device, and its pause, focus and quit.</summary>
public sealed class Application(Engine engine, IDevice device, AppInfo info)
{
    /// <summary>The machine.</summary>
    public IDevice Device => device;

    /// <summary>The folder in which the app keeps its data.</summary>
    public string DataFolder => info.DataFolder;

    /// <summary>The folder of the read-only assets.</summary>
    public string AssetsFolder => info.AssetsFolder;

    /// <summary>The app's version text.</summary>
    public string Version => info.Version;

    /// <summary>Whether debugging aids are on.</summary>
    public bool IsDebugBuild => info.IsDebugBuild;

    /// <summary>Whether the app is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the app has the keyboard.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the app has asked its host to end it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Whether the engine is shutting down.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Opens an http or https address in the system browser. Any other is refused, with a log line.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            engine.Log.Warning("Not opened: only http and https addresses go to the system browser.");
            return false;
        }
        device.OpenInBrowser(uri);
        return true;
    }

    /// <summary>For the host: the app went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        engine.MakeCurrent();
        engine.Input.ReleaseEverything();
        engine.Invalidate();
        engine.Components.TellActive(component => component.OnApplicationPause(paused));
    }

    /// <summary>For the host: the app lost the keyboard, or got it back.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        engine.MakeCurrent();
        if (!focused)
            engine.Input.ReleaseEverything();
        engine.Components.TellActive(component => component.OnApplicationFocus(focused));
    }

    internal void BeginQuitting()
    {
        IsQuitting = true;
        engine.Components.TellActive(component => component.OnApplicationQuit());
    }
}
