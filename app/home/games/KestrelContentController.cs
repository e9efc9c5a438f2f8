/*
 * Serves the Games tab's records under the content key and update event, turns a content service
 * error into a critical alert, and clears tile containers ahead of a scene switch. OnEventReceived
 * lets the base class handle each event first and then reacts to its own two. The clearing runs as
 * a routine over several frames and ends with TilesDestroyed.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Feeds the Games tab, reports a catalogue that fails, and takes the tiles down before a scene switch.</summary>
public sealed class KestrelContentController : AbstractDataController<KestrelBetaMenuDataModel>, IKestrelContentController
{
    /// <summary>The objects whose first child holds tiles.</summary>
    public IReadOnlyList<SceneObject?> builders { get; init; } = [];

    public override string serviceKey => ServiceKeys.Content;
    public override string updateEvent => DataEvents.ContentUpdated;
    protected override bool autoStart => false;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.ServiceError, TransitionEvents.PreSceneSwitch);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case BusEvents.ServiceError when sender is IKestrelContentDataService && args is not null:
                Send(AlertEvents.ServiceError, new AlertEventArgs(args as ResponseEventArgs, ErrorType.Critical));
                break;
            case TransitionEvents.PreSceneSwitch:
                StartRoutine(DestroyTiles());
                break;
        }
    }

    private IEnumerator<Wait> DestroyTiles()
    {
        foreach (var builder in builders)
        {
            // A null builder or one without children is skipped; of several children, only the
            // first is destroyed.
            if (builder?.Children is not [var tiles, ..])
                continue;
            tiles.Destroy();
            yield return Wait.Until(() => tiles.IsDestroyed);
        }
        // Goes out after the last container is gone, and also when there was nothing to destroy,
        // so whoever waits for it is not left waiting.
        Send(ContentEvents.TilesDestroyed);
    }
}

public sealed class GameBuilder : MenuTabBuilder;

public sealed class OptionalGameView : OptionalMenuView;
