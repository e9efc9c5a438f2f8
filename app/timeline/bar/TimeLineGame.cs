/*
 * Keeps the timeline record of the current game for others to read. A play event that carries
 * arguments asks the timeline service for the record at the main stream's URL, and the callback
 * stores it; the open-game event switches the scene object on.
 */
namespace VantaraSDK.TimeLine;

/// <summary>The timeline controller's data view. It keeps the timeline of the game being played, and draws no marks.</summary>
public sealed class TimeLineGame : AbstractDataView<KestrelBetaTimelineDataModel>, IEventListener
{
    private IDataService? _timelines;

    public KestrelBetaTimelineDataModel? data { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _timelines = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        Listen(BusEvents.VideoPlay, TimelineEvents.OpenGame);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id == TimelineEvents.OpenGame)
        {
            SceneObject.IsActive = true;
        }
        else if (args is not null)
        {
            // Cleared before the request, so that readers see null rather than the former game's
            // plays until the answer arrives.
            data = null;
            _timelines?.GetDataAsync(args.MainStream()?.timelineFileUrl, record => data = record as KestrelBetaTimelineDataModel);
        }
    }

    public override void UpdateData(KestrelBetaTimelineDataModel data) => this.data = data;
}
