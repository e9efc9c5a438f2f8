/*
 * Builds the in-app browser in two stages. Browser makes a canvas with its controller and hands
 * over BrowserPanel as a method, so the header and web view are built only when that is called.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class BrowserTemplates
{
    public static SceneObject Browser() =>
        Canvas(SortingOrder.Browser).Named("Browser").Rect(out var anchor)
            .With(new KestrelWebViewController { browserTemplate = BrowserPanel, anchor = anchor });

    /// <summary>
    /// The out variables are filled while Page's arguments are evaluated, before With reads them,
    /// so the controls must stay inside that call.
    /// </summary>
    private static SceneObject BrowserPanel() =>
        Page(
            Row(Theme.SmallGap,
                IconButton(Icons.Close, out var close).Named("CloseBrowser"),
                Spacer(),
                ZoomButton("A−", 34, out var zoomOut),
                ZoomButton("A+", 46, out var zoomIn))
            .Height(Theme.HeaderHeight).Padding(26, 0).Background(Theme.Bar),
            Divider(),
            Box().Flex().With(new WebView(), out var page))
        .With(new KestrelWebView { webView = page, closeButton = close, zoomInButton = zoomIn, zoomOutButton = zoomOut });

    /// <summary>
    /// The text size changes only the letter; both buttons keep the same touch area.
    /// </summary>
    private static SceneObject ZoomButton(string text, float size, out Button button) =>
        Stack(Label(Theme.Name with { Size = size }, text).Centered())
            .Size(Theme.IconButtonSize).Rounded(Theme.Round).Clickable(out button);
}
