/*
 * Tests the settings page by tapping through its switches, sub-pages, log sharing and log-out; one
 * test instead builds a SettingsButton by hand over a playing game. OnSettings signs in and opens
 * the page with the control that the layout has. Results are read from the app, from the device's
 * lists of opened addresses and shared files, or from Taps. Taps is complete only after a quit, so
 * the tests that use it restart the app first and then ask the old one.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SettingsTests
{
    private const string HideScores = "Hide scores", Music = "Background music", Preflight = "Preflight mode";

    [Fact]
    public void The_switches_take_effect_are_reported_and_survive_a_restart_without_the_profile_server()
    {
        using var app = OnSettings();
        // An ordinary viewer gets no preflight switch; the test of that switch signs in with
        // another account.
        Assert.False(app.Shows(Preflight));

        app.Tap(HideScores);
        app.Tap(Music);
        app.Tap("GamesTab");
        Assert.Equal((false, false), (app.Shows("24"), IsMusicPlaying(app)));

        // With the profile server failing from before the restart, the switches can only come back
        // from what the device has stored.
        app.Backend.Faults.Set(DemoEndpoint.Profile, Fault.Status(500));
        using var restarted = app.Restart();
        restarted.WaitForScene(SceneNames.Home);
        restarted.WaitFor("PrimaryTile");
        restarted.Play(1.Seconds());

        Assert.Equal((false, false), (restarted.Shows("24"), IsMusicPlaying(restarted)));
        // The scores switch looks on when the scores are hidden, so its true goes with the false
        // for "24" above.
        Assert.Equal((true, false), (LooksOn<HideScoreController>(restarted), LooksOn<BackGroundMusicToggle>(restarted)));
        Assert.Equal([VAL_BtnSettings, VAL_Set_ScoresToggleOn, VAL_Set_MusicToggleOff, VAL_BtnGame], Taps(app));
    }

    [Fact]
    public void A_change_from_another_device_waits_until_the_page_is_left_and_the_next_tap_flips_what_is_shown()
    {
        using var app = OnSettings();
        var profile = app.Find<IKestrelUserProfileController>();
        var heard = app.Hear(SettingsEvents.BackgroundMusicToggled, SettingsEvents.HideScoreToggled);
        // Changing the profile directly, without a tap, and then sending the update event plays
        // the part of another device.
        profile.BackgroundMusic = false;

        app.Send(ProfileEvents.Updated);
        // The page is still open, so the switch must not move under the viewer's finger although
        // the profile already says false.
        Assert.True(LooksOn<BackGroundMusicToggle>(app));

        app.Tap("Back");
        // The update held back earlier takes effect once it is sent again with the page closed.
        app.Send(ProfileEvents.Updated);
        Assert.Equal((false, false), (LooksOn<BackGroundMusicToggle>(app), IsMusicPlaying(app)));
        // One event in all: the first update was held back, and the unchanged scores switch raises
        // none.
        Assert.Single(heard);

        app.Tap("OpenSettings");
        app.Tap(Music);
        app.Play(0.2.Seconds());
        // The switch showed off, so the tap turns it on, and look, music and profile must agree.
        Assert.Equal((true, true, true), (LooksOn<BackGroundMusicToggle>(app), IsMusicPlaying(app), profile.BackgroundMusic));
    }

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void The_preflight_switch_rebuilds_the_games_list_each_way(PlatformType layout)
    {
        using var app = OnSettings(new() { Layout = layout, Viewer = accounts => accounts.Preflight });

        // The elements are evaluated from left to right: the first tap turns the mode on and gives
        // five tiles, the second turns it off and gives three.
        int[] tilesAfterEachTap = [TapPreflight(), TapPreflight()];

        Assert.Equal([5, 3], tilesAfterEachTap);

        int TapPreflight()
        {
            app.Tap(Preflight);
            app.Play(1.Seconds());
            return app.GameTiles.Count;
        }
    }

    [Fact]
    public void The_back_key_leaves_a_sub_page_first_and_another_tab_closes_it()
    {
        using var app = OnSettings();
        var navigation = app.Find<IBottomNavigationController>();

        app.Tap("Terms of Use");
        Assert.False(app.Shows(HideScores));
        app.PressBack();
        Assert.True(app.Shows("Settings") && app.Shows(HideScores));

        app.Tap("Privacy Policy");
        app.Tap("ScheduleTab");
        // Had the sub-page stayed open behind the other tab, this press would close it instead of
        // leading to the Games tab.
        app.PressBack();
        Assert.Equal(TAB.Games, navigation.CurrentSelectedTab);

        using var restarted = app.Restart();
        Assert.Equal([VAL_BtnSettings, VAL_Set_TsCs, "", VAL_BtnSchedule], Taps(app));
    }

    [Fact]
    public void The_sub_pages_open_the_leagues_pages_and_share_the_log()
    {
        using var app = OnSettings();
        var log = Path.Combine(app.DataFolder, "logs", "CurrentLog.txt");
        // The log is written in real time and not on the driven clock, so stepping frames would
        // not bring it about; it must exist before it can be shared.
        app.RunInRealTimeUntil(() => File.Exists(log));

        foreach (var (page, button) in new[]
        {
            ("Terms of Use", "Read the full terms"), ("Privacy Policy", "Read the full policy"), ("Server", "Share the log file"),
        })
        {
            app.Tap(page);
            app.Tap(button);
            Assert.Empty(app.TruncatedTexts());
            // Going back is part of the loop because the next entry can be tapped only on the main
            // page.
            app.Tap("Back");
        }

        Assert.Equal([AppSettings.Current.TermsUrl, AppSettings.Current.PrivacyUrl], app.Device.OpenedAddresses);
        Assert.Equal([log], app.Device.SharedFiles);
    }

    [Fact]
    public void A_log_that_cannot_be_shared_is_only_reported_whatever_the_system_says()
    {
        using var app = OnSettings();
        app.RunInRealTimeUntil(() => File.Exists(Path.Combine(app.DataFolder, "logs", "CurrentLog.txt")));
        app.Tap("Server");

        Exception[] failures =
        [
            new IOException("busy"), new UnauthorizedAccessException("denied"),
            new InvalidOperationException("no file manager"), new PlatformNotSupportedException("no sharing here"),
        ];
        foreach (var failure in failures)
        {
            app.Device.ShareFailure = failure;
            app.Tap("Share the log file");
        }

        Assert.Empty(app.Device.SharedFiles);
        // Each failure leaves exactly one line with its own message, in the order of the attempts;
        // other errors in the log are ignored.
        Assert.Equal(failures.Select(failure => $"Couldn't share log file.{failure.Message}"),
            app.Log.Errors.Where(line => line.StartsWith("Couldn't share", StringComparison.Ordinal)));
        Assert.True(app.Shows("Share the log file"));
    }

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void A_log_out_can_be_cancelled_and_once_confirmed_returns_to_the_form(PlatformType layout)
    {
        using var app = OnSettings(new() { Layout = layout });

        // Cancelling and confirming happen in one run, so the dialog must also open a second time
        // after it was cancelled.
        app.Tap("LogOut");
        app.Tap("Cancel");
        Assert.False(app.Shows("Log out?"));

        app.Tap("LogOut");
        app.Tap("ConfirmLogOut");
        app.WaitForScene(SceneNames.SignIn);
        app.WaitFor("Sign in");
    }

    [Fact]
    public void The_web_page_shows_one_article_at_a_time_and_reports_all_but_the_server()
    {
        using var app = OnSettings(TestSetup.Web);

        // About is tapped twice because a repeated tap must be reported as well.
        foreach (var article in new[] { "About", "About", "Privacy", "Server" })
            app.Tap(article);

        Assert.Equal((false, false, true), (app.Shows("Straight to the action"), app.Shows("What is stored"), app.Shows("QA")));
        using var restarted = app.Restart();
        // Four articles were tapped but three are reported, as the tap on Server is left out.
        Assert.Equal([VAL_BtnSettings, VAL_Set_About, VAL_Set_About, VAL_Set_Privacy], Taps(app));
    }

    [Fact]
    public void A_settings_button_swaps_its_page_for_the_panel_and_stops_the_video()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        var page = Widgets.Canvas(SortingOrder.Popup, Widgets.PrimaryButton("Open", out var open).Pin(Anchor.Center));
        // The panel starts inactive, so that "Done" appears only when the button swaps it in for
        // the page.
        var panel = Widgets.Canvas(SortingOrder.Popup, Widgets.PrimaryButton("Done", out var back).Pin(Anchor.Center)).Inactive();
        var button = new SettingsButton
        {
            guiTextInstructions = new("Instructions"),
            videotriggerCanvas = page.Get<Canvas>(),
            panel = panel,
            backButton = back,
        };
        open.SceneObject.With(button);
        app.Find<SceneComponentManager>().SceneObject.Add(page, panel);
        // Init comes after the fields are set and both canvases have joined the scene.
        button.Init(app.Find<ISceneComponentManager>(), app.Find<IEventManager>());
        var stops = app.Hear(BusEvents.VideoStop);
        app.Step(2);

        app.Tap("Open");
        // Opening must stop the video exactly once and hide the page, whose own button goes with
        // it.
        Assert.Equal((1, false), (stops.Count, app.Shows("Open")));
        app.Tap("Done");
        Assert.Equal((true, false), (app.Shows("Open"), app.Shows("Done")));
    }

    /// <summary>
    /// The caller owns the app and must dispose it. Without a setup the layout isn't WEB, so the
    /// page is opened by "OpenSettings".
    /// </summary>
    private static TestApp OnSettings(TestSetup? setup = null)
    {
        var app = TestApp.SignedIn(setup);
        app.Tap(setup?.Layout == PlatformType.WEB ? "SettingsTab" : "OpenSettings");
        return app;
    }

    private static bool IsMusicPlaying(TestApp app) => app.Find<AudioController>().backgroundMusic!.IsPlaying;

    /// <summary>
    /// Tells the state by the knob: right of the centre is on, and the centre itself counts as off.
    /// It also asserts that the colour agrees, so a switch whose knob and colour differ fails the
    /// test instead of giving an answer.
    /// </summary>
    private static bool LooksOn<T>(TestApp app) where T : ToggleButtonController
    {
        var toggle = app.Find<T>();
        var isKnobRight = toggle.slider.Transform.AnchoredPosition.X > 0;
        Assert.Equal(isKnobRight ? toggle.SelectedColor : toggle.defaultColor, toggle.sliderBackground!.Color);
        return isKnobRight;
    }

    /// <summary>The taps that the backend has been told of; quitting sends the last ones.</summary>
    private static string[] Taps(TestApp app) =>
        [.. app.Backend.Analytics.Named(EVT_ButtonTap).Select(tap => tap[PARM_ButtonName] ?? "none")];
}
