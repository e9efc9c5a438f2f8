/*
 * Loads a page and shows its blocks as a scrolling column of labels. Load starts the Fetch
 * routine, which waits for the request and for the parsing in the background, then hands over to
 * ShowPage or ShowFailure; both replace the rows through Show. ShowPage also records the unzoomed
 * font sizes of the fresh labels, and Zoom, which OnUpdate drives from a pinch, scales the labels
 * from them. The view must be created before Load or Zoom is used.
 */
using System.Globalization;
using System.Numerics;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Services;

/// <summary>
/// Shows a web page in its object's rectangle, in the app's own type. The page scrolls and bounces, a pinch zooms it, and its
/// links open in the system browser.
/// </summary>
public sealed class WebView : Component
{
    /// <summary>The limits of <see cref="Zoom"/>.</summary>
    public const float LeastZoom = 0.8f, MostZoom = 2;

    private const float MarkerWidth = 60;
    private const int MostIndent = 4;

    /// <summary>
    /// The sizes of the shown page's labels at zoom 1; scaling from these keeps repeated zooms from
    /// adding up. The loading and failure rows are not in it, so they keep their size.
    /// </summary>
    private readonly Dictionary<Label, float> _unzoomedSizes = [];
    private ScrollView _scroll = null!;
    private SceneObject _content = null!;
    private CancellationTokenSource? _request;
    private (float Gap, float Zoom)? _pinchStart;
    private bool _hadMultiTouch;

    /// <summary>The size of the text, as a share of the usual. Lines wrap anew to fit.</summary>
    public float Zoom
    {
        get;
        set
        {
            // Rounding gives steps of a tenth: 1.26 becomes 1.3. The initial 1 goes straight to
            // the field, without this setter, which needs the scroll view.
            field = MathF.Round(Math.Clamp(value, LeastZoom, MostZoom), 1);
            // Rewrapped text changes the page's height, so the place is kept as a share of it.
            var place = _scroll.NormalizedPosition;
            ApplyZoom();
            _scroll.NormalizedPosition = place;
        }
    } = 1;

    /// <summary>Raised when the viewer presses the back key: there is no earlier page to go back to.</summary>
    public event Action? CloseRequested;

    /// <summary>Fetches an http or https address, and shows it in place of what was there.</summary>
    public void Load(string address)
    {
        // The old routine is stopped before its request is cancelled, so that it cannot show a
        // failure over the new page.
        StopAllRoutines();
        _request?.Cancel();
        _request = new CancellationTokenSource();
        StartRoutine(Fetch(address, _request.Token));
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        SceneObject.Add(ScrollList(out _scroll, out _content).Fill());
        _content.Padding(Theme.Margin);
        SceneObject.Attach(new BackKeyCatcher()).Caught += () => CloseRequested?.Invoke();
        (_hadMultiTouch, Input.MultiTouchEnabled) = (Input.MultiTouchEnabled, true);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Input.Touches is not [var first, var second])
        {
            _pinchStart = null;
            return;
        }
        var gap = Math.Max(1, Vector2.Distance(first.Position, second.Position));
        // The zoom is worked out from the start of the pinch, not from the last frame, whose small
        // changes the rounding would swallow. From a gap of 200 at zoom 1, a gap of 300 gives 1.5.
        var start = _pinchStart ??= (gap, Zoom);
        Zoom = start.Zoom * gap / start.Gap;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _request?.Cancel();
        Input.MultiTouchEnabled = _hadMultiTouch;
    }

    private static TextStyle StyleOf(WebBlockKind kind) => kind switch
    {
        WebBlockKind.Title => Theme.Heading,
        WebBlockKind.Heading => Theme.Headline with { Wraps = true },
        _ => Theme.Body with { Color = Color.Lerp(Theme.DimText, Theme.Text, 0.5f) },
    };

    private IEnumerator<Wait> Fetch(string address, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            ShowFailure(address, "Malformed address");
            yield break;
        }
        Show(Label(Theme.Body, "Loading…").Centered());
        var request = Engine.Http.Send(new HttpCall(address), cancellation);
        yield return Wait.For(request);
        if (request.Result.Error is { } error)
        {
            ShowFailure(address, error);
            yield break;
        }
        var reading = Engine.InBackground(() => WebPage.Parse(request.Result.Text, uri));
        yield return Wait.For(reading);
        // A parse that threw and a page without blocks both end as a failure.
        if (reading is { IsCompletedSuccessfully: true, Result: { Blocks.Count: > 0 } page })
            ShowPage(page);
        else
            ShowFailure(address, "The page has no text to show");
    }

    private void ShowPage(WebPage page)
    {
        Show(page.Blocks.Select(block => BlockView(block, page)));
        foreach (var label in _content.GetAllInChildren<Label>())
            _unzoomedSizes[label] = label.FontSize;
        ApplyZoom();
    }

    private void ShowFailure(string address, string reason)
    {
        Show(EmptyState(Icons.Offline, "This page could not be loaded", $"{reason}."), TextButton("Try again", out var retry));
        retry.Clicked += () => Load(address);
    }

    private void Show(params IEnumerable<SceneObject> rows)
    {
        _unzoomedSizes.Clear();
        foreach (var row in _content.Children.ToArray())
            row.Inactive().Destroy();
        _content.Add([.. rows]);
        _scroll.ScrollToTop();
    }

    private SceneObject BlockView(WebBlock block, WebPage page)
    {
        var style = StyleOf(block.Kind);
        var text = Label(style, block.Text).Links(out var links);
        links.LinkClicked += link =>
            Application.OpenUrl(page.Links[int.Parse(link.Id, CultureInfo.InvariantCulture)].AbsoluteUri);
        if (block.Indent == 0)
            return block.Kind == WebBlockKind.Heading ? Column(text).Padding(0, Theme.Gap, 0, 0) : text;
        // Later blocks of an item have an empty marker, whose least width keeps their text in line
        // with the first. The indent stops growing at the fourth level: levels 1, 3 and 6 give 0,
        // 120 and 180.
        var marker = Label(style with { Color = Theme.Highlight, Wraps = false }, block.Marker).Centered().MinSize(MarkerWidth);
        return Row(Theme.SmallGap, marker, text.Flex()).AlignItems(Align.Start)
            .Padding((Math.Min(block.Indent, MostIndent) - 1) * MarkerWidth, 0, 0, 0);
    }

    private void ApplyZoom()
    {
        foreach (var (label, size) in _unzoomedSizes)
            label.FontSize = size * Zoom;
    }
}
