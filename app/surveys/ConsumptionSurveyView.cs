/*
 * Remembers the caption of the game being played, and shows it in a pop-up when the check
 * controller calls UpdateData. Accepting runs that controller's OpenSurvey routine, while
 * declining records the dismissal in the profile. Both end in Close, which logs the tap, announces
 * the closing and hides the pop-up.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The pop-up that offers a game's survey at the end of its video.</summary>
public sealed class ConsumptionSurveyView : BasicSceneComponent, IEventListener
{
    private IConsumptionSurveyCheckController? _check;
    private string? _gameId;
    private string _captionLine = "";

    public required Button okButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Label gameTitle { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _check = Find<IConsumptionSurveyCheckController>();
        gameTitle.IsRich = false;
        okButton.Clicked += Accept;
        cancelButton.Clicked += Decline;
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // UpdateData needs this caption later, when the video has ended. Arguments without a main
        // stream leave the last caption in place.
        if (args.MainStream() is { } game)
            _captionLine = game.captionLine1 ?? "";
    }

    public void UpdateData(KestrelBetaEventDataModel game)
    {
        _gameId = game.gameId;
        // Week "5" gives "Week 5 - " and the caption; a week that is missing, "0" or not a number
        // gives the caption alone.
        gameTitle.Text = int.TryParse(game.weekNumber, out var week) && week > 0
            ? $"Week {game.weekNumber} - {_captionLine}"
            : _captionLine;
        SendIfChecked(SurveyPopupEvents.Shown);
        SceneObject.IsActive = true;
    }

    private void Accept()
    {
        if (_check is not null)
            StartRoutine(_check.OpenSurvey(_gameId));
        Close(VAL_Survey_EOV_Start);
    }

    private void Decline()
    {
        Close(VAL_Survey_EOV_Close);
        Find<IKestrelUserProfileController>()?.SetSurveyDismissed(_gameId, dismissAll: false);
    }

    private void Close(string buttonName)
    {
        Find<IKestrelAnalyticsController>()?.LogTap(buttonName);
        SendIfChecked(SurveyPopupEvents.Closed);
        SceneObject.IsActive = false;
    }

    // The two events are the check's; a pop-up in a scene without it has no one to tell.
    private void SendIfChecked(string id)
    {
        if (_check is not null)
            Send(id);
    }
}
