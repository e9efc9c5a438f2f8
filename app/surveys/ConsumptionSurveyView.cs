namespace VantaraApps.KestrelBeta;

/// <summary>The pop-up that offers a game's survey at the end of its video.</summary>
public sealed class ConsumptionSurveyView : BasicSceneComponent, IEventListener
{
    private string? _gameId;
    private string _captionLine = "";

    public required Button okButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Label gameTitle { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        gameTitle.IsRich = false;
        okButton.Clicked += Accept;
        cancelButton.Clicked += Decline;
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args.MainStream() is { } game)
            _captionLine = game.captionLine1 ?? "";
    }

    public void UpdateData(KestrelBetaEventDataModel game)
    {
        _gameId = game.gameId;
        gameTitle.Text = int.TryParse(game.weekNumber, out var week) && week > 0
            ? $"Week {game.weekNumber} - {_captionLine}"
            : _captionLine;
        Send(SurveyPopupEvents.Shown);
        SceneObject.IsActive = true;
    }

    private void Accept()
    {
        StartRoutine(Require<IConsumptionSurveyCheckController>().OpenSurvey(_gameId));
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
        Send(SurveyPopupEvents.Closed);
        SceneObject.IsActive = false;
    }
}
