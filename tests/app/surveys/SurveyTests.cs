namespace VantaraApps.KestrelBeta.Tests;

public sealed class SurveyTests
{
    [Fact]
    public void The_end_of_a_game_offers_its_survey_and_accepting_opens_the_viewers_own_page()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 117.Seconds());
        app.WaitFor("Take the survey", 10.Seconds());
        app.Tap("Take the survey");

        var address = Assert.Single(app.Device.OpenedAddresses);
        Assert.Contains(app.Find<IKestrelBetaSessionDataService>().GigyaUID, address);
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
        Assert.Equal(0, app.Device.TimesSentToBackground);
        app.WaitFor("Go to surveys");
        app.Tap("Go to surveys");
        app.Play(1.Seconds());

        app.Tap("Take\nSurvey");
        app.WaitFor("Survey\nOpened");
        app.Backend.Profiles.CompleteSurvey(app.Viewer, app.Find<IKestrelUserProfileController>().GetSurveyID(Games.FeaturedId));
        app.WaitFor("Survey\nCompleted");

        app.Tap("Survey\nCompleted");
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
        Assert.Equal([false, false, false], ShownChoices());
        app.Tap("Previous");
        Assert.Equal([false, false, false, true], ShownChoices());
        app.Tap("Previous");
        Assert.Equal(3, view.starRates.Count(star => star.isOn));

        app.Tap("Next");
        app.Tap("Next");
        app.Tap("Submit");
        app.WaitFor("Submitted");

        using var restarted = app.Restart();
        Assert.Equal(["3", "4"], restarted.Backend.Analytics.Named(EVT_InAppFeedback).Select(sent => sent[PARM_Answer]));
        restarted.WaitForScene(SceneNames.Home);
        restarted.Play(1.Seconds());
        Assert.False(restarted.Shows("How was the game?"));

        IEnumerable<bool> ShownChoices() =>
            view.choices.Select(each => each.toggle).Where(each => each.IsActiveAndEnabled).Select(each => each.IsOn);
    }

    [Fact]
    public void A_questionnaire_of_one_question_can_be_submitted()
    {
        using var app = HomeAfterAMinuteOfTheGame();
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

        content.RestartPage = true;
        profile.RefreshSurveyView();
        content.StartDataFetching();

        app.WaitFor("Survey\nOpened");
    }

    [Fact]
    public void A_survey_that_was_turned_down_twice_is_offered_no_more_but_stays_in_the_list()
    {
        using var app = TestApp.Watching(Games.ThreePlays, at: 119.Seconds());
        app.Tap("Not now");
        app.PressBack();
        app.Tap("CloseQuestionnaire");
        app.Tap("Not now");

        app.Tap("PrimaryTile");
        app.WaitForPicture();
        app.SeekTo(119.Seconds());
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
        const string map = "irn-at-hbr:s1|mes-at-sum:s1|irn-at-hbr:s9|cda-at-fro";
        using var app = TestApp.SignedIn(new() { Before = app => app.Backend.Documents["Survey_EventSurveyMap"] = map });
        var profile = app.Find<IKestrelUserProfileController>();
        foreach (var game in new[] { "irn-at-hbr", "mes-at-sum", "cda-at-fro" })
            profile.SetWatchDuration(game, $"{game}-cut", 60_001);
        app.Tap("Go to surveys");
        app.WaitFor("Take\nSurvey");

        Assert.Equal(["MES @ SUM", "IRN @ HBR"], app.Texts().Where(text => text.Contains('@')));
        Assert.Equal(1, profile.GetNewSurveyCount());
    }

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
}
