/*
 * Ties the Survey tab to its list. The builder gives the navigation its tab and canvas group, and
 * initialises the data view. That view creates the SurveyView and passes it the entries of each
 * list event.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The Survey tab, as the navigation finds it.</summary>
public sealed class SurveyBuilder : BasicSceneComponent, ITabView
{
    public TAB Tab => TAB.Survey;
    public required CanvasGroup? CanvasGroup { get; init; }
    public required OptionalSurveyView dataView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        dataView.Init(inSceneManager, inEventManager);
    }
}

/// <summary>Creates the list of surveys, and hands it each changed list of entries.</summary>
public sealed class OptionalSurveyView : BasicSceneComponent, IEventListener
{
    private SurveyView? _view;

    public required List<NavigationViewMap> platformView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // A repeated Init keeps the view that already exists instead of creating a second list.
        _view ??= platformView.CreateMobile<SurveyView>(this);
        Listen(SurveyEvents.ListChanged);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // A list event without survey entries leaves the current tiles as they are.
        if (args is SurveyMapEventArgs surveys)
            _view?.UpdateData(surveys.surveyContent);
    }
}
