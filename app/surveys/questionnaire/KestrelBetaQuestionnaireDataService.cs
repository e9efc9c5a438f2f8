/*
 * Loads the questionnaire from the app's own packaged assets through the polling of the shared
 * data service base.
 */
namespace VantaraApps.KestrelBeta;

public interface IKestrelBetaQuestionnaireDataService : IAbstractDataService<KestrelBetaQuestionnaireDataModel>
{
    string? SelectedEventID { get; set; }
}

/// <summary>Reads the packaged questionnaire, once each time it is asked to or the configuration is updated.</summary>
public sealed class KestrelBetaQuestionnaireDataService
    : AbstractDataService<KestrelBetaQuestionnaireDataModel>, IKestrelBetaQuestionnaireDataService
{
    public string streamingAssetFilePath { get; init; } = "Questionnaire/Questionnaire.json";
    public string? SelectedEventID { get; set; }

    public override string serviceKey => ServiceKeys.Questionnaire;
    public override string updateEvent => QuestionnaireEvents.Updated;
    public override bool isPersistent => true;

    /// <summary>
    /// The address is set before the poll starts. There is no loop around the poll, so the routine
    /// ends after one pass, unlike a monitor that keeps asking.
    /// </summary>
    protected override IEnumerator<Wait> DataMonitorRoutine()
    {
        _endPointURL = commWrapper.AssetAddress(streamingAssetFilePath);
        yield return Wait.For(PollData());
    }
}
