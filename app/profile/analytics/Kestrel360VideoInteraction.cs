namespace VantaraApps.KestrelBeta;

/// <summary>Notes how the viewer moved a 360-degree clip, and reports that when the clip is closed or ends.</summary>
public sealed class Kestrel360VideoInteraction : BasicSceneComponent, I360VideoInteraction, IEventListener
{
    private readonly HashSet<string> _used = [];
    private bool _is360Video;
    private PlayerInfo? _camera;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoPlay, Interaction360Events.ZoomUsed, Interaction360Events.GyroUsed, Interaction360Events.SwipeUsed,
            PlayerNavigationEvents.CloseClicked, PlayheadEvents.ClosePlay, InputEvents.BackPressed, TimelineEvents.CameraChosen,
            TimelineEvents.MainStreamEnded);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when args is not null:
                _is360Video =
                    args is ContentDataEventArgs { content: MinimalContentDataModel { type: ContentType.THREE_SIXTY_VIDEO } };
                _used.Clear();
                break;
            case TimelineEvents.CameraChosen when args is not null:
                _camera = (args as UserSelectableIdInfoArgs)?.playerInfo;
                break;
            case Interaction360Events.ZoomUsed or Interaction360Events.GyroUsed or Interaction360Events.SwipeUsed:
                _used.Add(id);
                break;
            case InputEvents.BackPressed when args is null:
            case PlayheadEvents.ClosePlay or PlayerNavigationEvents.CloseClicked or TimelineEvents.MainStreamEnded:
                Report();
                break;
        }
    }

    private void Report()
    {
        if (!_is360Video || _camera is null || RequireService<IKestrelBetaGlobalVarsController>().isDirectorCutVideo)
            return;
        Find<IKestrelAnalyticsController>()?.logEvent(EVT_360Interacted, new()
        {
            [PARM_USelCaption] = _camera.ShownName,
            [PARM_Zoom] = _used.Contains(Interaction360Events.ZoomUsed),
            [PARM_Gyro] = _used.Contains(Interaction360Events.GyroUsed),
            [PARM_Swipe] = _used.Contains(Interaction360Events.SwipeUsed),
        });
    }
}
