namespace VantaraApps.KestrelBeta;

public static class Utilities
{
    /// <summary>Opens an address in the system browser.</summary>
    public static void OpenBrowser(string? URL) => Engine.Current.Application.OpenUrl(URL);
}
