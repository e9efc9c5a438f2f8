/*
 * Feeds the app altered server answers or altered files and checks that a game can still be played
 * after a restart. For answers, the real reply is fetched from the demo backend and mutated by a
 * seed before the app gets it. For files, a first app fills the data folder and quits, and the
 * files are mutated before the next start. LookAround makes the app use its data, and
 * AssertGamePlays then goes from whatever state is left to a running picture.
 */
using static Kestrel.Demo.Backend.DemoEndpoint;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>Whatever arrives or lies on the device, the app raises no exception and the viewer is never trapped.</summary>
public sealed class DamagedDataTests
{
    private static readonly HttpClient _http = new(new HttpClientHandler { UseProxy = false });
    private static readonly TestSetup _setup = Outage.Setup with { DemoMedia = true };

    public static TheoryData<DemoEndpoint, int> Answers
    {
        get
        {
            DemoEndpoint[] endpoints =
            [
                Login, Session, Configuration, ContentToken, Content, Schedule, DemoEndpoint.Profile, Timeline, Captions,
                DemoEndpoint.Image,
            ];
            var cases = new TheoryData<DemoEndpoint, int>();
            // Pairs each endpoint with each seed, so a failing case names both and can be repeated
            // alone.
            foreach (var (endpoint, seed) in endpoints.SelectMany(_ => Soak.Seeds(1, 40), ValueTuple.Create))
                cases.Add(endpoint, seed);
            return cases;
        }
    }

    public static TheoryData<int> Seeds => [.. Soak.Seeds(3, 60)];

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_damaged_answer_does_no_harm_that_outlasts_it(DemoEndpoint endpoint, int seed)
    {
        using var damaged = TestApp.Start(seed % 2 == 0 ? _setup with { Layout = PlatformType.WEB } : _setup);
        string[] parts = endpoint == DemoEndpoint.Image ? [".png", ".jpg"] : [Outage.AddressParts[endpoint]];
        // The damaged answers are in place before signing in, so Login and Session are hit as
        // well. The status stays 200 so that the app goes on to read the body instead of treating
        // the call as failed.
        foreach (var part in parts)
            damaged.Http.Answer(part, call => HttpAnswer.Of(200, Mutations.Of(RealAnswerTo(call), seed)));

        damaged.SignInByForm();
        LookAround(damaged);

        // Without a call to the damaged address the test would pass having tested nothing.
        Assert.NotEmpty(parts.SelectMany(damaged.Http.CallsTo));
        using var app = damaged.Restart();
        AssertGamePlays(app);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_files_cost_a_sign_in_at_most(int seed)
    {
        using var first = TestApp.SignedIn(_setup);
        LookAround(first);
        // The first app has to be closed before its files are changed, so that it cannot write
        // over the damage.
        first.Quit();
        // Sorting gives each file the same index in every run, and with it the same mutation: the
        // file at index 3 under seed 2 gets 203.
        foreach (var (index, file) in Directory.GetFiles(first.DataFolder, "*", SearchOption.AllDirectories).Order().Index())
        {
            // Mostly the session is spared, or nothing else would be read.
            if (seed % 3 == 0 || !Path.GetFileName(file).StartsWith("secrets"))
                File.WriteAllBytes(file, Mutations.Of(File.ReadAllBytes(file), seed * 100 + index));
        }

        using var app = first.Restart();
        AssertGamePlays(app);
    }

    private static byte[] RealAnswerTo(HttpCall call)
    {
        // Repeats the app's own call, with its method, body and Authorization header, so that the
        // backend answers as it would have answered the app. The header is added without
        // validation, because a damaged token may not have a valid format.
        using var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Url);
        request.Content = call.Body is null ? null : new StringContent(call.Body, null, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", call.Headers.GetValueOrDefault("Authorization"));
        using var answer = _http.Send(request);
        return answer.Content.ReadAsByteArrayAsync().Result;
    }

    /// <summary>Visits, and draws, whatever can be reached.</summary>
    private static void LookAround(TestApp app)
    {
        app.Wait(20.Seconds());
        foreach (var place in new[] { "ScheduleTab", "SurveysTab", "GamesTab", "PrimaryTile" })
            app.TryTap(place);
        // Damage to the menu or its images may leave no game to open, and then there is nothing
        // more to visit.
        if (app.Scene != SceneNames.Video)
            return;

        SkipTutorials(app);
        foreach (var control in new[] { "ShowCaptions", "Next", "Next", "FastForward", "ShowPlayList", "Previous" })
        {
            // The controls can disappear between two taps, so the picture is clicked to bring them
            // back.
            if (!app.ShowsScrubBar)
                app.ClickPicture();
            app.TryTap(control);
        }
        app.Advance(110.Seconds(), frame: 0.25.Seconds());
        if (app.CardsInSight() is [var card, ..])
            app.TryTap(card.ShownName);
        // One press may close no more than a clip or a panel, so up to four are allowed. A viewer
        // who is still not at home after that counts as trapped.
        for (var presses = 0; presses < 4 && app.Scene == SceneNames.Video; presses++)
        {
            app.TryTap("Not now");
            app.PressBack();
            app.Play(1.Seconds());
        }
        Assert.Equal(SceneNames.Home, app.Scene);
    }

    private static void SkipTutorials(TestApp app)
    {
        var profile = app.Find<IKestrelUserProfileController>();
        profile.FTUEDC_Completed = profile.FTUEUsrSel_Completed = true;
    }

    /// <summary>
    /// The prompts are dealt with before the scene is checked, since tapping them can lead to the
    /// sign-in form.
    /// </summary>
    private static void AssertGamePlays(TestApp app)
    {
        app.Wait(20.Seconds());
        app.TryTap("Sign in again");
        app.TryTap("Sign out");
        if (app.Scene == SceneNames.SignIn)
            app.SignInByForm();
        app.GetOn();
        Assert.NotEmpty(app.GameTiles);
        app.TryTap("CloseQuestionnaire");
        app.TryTap("Not now");
        app.OpenFirstGame();
        app.WaitForPicture();
    }
}
