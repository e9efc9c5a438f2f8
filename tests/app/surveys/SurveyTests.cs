/*
 * Drives the survey features through the running app: the offer at the end of a game, the
 * questionnaire and reminder on Home, and the tiles in the survey list. Most tests start from a
 * watched game or a signed-in viewer, tap by text or object name, and then read the screen, the
 * profile controller, the device's opened addresses or the backend's analytics. Some hand data
 * straight to a view through UpdateData, or build a view of their own, to reach layouts that the
 * normal flow does not give.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SurveyTests
{
    [Fact]
    public void The_end_of_a_game_offers_its_survey_and_accepting_opens_the_viewers_own_page()
    {
        // The game is 120 seconds long, so the offer has to come within ten seconds of a start
        // three seconds before the end.
        using var app = TestApp.Watching(Games.ThreePlays, at: 117.Seconds());
        app.WaitFor("Take the survey", 10.Seconds());
        app.Tap("Take the survey");

        var address = Assert.Single(app.Device.OpenedAddresses);
        Assert.Contains(app.Find<IKestrelBetaSessionDataService>().GigyaUID, address);
        // Double braces left in the address would mean that a placeholder of its template was not
        // filled in.
        Assert.DoesNotContain("{{", address);
        Assert.Equal(SurveyStatus.Opened,
            app.Find<IKestrelUserProfileController>().GetSurveyTracking(Games.FeaturedId)?.survey_status);
        Assert.False(app.Shows("Take the survey"));
    }

    [Fact]
    public void Home_shows_the_questionnaire_then_the_reminder_and_the_tile_follows_the_survey_to_its_end()
    {
        using var app = HomeAfterAMinuteOfTheGame();
        Assert.False(app.Shows("Go to surveys"));
        app.PressBack();
        // Back has to close the questionnaire and stop there. The reminder comes up only after
        // that, which is why it was checked as absent before.
        Assert.Equal(0, app.Device.TimesSentToBackground);
        app.WaitFor("Go to surveys");
        app.Tap("Go to surveys");
        app.Play(1.Seconds());

        TagFitsItsText(app, "New");
        app.Tap("Take\nSurvey");
        app.WaitFor("Survey\nOpened");
        TagFitsItsText(app, "Opened");
        // The survey is completed on the backend and not in the app, so the tile can change only
        // once the app has picked up the new state.
        app.Backend.Profiles.CompleteSurvey(app.Viewer, app.Find<IKestrelUserProfileController>().GetSurveyID(Games.FeaturedId));
        app.WaitFor("Survey\nCompleted");

        app.Tap("Survey\nCompleted");
        // The list still holds the one address from the first tap, which shows that tapping a
        // completed tile opens nothing.
        Assert.Single(app.Device.OpenedAddresses);
    }

    [Fact]
    public void Each_page_shows_its_own_answers_with_the_one_chosen_before_and_only_the_last_choice_is_reported()
    {
        using var app = HomeAfterAMinuteOfTheGame();
        var view = app.Find<KestrelQuestionnaireView>();
        app.Tap("Star3");
        app.Tap("Next");
        app.Tap("Player cameras");
        app.Tap("360-degree views");
        app.Tap("Next");
        // The third page has three choices and none is on, so the choice made on the second page
        // has not leaked through the shared toggles.
        Assert.Equal([false, false, false], ShownChoices());
        app.Tap("Previous");
        // Two choices were tapped on this page, and just the later one, the fourth, is still on.
        Assert.Equal([false, false, false, true], ShownChoices());
        app.Tap("Previous");
        Assert.Equal(3, view.starRates.Count(star => star.isOn));

        app.Tap("Next");
        app.Tap("Next");
        app.Tap("Submit");
        app.WaitFor("Submitted");

        using var restarted = app.Restart();
        // "3" is the star rating and "4" the fourth choice. The choice that was replaced and the
        // third page, which was left unanswered, send nothing.
        Assert.Equal(["3", "4"], restarted.Backend.Analytics.Named(EVT_InAppFeedback).Select(sent => sent[PARM_Answer]));
        restarted.WaitForScene(SceneNames.Home);
        restarted.Play(1.Seconds());
        Assert.False(restarted.Shows("How was the game?"));

        // The view reuses one set of toggles for its pages, so those that the current page does
        // not need are filtered out by their active state.
        IEnumerable<bool> ShownChoices() =>
            view.choices.Select(each => each.toggle).Where(each => each.IsActiveAndEnabled).Select(each => each.IsOn);
    }

    [Fact]
    public void A_questionnaire_of_one_question_can_be_submitted()
    {
        using var app = HomeAfterAMinuteOfTheGame();
        // With a single question the first page is also the last, so Submit has to be there
        // without a press on Next.
        app.Find<KestrelQuestionnaireView>().UpdateData(new() { questions = [new() { answers = [new("Yes", 1)] }] });
        app.Tap("Yes");
        app.Tap("Submit");
        app.WaitFor("Submitted");
    }

    [Fact]
    public void A_survey_that_is_listed_while_the_catalogue_reloads_still_gets_its_tile()
    {
        using var app = TestApp.SignedIn();
        var (profile, content) = (app.Find<IKestrelUserProfileController>(), app.Find<IKestrelContentDataService>());
        app.Tap("SurveysTab");
        profile.SetSurveyOpened(Games.FeaturedId);
        profile.GetNewSurveyCount();

        // The order matters: the survey is already listed, the catalogue is marked for a restart,
        // and the view refreshes before the fetch begins. The tile must still appear once the
        // catalogue is back.
        content.RestartPage = true;
        profile.RefreshSurveyView();
        content.StartDataFetching();

        app.WaitFor("Survey\nOpened");
    }

    [Fact]
    public void A_survey_that_was_turned_down_twice_is_offered_no_more_but_stays_in_the_list()
    {
        // The first refusal is of the offer in the game, the second of the reminder on Home. The
        // questionnaire has to be closed in between, because the reminder waits behind it.
        using var app = TestApp.Watching(Games.ThreePlays, at: 119.Seconds());
        app.Tap("Not now");
        app.PressBack();
        app.Tap("CloseQuestionnaire");
        app.Tap("Not now");

        app.Tap("PrimaryTile");
        app.WaitForPicture();
        app.SeekTo(119.Seconds());
        // Three seconds from 119 run past the end of the game, where the offer would come up for a
        // viewer who had not refused it.
        app.Play(3.Seconds());
        Assert.False(app.Shows("Take the survey"));
        app.PressBack();
        app.Tap("SurveysTab");
        app.WaitFor("Take\nSurvey");
        Assert.False(app.Shows("Go to surveys"));
    }

    [Fact]
    public void Two_games_that_share_a_survey_get_one_tile_with_the_earlier_game_first_and_count_once()
    {
        // Entries are split by bars, each a game with an optional survey after the colon. Two
        // games share s1, the first game is named again with s9, and the last has no survey. The
        // expected result is one tile and a count of one, so the last two entries add nothing.
        const string map = "irn-at-hbr:s1|mes-at-sum:s1|irn-at-hbr:s9|cda-at-fro";
        using var app = TestApp.SignedIn(new() { Before = app => app.Backend.Documents["Survey_EventSurveyMap"] = map });
        var profile = app.Find<IKestrelUserProfileController>();
        foreach (var game in new[] { "irn-at-hbr", "mes-at-sum", "cda-at-fro" })
            profile.SetWatchDuration(game, $"{game}-cut", 60_001);
        app.Tap("Go to surveys");
        app.WaitFor("Take\nSurvey");

        // The tile puts MES @ SUM first although the map names IRN @ HBR first, so the order does
        // not come from the map.
        Assert.Equal(["MES @ SUM", "IRN @ HBR"], app.Texts().Where(text => text.Contains('@')));
        Assert.Equal(1, profile.GetNewSurveyCount());
    }

    /// <summary>
    /// The unpublished game makes the whole difference between the rows: with access it adds one to
    /// the surveys, from 2 to 3, and one to the new ones, from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 2, 0)]
    public void A_game_with_no_published_film_counts_for_the_survey_badge_only_with_preflight_access(
        bool hasAccess, int surveys, int newSurveys)
    {
        const string unpublished = "cda-at-fro";
        using var app = TestApp.SignedIn(new()
        {
            Viewer = accounts => hasAccess ? accounts.Preflight : accounts.Viewer,
            Before = starting =>
            {
                var (profiles, on) = (starting.Backend.Profiles, new ProfileFlag(true, starting.Engine.Time.UtcNow));
                // Preflight mode is switched on for both viewers, so the account's access is what
                // tells the two cases apart, not the mode.
                profiles.Set(starting.Viewer, profiles.Of(starting.Viewer) with { PreflightMode = on });
                starting.Backend.Documents.EditContent(games =>
                {
                    foreach (var content in games.Single(game => (string?)game!["gameId"] == unpublished)!["content"]!.AsArray())
                        content!["isPublished"] = false;
                });
            },
        });
        var profile = app.Find<IKestrelUserProfileController>();
        profile.SetWatchDuration(unpublished, $"{unpublished}-cut", 60_001);
        app.Play(1.Seconds());

        Assert.Equal((surveys, newSurveys), (profile.GetSurveyCount(), profile.GetNewSurveyCount()));
    }

    [Fact]
    public void An_end_of_video_offer_in_a_scene_without_its_check_only_closes_on_either_button()
    {
        using var app = TestApp.SignedIn();
        // The offer is built by hand and its view added to a scene that was not made for it. It
        // joins the scene before Init, which receives the scene's component manager.
        var offer = Widgets.Canvas(SortingOrder.Popup, Widgets.Column(Widgets.Label(Theme.Name, out var title),
                Widgets.PrimaryButton("Take the survey", out var ok), Widgets.SecondaryButton("Not now", out var cancel)))
            .With(new ConsumptionSurveyView { okButton = ok, cancelButton = cancel, gameTitle = title }, out var view);
        app.Find<SceneComponentManager>().SceneObject.Add(offer);
        view.Init(app.Find<ISceneComponentManager>(), app.Find<IEventManager>());
        var heard = app.Hear(SurveyPopupEvents.Shown, SurveyPopupEvents.Closed);

        foreach (var button in new[] { "Take the survey", "Not now" })
        {
            // Either button closes the offer, so it is given its data again to come up for the
            // second one.
            view.UpdateData(new() { gameId = Games.FeaturedId, weekNumber = "5" });
            app.Tap(button);
            app.Step();
            Assert.False(app.Shows(button));
        }

        Assert.Empty(app.Device.OpenedAddresses);
        // Without the check, accepting opens no page, and neither the shown nor the closed event
        // is sent.
        Assert.Empty(heard);
    }

    /// <summary>
    /// The first two cases give each axis a name that belongs to the other, and both fall back to
    /// the centre. The third shows that case is ignored, the fourth that Capline counts as the top,
    /// and the last that empty and null names also mean the centre.
    /// </summary>
    [Fact]
    public void Each_axis_of_a_questions_alignment_takes_only_its_own_names()
    {
        (string? H, string? V, Align Horizontal, Align Vertical)[] cases =
        [
            ("Bottom", "Left", Align.Center, Align.Center),
            ("Top", "Right", Align.Center, Align.Center),
            ("right", "bottom", Align.End, Align.End),
            ("Left", "Capline", Align.Start, Align.Start),
            ("Middle", "Center", Align.Center, Align.Center),
            ("", null, Align.Center, Align.Center),
        ];
        using var app = HomeAfterAMinuteOfTheGame();
        var view = app.Find<KestrelQuestionnaireView>();
        // Each case becomes one question, so a single questionnaire walks through them page by
        // page.
        view.UpdateData(new()
        {
            questions = [.. cases.Select(each => new KestrelBetaQuestion
            {
                alignment = new(each.H, each.V), questionText = $"{each.H}/{each.V}", answers = [new("Yes", 1)],
            })],
        });

        var shown = new List<(Align, Align)>();
        foreach (var _ in cases)
        {
            app.Step();
            shown.Add((view.questionText.Style.Align, view.questionText.Style.VerticalAlign));
            // The last page has no Next button, so the loop ends there without a tap.
            if (app.Shows("Next"))
                app.Tap("Next");
        }

        Assert.Equal(cases.Select(each => (each.Horizontal, each.Vertical)), shown);
    }

    [Fact]
    public void A_questionnaire_given_again_after_a_submit_starts_over_unanswered()
    {
        using var app = HomeAfterAMinuteOfTheGame();
        var view = app.Find<KestrelQuestionnaireView>();
        view.UpdateData(Rating());
        app.Tap("Star2");
        app.Tap("Next");
        app.Tap("Yes");
        app.Tap("Submit");
        app.WaitFor("Submitted");

        // Rating builds a new model on each call, so an answer that survived could come only from
        // state kept in the view.
        view.UpdateData(Rating());
        app.Step();
        Assert.Equal((false, true), (app.Shows("Submitted"), app.Shows("How was the game?")));
        Assert.Equal((true, 0), (app.Shows("Question 1 of 2"), view.starRates.Count(star => star.isOn)));
        app.Tap("Next");
        // This is the toggle for "Yes", which was on when the first round was submitted.
        Assert.False(view.choices[0].toggle.IsOn);

        // The first question asks for stars through its answer type. The second leaves the type
        // unset and gets the toggles.
        static KestrelBetaQuestionnaireDataModel Rating() => new()
        {
            questions =
            [
                new() { questionText = "Stars?", answerType = "stars", answers = [new("Bad", 1), new("Good", 2), new("Great", 3)] },
                new() { questionText = "Again?", answers = [new("Yes", 1), new("No", 0)] },
            ],
        };
    }

    [Fact]
    public void A_page_whose_controls_stay_in_sight_does_nothing_before_it_has_questions()
    {
        using var app = TestApp.SignedIn();
        var view = LoosePage(app);
        view.UpdateData(new() { questions = [] });

        // These taps need no assertion of their own: an exception raised by one of them would come
        // out when the app is disposed.
        foreach (var control in new[] { "Next", "Previous", "LooseStar" })
            app.Tap(control);

        view.UpdateData(new() { questions = [new() { questionText = "Ready?", answers = [new("Yes", 1), new("No", 0)] }] });
        app.Step();
        // The earlier taps on Next and Previous must not have moved the page number, or the count
        // would not start at 1.
        Assert.True(app.Shows("Question 1 of 1"));
    }

    /// <summary>
    /// Watches the game from 90 seconds, goes back to Home and returns once the questionnaire is
    /// up. The caller owns the app and has to dispose it.
    /// </summary>
    private static TestApp HomeAfterAMinuteOfTheGame()
    {
        var app = TestApp.Watching(Games.ThreePlays, at: 90.Seconds());
        app.Play(1.Seconds());
        app.PressBack();
        app.WaitForScene(SceneNames.Home);
        app.WaitFor("How was the game?");
        app.Play(1.Seconds());
        return app;
    }

    // The tag's frame is as wide as its word and a fixed allowance, whatever the word.
    private static void TagFitsItsText(TestApp app, string word)
    {
        var tile = app.Find<SurveyTileView>();
        Assert.Equal(word, tile.surveyStatus.Text);
        Assert.Equal(tile.surveyStatus.PreferredWidth + tile.tagSpaceOffset, tile.newStatusTransform.Size.X, 0.01);
        Assert.Equal(20, tile.tagSpaceOffset);
        Assert.False(tile.surveyStatus.IsTruncated);
    }

    // A page of another layout, whose controls stand outside the question and so stay in sight without one.
    private static KestrelQuestionnaireView LoosePage(TestApp app)
    {
        var star = Widgets.Icon(Icons.Star, 116).Named("LooseStar").Clickable(out var starButton);
        var root = Widgets.Canvas(SortingOrder.Popup, Widgets.Column(
            Widgets.Label(Theme.Heading, out var heading), Widgets.Label(Theme.Body, out var progress),
            Widgets.Label(Theme.Body, out var question), star,
            Widgets.PrimaryButton("Next", out var next), Widgets.SecondaryButton("Previous", out var previous),
            Widgets.PrimaryButton("Submit", out var submit)));
        // The panels, the question parent and the subheading are loose objects that hold none of
        // the controls, so hiding them leaves the buttons and the star in sight. There are no
        // choice toggles or close buttons, so the view has to cope with empty lists.
        var view = new KestrelQuestionnaireView
        {
            mainHeading = heading,
            progress = progress,
            questionText = question,
            starRates = [star.Attach(new StarToggle { button = starButton, checkMark = new("Lit") })],
            choices = [],
            nextButton = next,
            previousButton = previous,
            submitButton = submit,
            closeButtons = [],
            starsPanel = new("Stars"),
            choicesPanel = new("Choices"),
            questionParent = new("Question"),
            subHeading = new("Thanks"),
        };
        // The view joins the scene before Init and gets one frame after it, so callers receive a
        // view that has already run.
        app.Find<SceneComponentManager>().SceneObject.Add(root.With(view));
        view.Init(app.Find<ISceneComponentManager>(), app.Find<IEventManager>());
        app.Step();
        return view;
    }
}
