/*
 * Reacts to content, profile and open events by running RefreshView, and does the same when the
 * app resumes. RefreshView sends the reminder if one is due, then the badge counts, and last asks
 * the profile to refresh the survey list. TryOpen handles a tapped survey by building its address
 * and opening it.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Opens a tapped survey, and keeps the Survey tab's reminder, badge and list up to date.</summary>
public sealed class KestrelSurveyController : DependencyContainer, IKestrelSurveyController, IEventListener
{
    private const float WaitToRefreshView = 0.1f;

    private IKestrelUserProfileController? _profile;
    private bool _hasReminded;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profile = Find<IKestrelUserProfileController>();
        Listen(DataEvents.ContentUpdated, ProfileEvents.Updated, SurveyEvents.Open);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // Content and profile events refresh at once; an open event does so only if its page was
        // really opened.
        if (id != SurveyEvents.Open || (args is OpenSurveyEventArgs request && TryOpen(request.gameId)))
            StartRoutine(RefreshView());
    }

    public IEnumerator<Wait> RefreshView()
    {
        if (_profile is null)
            yield break;
        yield return Wait.Frame;
        if (!_hasReminded && _profile.CheckForNewSurvey(""))
        {
            // Set before the wait below, so another refresh during that wait does not queue a
            // second reminder.
            _hasReminded = true;
            var questionnaire = Find<IKestrelQuestionnaireController>();
            // Holds the reminder back while the questionnaire is on screen. Without a
            // questionnaire controller the condition is false from the start.
            After(Wait.While(() => questionnaire?.IsQuestionnairePresenting == true), () => Send(SurveyEvents.Reminder));
        }
        yield return Wait.Frame;
        Send(NavigationEvents.NewContents,
            new NewContentsEventArgs(TAB.Survey, _profile.GetNewSurveyCount(), _profile.GetSurveyCount()));
        yield return Wait.Seconds(WaitToRefreshView);
        _profile.RefreshSurveyView();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            return;
        // Ends refreshes left over from before the pause, so their remaining steps do not run
        // beside the new one.
        StopAllRoutines();
        StartRoutine(RefreshView());
    }

    private bool TryOpen(string? gameId)
    {
        var template = FindService<IAppConfigDataService>()?.GetResourceURL(SurveyPage.SubmitURLKey) ?? "";
        var userId = FindService<IKestrelBetaSessionDataService>()?.GigyaUID ?? "";
        var address = SurveyPage.Address(template, _profile?.GetSurveyID(gameId) ?? "", userId);
        // An empty address never reaches OpenUrl, and the survey is marked as opened only after
        // OpenUrl has returned true.
        if (address.Length == 0 || !Application.OpenUrl(address))
            return false;
        _profile?.SetSurveyOpened(gameId);
        return true;
    }
}
