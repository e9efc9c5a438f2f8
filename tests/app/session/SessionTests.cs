/*
 * Checks how a signed-in app renews, drops and clears its access token and its content token. Most
 * tests swap the answer of /session, cause a fetch, let simulated seconds pass and compare the
 * tokens and the session service with what was read beforehand. The tokens are read through static
 * members that change as the app runs, so the old value has to be taken before the step that
 * replaces it.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SessionTests
{
    [Fact]
    public void Both_tokens_are_renewed_before_they_run_out()
    {
        using var app = TestApp.SignedIn();
        var (access, content) = (PlatformCommWrapper.Token, CdnToken.Current.Value);
        var errors = app.Hear(BusEvents.ServiceError);

        // The hour passes in one-second frames, so renewals can fall due along the way instead of
        // after one great jump.
        app.Advance(TimeSpan.FromMinutes(59), frame: 1.Seconds());

        Assert.NotEqual(access, PlatformCommWrapper.Token);
        Assert.NotEqual(content, CdnToken.Current.Value);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("1000", 1)]
    public void A_missing_expiry_or_one_past_by_the_device_clock_does_not_flood_the_server(string expiry, int requests)
    {
        using var app = TestApp.SignedIn();
        // The answer repeats the token already in use, so the expiry is what sets it apart from a
        // usable one. "1000" is a Unix time in 1970, long past, and may cause just one request in
        // the ten seconds.
        var answer = new { session_valid = true, session_id = "s", token = PlatformCommWrapper.Token, token_expiry = expiry };
        app.Http.Answer("/session", Json.Write(answer));
        var before = app.Http.CallsTo("/session").Count;

        app.Send(BusEvents.ServiceError, new ResponseEventArgs(401));
        app.Play(10.Seconds());

        Assert.Equal(requests, app.Http.CallsTo("/session").Count - before);
    }

    [Fact]
    public void The_access_token_comes_back_after_an_outage_even_with_an_unchanged_answer()
    {
        using var app = TestApp.SignedIn();
        var session = app.Find<IKestrelBetaSessionDataService>();
        // Serving the session already held makes the answer after the outage identical to the one
        // before it. A service that skipped unchanged answers would leave the token empty.
        var answer = Json.Write(session.latestData);
        app.Http.Answer("/session", answer);
        session.StartDataFetching();
        app.Play(1.Seconds());

        app.Http.Fail("/session", 503);
        session.StartDataFetching();
        app.Play(8.Seconds());
        Assert.Equal("", PlatformCommWrapper.Token);

        app.Http.Answer("/session", answer);
        session.StartDataFetching();
        app.Play(1.Seconds());
        Assert.Equal(session.latestData!.token, PlatformCommWrapper.Token);
    }

    [Fact]
    public void Unreadable_session_answers_keep_the_session_raise_nothing_and_leave_the_renewal_going()
    {
        using var app = TestApp.SignedIn();
        var session = app.Find<IKestrelBetaSessionDataService>();
        var (token, held) = (PlatformCommWrapper.Token, session.latestData);
        var (errors, updates) = (app.Hear(BusEvents.ServiceError), app.Hear(SessionEvents.Updated));
        // The JSON breaks off inside a string and cannot be parsed. The q7x in it is a marker:
        // finding it in the log would mean that part of a token had been written there.
        app.Http.Answer("/session", "{\"token\": \"q7x-cut-off");
        session.StartDataFetching();
        app.Play(20.Seconds());

        Assert.Equal(token, PlatformCommWrapper.Token);
        // The very same object must still be held; an equal copy would fail.
        Assert.Same(held, session.latestData);
        Assert.Empty(errors);
        Assert.Empty(updates);
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("q7x"));

        app.Http.Restore("/session");
        var before = app.Http.CallsTo("/session").Count;
        // No fetch is started here, so a new request can come only from the renewal itself.
        app.Play(10.Seconds());
        Assert.NotEqual(before, app.Http.CallsTo("/session").Count);
    }

    [Fact]
    public void A_session_given_up_stays_given_up_in_the_next_scene()
    {
        using var app = TestApp.SignedIn();
        var given = PlatformCommWrapper.Token;
        app.Http.Fail("/session", 503);
        app.Find<IKestrelBetaSessionDataService>().StartDataFetching();
        app.Play(8.Seconds());
        Assert.Equal("", PlatformCommWrapper.Token);
        var before = app.Http.Calls.Count;

        app.Open(SceneNames.Video);
        app.Play(5.Seconds());

        Assert.Equal("", PlatformCommWrapper.Token);
        // Only calls made after the token was given up count, since earlier ones carried it
        // rightfully.
        Assert.DoesNotContain(app.Http.Calls.Skip(before), call => call.Headers.Values.Any(value => value.Contains(given)));
    }

    [Fact]
    public void A_session_that_expired_while_the_app_was_closed_is_forgotten_on_the_way_to_the_form()
    {
        using var first = TestApp.SignedIn();
        first.Backend.Sessions.ExpireAll();
        using var app = first.Restart();
        var alerts = app.Hear(AlertEvents.SessionExpire);
        app.RunUntil(() => alerts.Count > 0);

        // The log-out request gets no answer, so the way to the form and the clearing of the
        // session must not wait for one.
        app.Http.Stall("/logout");
        app.Send(SessionEvents.LogOutClicked);
        app.WaitForScene(SceneNames.SignIn);

        Assert.Equal("", app.Find<IKestrelBetaSessionDataService>().SessionID);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void A_log_out_clears_the_session_and_both_tokens_whatever_the_server_answers(int status)
    {
        using var app = TestApp.SignedIn();
        app.Backend.Faults.Set(DemoEndpoint.Logout, Fault.Status(status));
        var completed = app.Hear(SessionEvents.LogOutCompleted);

        app.Send(SessionEvents.LogOutClicked);
        app.RunUntil(() => completed.Count > 0);

        var session = app.Find<IKestrelBetaSessionDataService>();
        Assert.All([session.SessionID, session.GigyaUID, PlatformCommWrapper.Token, CdnToken.Current.Value], Assert.Empty);
    }
}
