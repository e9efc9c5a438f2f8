/*
 * Rebuilds the whole list for each record. UpdateData stops the running routine, destroys the old
 * rows and starts CreateTiles, which hides the loading state and adds the games in the record's
 * order. The branding row, if the layout has one, comes last.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The Schedule tab's list, which every new record replaces, a tile a frame.</summary>
public sealed class ScheduleView : AbstractDataView<KestrelBetaMenuDataModel>
{
    public required SceneObject eventListContainer { get; init; }
    public required Func<SceneObject> scheduleTile { get; init; }
    public Func<SceneObject>? brandingTile { get; init; }
    public required Func<SceneObject> emptyState { get; init; }
    public required SceneObject loadingState { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<ActivitySpinner>()?.Init(inSceneManager, inEventManager);
    }

    public override void UpdateData(KestrelBetaMenuDataModel data)
    {
        // A routine left running would go on adding the former record's games among the new rows.
        StopRoutines(nameof(CreateTiles));
        foreach (var row in eventListContainer.Children)
            row.Destroy();
        StartRoutine(CreateTiles(data));
    }

    private IEnumerator<Wait> CreateTiles(KestrelBetaMenuDataModel schedule)
    {
        yield return Wait.Frame;
        loadingState.IsActive = false;
        // The empty state becomes an ordinary row that the next UpdateData destroys, which is why
        // it is made afresh from a template each time.
        if (!schedule.Games.Any())
            eventListContainer.Add(emptyState());
        foreach (var game in schedule.Games)
        {
            var tile = scheduleTile().SetParent(eventListContainer).Get<ScheduleTileView>()!;
            tile.Init(sceneManager, eventManager);
            tile.setContent(game);
            yield return Wait.Frame;
        }
        // Reached only when every game has its tile, so a pass stopped halfway adds no branding.
        brandingTile?.Invoke().SetParent(eventListContainer);
    }
}

public sealed class ScheduleBuilder : MenuTabBuilder;

public sealed class OptionalScheduleView : OptionalMenuView;
