/*
 * Builds one questionnaire page in Init and passes each data update on to it, while the Show and
 * Close events switch the canvas group and its scene object together.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Creates the questionnaire's page, and shows and hides it.</summary>
public sealed class OptionalQuestionnaireView : AbstractDataView<KestrelBetaQuestionnaireDataModel>, IEventListener
{
    private KestrelQuestionnaireView? _currentView;

    public required List<NavigationViewMap> platformView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(QuestionnaireEvents.Show, QuestionnaireEvents.Close);
        // Listen comes first, so that this view can hear its own Close and start hidden.
        Send(QuestionnaireEvents.Close);
        _currentView = platformView.CreateMobile<KestrelQuestionnaireView>(this);
    }

    public override void UpdateData(KestrelBetaQuestionnaireDataModel data) => _currentView?.UpdateData(data);

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // Show is compared alone, so the other ID, Close, hides the page.
        var shown = id == QuestionnaireEvents.Show;
        rootCanvasGroup?.SetShown(shown);
        rootCanvasGroup?.SceneObject.IsActive = shown;
    }
}
