namespace VantaraApps.KestrelBeta;

public static class SurveyPopupEvents
{
    public const string Shown = "=-=-=-=-=CONSUMPTION SURVEY POPUP SHOWED =-=-=-=-=";
    public const string Closed = "=-=-=-=-=CONSUMPTION SURVEY POPUP CLOSED=-=-=-=-=";
}

/// <summary>Offers a game's survey when its main stream has ended. The caller runs the two routines.</summary>
public interface IConsumptionSurveyCheckController : ISceneComponent
{
    string ConsumptionSurveyPopUpEventId => SurveyPopupEvents.Shown;
    string CloseConsumptionSurveyPopUpEventId => SurveyPopupEvents.Closed;

    IEnumerator<Wait> CheckForSurvey(string? gameid);
    IEnumerator<Wait> OpenSurvey(string? gameid);
}
