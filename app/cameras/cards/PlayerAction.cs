/*
 * Starts a camera's clip when its card is clicked, and shows which card is chosen. ContentAction
 * initialises each card, fills in the clip's id, type and address, and then announces the caption
 * line that the analytics use. A click sends a run of events that the other cards and
 * UserSelectableController answer, and CamerasDeselected keeps the marks in step across the cards.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>A camera card's button: plays the camera's clip, and marks the card while it is the chosen one.</summary>
public sealed class PlayerAction : BasicSceneComponent, IEventListener
{
    private IMediaPlayerController? _player;
    private IKestrelAnalyticsController? _analytics;
    private string? _captionLine;

    public required Button button { get; init; }
    public required PlayerInfo currentPlayerInfo { get; init; }
    public required SceneObject selectionIndicator { get; init; }
    public required SceneObject deSelectionIndicator { get; init; }

    public string? id { get; set; }
    public ContentType contentType { get; set; } = ContentType.TWO_D_VIDEO;

    /// <summary>The clip's address for this device's class.</summary>
    public string? fullURI { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Find<IMediaPlayerController>();
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(TimelineEvents.CamerasDeselected, TimelineEvents.MainStreamShowing);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            // The clicked card skips its own announcement, or it would lose the mark it has just
            // set.
            case TimelineEvents.CamerasDeselected when args is null && sender != this:
                Mark(false);
                break;
            case TimelineEvents.CamerasDeselected when args is UserSelectableIdInfoArgs { playerInfo.IsDestroyed: false } chosen:
                // Compared by id, not by object, so that a rebuilt card can take over the mark.
                Mark(chosen.playerInfo.id == currentPlayerInfo.id);
                break;
            case TimelineEvents.MainStreamShowing when args is not null:
                _captionLine = (args as TileCaptionInfo)?.caption;
                break;
        }
    }

    public void OnButtonClicked()
    {
        // Without a view there is no position to come back to, so the click does nothing, not even
        // mark the card.
        if (_player?.CurrentView is not { } view)
            return;
        Mark(true);
        Send(TimelineEvents.CameraChosen, new UserSelectableIdInfoArgs(currentPlayerInfo));
        Send(TimelineEvents.CamerasDeselected);
        // Must go out before the clip starts, because UserSelectableController takes the position
        // only while the main stream is the current item. From clip to clip it ignores this, and
        // the earlier place holds.
        Send(TimelineEvents.CameraClipStarted, new DirectorsCutVideoResumePosArgs(view.currentStreamPosition));
        Send(TokenEvents.TokenizeAndPlay, new VideoEventArgs(new MinimalContentDataModel(fullURI, contentType), id));
        Send(BusEvents.VideoStop);
        LogTap();
    }

    protected override void OnCreate() => button.Clicked += OnButtonClicked;

    private void Mark(bool isChosen) => (selectionIndicator.IsActive, deSelectionIndicator.IsActive) = (isChosen, !isChosen);

    private void LogTap()
    {
        // A PlayId of 57 and a shown name of Wide are logged as 57_Wide.
        _analytics?.logEvent(EVT_UserSelectableTap, new()
        {
            [PARM_TileCaption] = _captionLine,
            [PARM_USelCaption] = $"{currentPlayerInfo.PlayId}_{currentPlayerInfo.ShownName}",
            [PARM_Sequence] = currentPlayerInfo.PositionUI,
            [PARM_ContentType] = currentPlayerInfo.contentType.Text,
        });
        _analytics?.LogTap(VAL_Media_US_Play);
    }
}
