/*
 * Checks which alert the viewer sees for service errors, an expired session and a lost network,
 * and where its button leads. Some tests send alert events directly; others make the backend fail
 * and restart the app, so that the alert arises from real requests. Alerts are recognised by their
 * texts on screen.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class ServiceAlertTests
{
    private const string Expired = "Your session has expired";
    private const string Offline = "You’re offline";

    /// <summary>
    /// 404 has wording of its own, while 418 stands for a status without one and gets the general
    /// text.
    /// </summary>
    [Theory]
    [InlineData(404, "Not found", "We couldn’t find what you were looking for. Please try again later.")]
    [InlineData(418, "Something went wrong", "Oops! Please try again later")]
    public void A_service_error_is_worded_by_its_status_unless_it_is_not_critical(int status, string title, string text)
    {
        using var app = TestApp.SignedIn();
        // The non-critical error goes first and gets a full second, so an alert that came late
        // would still be noticed.
        app.Send(AlertEvents.ServiceError, new AlertEventArgs(new ResponseEventArgs(status), ErrorType.NonCritical));
        app.Play(1.Seconds());
        Assert.False(app.Shows(title));

        app.Send(AlertEvents.ServiceError, new AlertEventArgs(new ResponseEventArgs(status), ErrorType.Critical));
        app.WaitFor(title);
        Assert.True(app.Shows(text));

        app.Tap("Try again");
        Assert.False(app.Shows(title));
    }

    [Theory]
    [InlineData(DemoEndpoint.Session)]
    [InlineData(DemoEndpoint.Configuration)]
    [InlineData(DemoEndpoint.ContentToken)]
    [InlineData(DemoEndpoint.Content)]
    public void A_start_with_a_service_down_gets_on_once_it_is_back(DemoEndpoint endpoint)
    {
        using var first = TestApp.SignedIn();
        // The fault is set before the restart, so the new run meets it on its first request, with
        // a session already stored.
        first.Backend.Faults.Set(endpoint, Fault.Status(500));
        using var app = first.Restart();
        app.WaitFor("Trouble on our side", 30.Seconds());
        app.Play(10.Seconds());

        // The service has to work again before the tap, since the tap starts the new attempt.
        app.Backend.Faults.ClearAll();
        app.Tap("Try again");

        app.WaitForScene(SceneNames.Home);
        // Reaching Home is not enough: the games must have loaded too, without another alert.
        app.RunUntil(() => app.Find<IKestrelContentDataService>().latestData is not null, what: "the games");
        Assert.False(app.Shows("Try again"));
    }

    [Fact]
    public void A_stored_session_that_never_gets_an_answer_can_be_given_up()
    {
        using var first = TestApp.SignedIn();
        first.Backend.Faults.Set(DemoEndpoint.Session, Fault.Status(401));
        using var app = first.Restart();

        app.WaitFor("Sign out", 30.Seconds());
        app.Tap("Sign out");

        app.WaitForScene(SceneNames.SignIn);
        Assert.Empty(app.Find<IKestrelBetaSessionDataService>().SessionID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_session_leads_to_the_form(bool isWatching)
    {
        using var app = isWatching ? TestApp.Watching(Games.ThreePlays) : TestApp.SignedIn();
        app.Backend.Sessions.ExpireAll();
        // Fetching now lets the app learn of the expiry at once instead of at the next renewal.
        app.Find<IKestrelBetaSessionDataService>().StartDataFetching();

        app.WaitFor(Expired);
        // Without a video there is no current player and the value is null, which passes as well;
        // only a playing video fails.
        Assert.NotEqual(true, app.Players.Current?.IsPlaying);
        app.Tap("Sign in again");

        app.WaitForScene(SceneNames.SignIn);
        Assert.False(app.Engine.Screen.IsLandscape);
    }

    [Fact]
    public void Only_a_lost_network_replaces_the_expiry_and_no_service_error_replaces_that()
    {
        using var app = TestApp.SignedIn();
        string[] titles = [Expired, Offline, "Something went wrong", "We can’t reach Kestrel"];
        // Returns every known title on screen, so two alerts at once would fail the comparison.
        // Intersect is evaluated lazily, so each result must be used before the next alert is
        // sent, as the assertions do.
        IEnumerable<string> After(string alert)
        {
            app.Send(alert);
            app.Play(1.Seconds());
            return app.Texts().Intersect(titles);
        }

        Assert.Equal([Expired], After(AlertEvents.SessionExpire));
        Assert.Equal([Expired], After(AlertEvents.SessionTimeOut));
        app.Device.IsNetworkReachable = false;
        Assert.Equal([Offline], After(AlertEvents.NetworkError));
        Assert.Equal([Offline], After(AlertEvents.ServiceError));
        // NetworkStatus makes the alert follow the device: it stays while the network is away and
        // closes once it is back.
        Assert.Equal([Offline], After(AlertEvents.NetworkStatus));
        app.Device.IsNetworkReachable = true;
        Assert.Empty(After(AlertEvents.NetworkStatus));
        // The expiry does not return by itself after the offline alert; it has to be raised again.
        Assert.Equal([Expired], After(AlertEvents.SessionExpire));
    }
}
