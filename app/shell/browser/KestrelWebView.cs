namespace VantaraApps.KestrelBeta;

/// <summary>The in-app browser's panel. Its controller destroys it when it asks to be closed.</summary>
public sealed class KestrelWebView : BasicSceneComponent
{
    private const float ZoomStep = 0.2f;

    public required WebView webView { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>A mouse cannot pinch, and its wheel scrolls the page.</summary>
    public required Button zoomInButton { get; init; }
    public required Button zoomOutButton { get; init; }

    public string URL { get; set; } = "";

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        closeButton.Clicked += Close;
        webView.CloseRequested += Close;
        zoomInButton.Clicked += () => webView.Zoom += ZoomStep;
        zoomOutButton.Clicked += () => webView.Zoom -= ZoomStep;
        After(Wait.Frame, () => webView.Load(URL));
    }

    protected override void OnUpdate()
    {
        zoomInButton.Interactable = webView.Zoom < WebView.MostZoom;
        zoomOutButton.Interactable = webView.Zoom > WebView.LeastZoom;
    }

    private void Close() => Send(BrowserEvents.Close);
}
