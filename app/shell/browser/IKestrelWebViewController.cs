/*
 * Names the events that open and close the in-app browser and the argument that carries the
 * address; the interface's properties return the same IDs as the constants.
 */
namespace VantaraApps.KestrelBeta;

public static class BrowserEvents
{
    /// <summary>With <see cref="WebViewEventArgs"/>.</summary>
    public const string Show = "=-=-=-=SHOW BROWSER EVENT ID=-=-=-=";
    public const string Close = "=-=-=-=CLOSE BROWSER EVENT ID=-=-=-=";
}

/// <summary>The in-app browser.</summary>
public interface IKestrelWebViewController : ISceneComponent
{
    string ShowBrowserEventID => BrowserEvents.Show;
    string CloseBrowserEventID => BrowserEvents.Close;
}

public sealed class WebViewEventArgs(string url) : EventArgs
{
    public string URL { get; } = url;
}
