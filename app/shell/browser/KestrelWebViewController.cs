/*
 * Answers the browser's show and close events with a panel held in webview. Show builds it from
 * the template under the anchor. Close, which the panel's own button also sends, destroys it and
 * clears the field so that the next Show can open another.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Opens and closes the in-app browser's panel; there is at most one.</summary>
public sealed class KestrelWebViewController : BasicSceneComponent, IKestrelWebViewController, IEventListener
{
    public required Func<SceneObject> browserTemplate { get; init; }
    public required Transform anchor { get; init; }
    public KestrelWebView? webview { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BrowserEvents.Show, BrowserEvents.Close);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            // A Show that comes while a panel is open is ignored, not loaded into it.
            case BrowserEvents.Show when webview is null && args is WebViewEventArgs { URL: var url } && IsWebAddress(url):
                webview = browserTemplate().SetParent(anchor.SceneObject).Get<KestrelWebView>()!;
                webview.URL = url;
                // Init queues the page load for the next frame, so URL is set before it.
                webview.Init(sceneManager, eventManager);
                break;
            case BrowserEvents.Close:
                webview?.SceneObject.Destroy();
                webview = null;
                break;
        }
    }

    /// <summary>
    /// The comparison is case-sensitive, so only a lower-case scheme at the very start passes.
    /// </summary>
    private static bool IsWebAddress(string url) =>
        url.StartsWith("http://", StringComparison.Ordinal) || url.StartsWith("https://", StringComparison.Ordinal);
}
