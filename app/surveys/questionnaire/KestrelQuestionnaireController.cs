/*
 * Looks once, a frame after Init, for a watched game that the profile still has a questionnaire
 * for. If there is one, it sends the show event with that game and records it in the profile. The
 * presenting flag stays up until the page sends its close event.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows the questionnaire once for each game that was watched for long enough.</summary>
public sealed class KestrelQuestionnaireController
    : AbstractDataController<KestrelBetaQuestionnaireDataModel>, IKestrelQuestionnaireController
{
    public override string serviceKey => ServiceKeys.Questionnaire;
    public override string updateEvent => QuestionnaireEvents.Updated;

    public bool IsQuestionnairePresenting { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(QuestionnaireEvents.Close);
        // The delay lets components that are initialised later in the same frame subscribe before
        // the show event is sent.
        After(Wait.Frame, CheckForQuestionnaire);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id == QuestionnaireEvents.Close)
            IsQuestionnairePresenting = false;
    }

    public string GetCaptionLine(string? gameId, string? contentId) =>
        FindService<IKestrelContentDataService>()?.GetCaption(gameId, contentId) ?? "";

    private void CheckForQuestionnaire()
    {
        var profile = Find<IKestrelUserProfileController>();
        if (profile?.FindQuestionnaireEvent() is not { } watched)
            return;
        // Raised before the event goes out, so a listener that asks while handling it already gets
        // true.
        IsQuestionnairePresenting = true;
        Send(QuestionnaireEvents.Show, watched);
        profile.SetQuestionnaire(watched.gameId, status: true);
    }
}

public sealed class KestrelQuestionnaireBuilder : AbstractDataBuilder<KestrelBetaQuestionnaireDataModel>;
