/*
 * Shows a survey's form and marks the survey as completed when it is submitted. Both requests
 * first go through Respondent, which needs a survey that the configuration maps to a game and a
 * viewer named in the query; otherwise they end in the same 404 page.
 */
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>A survey's form, and what follows when it is sent in. The answers themselves are not kept.</summary>
internal sealed class SurveyPages(Accounts accounts, Documents documents, Profiles profiles)
{
    public IResult Show(string surveyId, HttpRequest request) =>
        Respondent(surveyId, request) is null ? NotFound() : Pages.Render("How was the game?", Embedded.Read("survey.html"));

    public IResult Submit(string surveyId, HttpRequest request)
    {
        if (Respondent(surveyId, request) is not { } viewer)
        {
            return NotFound();
        }

        // Completes the survey for all its games at once; nothing from the submitted form is read.
        profiles.CompleteSurvey(viewer, surveyId);
        return Pages.Render("Thank you", Embedded.Read("survey-sent.html"));
    }

    private Account? Respondent(string surveyId, HttpRequest request) =>
        documents.GamesOfSurvey(surveyId).Count > 0 ? accounts.WithId(request.Query["viewer"]) : null;

    private static IResult NotFound() => Pages.Render(
        "Survey not found", "<p>Please open the survey again from the app’s Surveys tab.</p>", StatusCodes.Status404NotFound);
}
