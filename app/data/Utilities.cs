namespace VantaraApps.KestrelBeta;

public static class Utilities
{
    /// <summary>Opens an address in the system browser.</summary>
    public static void OpenBrowser(string? URL) => Engine.Current.Application.OpenUrl(URL);

    /// <summary>An address cut before its first "?", so that no token reaches a log or an analytics event.</summary>
    public static string WithoutQuery(string? address) => (address ?? "").Split('?', 2)[0];
}
