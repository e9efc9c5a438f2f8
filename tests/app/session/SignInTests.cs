/*
 * Takes the sign-in form through success, refusal, an account without admission and failing
 * requests. AtTheForm starts an app and waits for the form, and Attempt makes one complete try and
 * closes the alert it may have raised. Tests that restart the app show what one run leaves for the
 * next.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_viewer_signs_in_by_keyboard_and_the_next_start_goes_straight_home()
    {
        using var first = AtTheForm();
        // The spaces around the name must not keep the viewer out.
        first.Type($"  {first.Viewer.UserName} ");
        first.PressKey(Key.Tab);
        first.Type(first.Viewer.Password);
        first.PressKey(Key.Enter);
        first.WaitForScene(SceneNames.Home);

        using var second = first.Restart();
        second.WaitForScene(SceneNames.Home);
        // The backend's count spans the restart, so the single login is the first run's and the
        // second start needed none.
        Assert.Equal(1, second.Backend.Requests.Count(DemoEndpoint.Login));
    }

    [Fact]
    public void Refusals_name_their_reason_and_every_third_opens_the_reset_page()
    {
        using var app = AtTheForm();
        var refusals = app.Hear(AlertEvents.LoginFailure);

        // The quote and the backslash need escaping in JSON; a request that left them bare would
        // break instead of being refused.
        Attempt(app, app.Viewer.UserName, "wro\"ng\\");
        Attempt(app, app.Backend.Accounts.Locked.UserName, app.Backend.Accounts.Locked.Password);
        Assert.Empty(app.Device.OpenedAddresses);
        Attempt(app, "nobody", "nothing");
        Attempt(app, "nobody", "nothing");

        var messages = refusals.ConvertAll(heard => ((FatalErrorArgs)heard.Args!).message);
        Assert.Equal("Invalid username or password.", messages[0]);
        Assert.Contains("temporarily locked out", messages[1]);
        // The third refusal opens the page and the fourth does not, so four tries leave exactly
        // one address.
        Assert.Equal([AppSettings.Current.PasswordResetUrl], app.Device.OpenedAddresses);
    }

    [Fact]
    public void An_account_that_is_not_admitted_stays_out_now_and_at_the_next_start()
    {
        using var first = AtTheForm();
        var alerts = first.Hear(AlertEvents.NotBetaUser);
        Attempt(first, first.Backend.Accounts.NotAdmitted.UserName, first.Backend.Accounts.NotAdmitted.Password);
        Assert.Single(alerts);
        Assert.Equal(SceneNames.SignIn, first.Scene);

        using var second = first.Restart();
        second.WaitForScene(SceneNames.SignIn);
    }

    [Fact]
    public void A_sign_in_whose_request_fails_does_not_act_on_the_answer_before_it()
    {
        using var app = AtTheForm();
        Attempt(app, "nobody", "nothing");
        // Listening begins after the refused try, so a LoginFailure heard from here on could only
        // come from acting on that old answer again.
        var alerts = app.Hear(AlertEvents.LoginFailure, AlertEvents.LoginAPIFailure);
        app.Backend.Faults.Set(DemoEndpoint.Login, Fault.Status(500));

        Attempt(app, app.Viewer.UserName, app.Viewer.Password);

        Assert.Equal([AlertEvents.LoginAPIFailure], alerts.Select(heard => heard.Id));
        Assert.True(app.Find<SignInView>().signInButton.Interactable);
    }

    [Fact]
    public void The_form_takes_input_again_when_no_session_follows_the_sign_in()
    {
        using var app = AtTheForm();
        // The login itself succeeds here; it is the session after it that is reported as not
        // valid.
        app.Backend.Faults.Set(DemoEndpoint.Session, Fault.Answer("""{"session_valid":false}"""));
        Attempt(app, app.Viewer.UserName, app.Viewer.Password);
        Assert.True(app.Find<SignInView>().signInButton.Interactable);
    }

    [Fact]
    public void Typing_survives_a_click_a_cancel_and_a_spell_in_the_background()
    {
        using var app = AtTheForm();
        var field = app.Find<SignInView>().username;
        app.Type("ab");
        app.Pause();
        app.Return(after: 5.Seconds());
        app.Type("c");
        app.Tap(field);
        app.Type("d");
        app.PressBack();
        // All four letters in order show that focus, text and caret outlast each interruption. A
        // click that selected the text, for example, would leave only "d".
        Assert.Equal("abcd", field.Text);
    }

    private static TestApp AtTheForm()
    {
        var app = TestApp.Start();
        app.WaitForScene(SceneNames.SignIn);
        // Tests type without tapping a field first, so the user name must have the focus once this
        // short wait is over.
        app.Play(0.2.Seconds());
        return app;
    }

    private static void Attempt(TestApp app, string userName, string password)
    {
        var form = app.Find<SignInView>();
        (form.username.Text, form.pd.Text) = (userName, password);
        form.signInButton.Click();
        // Eight seconds leave room for a failing request to be reported, not just for a quick
        // refusal.
        app.Play(8.Seconds());
        app.Send(AlertEvents.ButtonClick);
    }
}
