namespace VantaraApps.KestrelBeta;

/// <summary>The parent of a panel's cards. It tells each card's button which clip to play.</summary>
public sealed class ContentAction : BasicSceneComponent
{
    private IKestrelAppConfigDataService? _config;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _config = FindService<IKestrelAppConfigDataService>();
    }

    /// <summary>The cards stand in the present order of the element's cameras.</summary>
    public void OnTimelineDataRecieved(
        KestrelBetaTimelineDataModel data, int timelineIndex, IEnumerable<SceneObject> playerContentList, string? tileCaption)
    {
        var cameras = data.ElementAt(timelineIndex)?.gameSegment?.userSelectableCameras ?? [];
        foreach (var (card, camera) in playerContentList.Zip(cameras))
        {
            var action = card.Get<PlayerAction>()!;
            action.Init(sceneManager, eventManager);
            if (camera is null)
                continue;
            (action.id, action.contentType) = (camera.id, camera.ClipType);
            action.fullURI = camera.mediaUrls?.GetURL(_config?.DeviceType ?? DeviceType.HIGH);
        }
        Send(TimelineEvents.MainStreamShowing, new TileCaptionInfo(tileCaption));
    }
}
