/*
 * Decides whether a game has a survey to offer and passes that game to the pop-up view, which it
 * also initialises. The view comes back through the interface for OpenSurvey when the viewer
 * accepts. Apart from that, each play event that carries arguments refreshes the Survey tab's
 * count.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Offers a game's survey when its main stream has ended, and opens the survey's page.</summary>
public sealed class ConsumptionSurveyCheckController : BasicSceneComponent, IConsumptionSurveyCheckController, IEventListener
{
    private IKestrelUserProfileController? _profile;

    public required ConsumptionSurveyView view { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profile = Find<IKestrelUserProfileController>();
        view.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is not null && _profile is not null)
            Send(NavigationEvents.NewContents, new NewContentsEventArgs(TAB.Survey, _profile.GetSurveyCount()));
    }

    public IEnumerator<Wait> CheckForSurvey(string? gameid)
    {
        yield return Wait.Frame;
        // A missing profile fails this test too, so the code below can use the profile without
        // another check.
        if (string.IsNullOrEmpty(gameid) || _profile?.GetSurveyTracking(gameid) is not { IsPending: true })
            yield break;
        var games = FindService<IKestrelContentDataService>()?.latestData?.Games ?? [];
        if (games.FirstOrDefault(game => game.gameId == gameid && _profile.IsSurveyAvailable(game)) is { } offered)
            view.UpdateData(offered);
    }

    public IEnumerator<Wait> OpenSurvey(string? gameid)
    {
        if (FindService<IKestrelBetaSessionDataService>() is not { } session)
            yield break;
        var template = FindService<IAppConfigDataService>()?.GetResourceURL(SurveyPage.SubmitURLKey) ?? "";
        var address = SurveyPage.Address(template, _profile?.GetSurveyID(gameid) ?? "", session.GigyaUID);
        // With no page to open, the routine ends before the survey is marked as opened, and its
        // tracking stays as it was.
        if (address.Length == 0)
            yield break;
        _profile?.SetSurveyOpened(gameid);
        Application.OpenUrl(address);
    }
}
