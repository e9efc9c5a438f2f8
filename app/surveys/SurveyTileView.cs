/*
 * Fills one tile of the survey list from its tracking entry and the games it covers. SurveyView
 * calls setContent after Init; a tap then sends the open event with the entry's game id, which
 * KestrelSurveyController answers by opening the page. The tracking status decides the wording,
 * the tag, the opacity and whether the tile can be used.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>One survey: the one or two games it is about, and how far the viewer has come with it.</summary>
public sealed class SurveyTileView : BasicSceneComponent
{
    private const float FinishedAlpha = 0.5f;

    private string? _gameId;

    public required Button button { get; init; }
    public required CanvasGroup canvasGroup { get; init; }
    public required Label weekNumber { get; init; }
    public required SurveyGameLine firstGame { get; init; }
    public required SurveyGameLine secondGame { get; init; }
    public required SceneObject gameSeparator { get; init; }
    public required Label surveyStatus { get; init; }
    public required Label completeStatus { get; init; }
    public required SceneObject newStatus { get; init; }
    public required SceneObject expiredStatus { get; init; }
    public required SceneObject arrowIndicator { get; init; }

    /// <summary>The tag's frame, which takes the width of the tag's word and <see cref="tagSpaceOffset"/>.</summary>
    public required Transform newStatusTransform { get; init; }

    public float tagSpaceOffset { get; init; } = 20;

    public void setContent(
        KestrelBetaEventDataModel first, KestrelBetaEventDataModel? second, KestrelUserProfileSurveyTracking tracking)
    {
        // Puts the earlier day first. If either start is unknown the comparison is false, and the
        // games keep the order they came in, as they do on the same day.
        if (second is not null && first.LocalStart?.Date > second.LocalStart?.Date)
            (first, second) = (second, first);
        // Taken from the tracking entry, not from the first game, which the swap above may have
        // changed.
        _gameId = tracking.eventID;
        weekNumber.IsRich = firstGame.TeamName.IsRich = secondGame.TeamName.IsRich = false;
        weekNumber.Text = first.weekNumber ?? "";
        Show(firstGame, first);
        Show(secondGame, second);
        gameSeparator.IsActive = second is not null;

        // Pending and opened surveys can still be tapped. One that is not pending and has expired
        // reads "Survey" over "Expired", shows the expired mark and fades to 0.5.
        var isOpen = tracking.IsPending || tracking.survey_status == SurveyStatus.Opened;
        completeStatus.Text = tracking.IsPending ? "Take\nSurvey" : $"Survey\n{tracking.survey_status}";
        surveyStatus.Text = (tracking.IsPending ? SurveyStatus.New : tracking.survey_status).ToString();
        // Measured after the word is set, since the width depends on it: a word 40 wide with the
        // default offset gives a frame of 60.
        newStatusTransform.SizeDelta = newStatusTransform.SizeDelta with { X = surveyStatus.PreferredWidth + tagSpaceOffset };
        newStatus.IsActive = arrowIndicator.IsActive = canvasGroup.Interactable = isOpen;
        expiredStatus.IsActive = tracking.survey_status == SurveyStatus.Expired;
        canvasGroup.Alpha = isOpen ? 1 : FinishedAlpha;
    }

    protected override void OnCreate() => button.Clicked += () =>
    {
        Send(SurveyEvents.Open, new OpenSurveyEventArgs(_gameId));
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_Survey_Take);
    };

    private void Show(SurveyGameLine line, KestrelBetaEventDataModel? game)
    {
        // A survey about one game hides the second line, whose texts and logos are then left
        // alone.
        line.Root.IsActive = game is not null;
        if (game is null)
            return;
        line.TeamName.Text = $"{game.awayTeam?.name} @ {game.homeTeam?.name}";
        line.Date.Text = game.GetDate();
        line.AwayLogo.Show(game.awayTeam?.name);
        line.HomeLogo.Show(game.homeTeam?.name);
    }
}

public sealed record SurveyGameLine(SceneObject Root, TeamLogoView AwayLogo, TeamLogoView HomeLogo, Label TeamName, Label Date);
