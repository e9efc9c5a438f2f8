/*
 * Shows web pages inside a signed-in app and checks their links, the back key, loading errors and
 * zoom. Each test sends BrowserEvents.Show through the Show helper and then looks at the screen,
 * the requests made and the addresses handed to the device. xUnit creates a new instance for each
 * test, so the app in _app is not shared between them.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class BrowserTests : IDisposable
{
    private const string Address = "https://league.example/page";

    private readonly TestApp _app = TestApp.SignedIn();

    public BrowserTests() => _app.Http.Answer(Address, "<h1>Welcome</h1><p><a href='/more'>Read more</a>");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_open_page_stays_through_its_links_and_further_requests()
    {
        Show(Address);
        _app.WaitFor("Welcome");

        // With a page already open, this request must be ignored, which the missing call to /other
        // proves.
        Show("https://league.example/other");
        // The link is part of a label's text, so the tap needs the point where that link is drawn.
        _app.Tap(_app.Find<WebView>().SceneObject.GetAllInChildren<Label>()[^1].PointOnLink(0)!.Value);

        Assert.Equal(["https://league.example/more"], _app.Device.OpenedAddresses);
        Assert.Empty(_app.Http.CallsTo("/other"));
        Assert.True(_app.Shows("Welcome"));
    }

    [Fact]
    public void Other_schemes_open_nothing()
    {
        foreach (var address in (string[])["", "file:///etc/passwd", "league.example"])
            Show(address);

        Assert.Null(_app.Engine.Scenes.Find<WebView>());
    }

    [Fact]
    public void The_back_key_closes_only_the_browser_and_the_next_request_opens_a_new_one()
    {
        Show(Address);
        _app.PressBack();
        _app.Step();
        Assert.Null(_app.Engine.Scenes.Find<WebView>());
        // A back press that also reached the navigation would send the app to the background from
        // the Games tab.
        Assert.Equal(0, _app.Device.TimesSentToBackground);

        Show(Address);
        _app.WaitFor("Welcome");
    }

    [Fact]
    public void A_page_that_fails_to_load_says_so_and_can_be_tried_again()
    {
        _app.Http.Fail(Address, 503);
        Show(Address);
        _app.WaitFor("This page could not be loaded");

        // The working answer must be in place before the tap, or the second try would fail too.
        _app.Http.Answer(Address, "Back again");
        _app.Tap("Try again");

        _app.WaitFor("Back again");
        Assert.False(_app.Shows("This page could not be loaded"));
    }

    [Fact]
    public void A_pinch_and_the_buttons_zoom_the_text_within_limits()
    {
        Show(Address);
        _app.WaitFor("Welcome");
        var usual = _app.BoundsOf("Welcome").Height;

        _app.Press(new Vector2(500, 800));
        _app.Press(new Vector2(600, 800), finger: 1);
        // The fingers go from 100 to 500 apart, five times the distance, yet the text stops at
        // twice its usual size.
        _app.MoveTo(new Vector2(1000, 800), finger: 1);
        _app.Release(new Vector2(1000, 800), finger: 1);
        _app.Release(new Vector2(500, 800));
        Assert.Equal(usual * 2, _app.BoundsOf("Welcome").Height, tolerance: 2f);

        _app.Tap("A−");
        // One press takes a fifth of the usual size away: 2 becomes 1.8.
        Assert.Equal(usual * 1.8f, _app.BoundsOf("Welcome").Height, tolerance: 2f);
    }

    private void Show(string address)
    {
        _app.Send(BrowserEvents.Show, new WebViewEventArgs(address));
        _app.Step(3);
    }
}
