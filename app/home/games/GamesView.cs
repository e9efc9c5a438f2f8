namespace VantaraApps.KestrelBeta;

/// <summary>The Games tab's list: the latest week, the next game of the schedule, the earlier games, and the branding.</summary>
public sealed class GamesView : BasicSceneComponent, IAbstractDataView<KestrelBetaMenuDataModel>, IEventListener
{
    private readonly List<TileView> _primaryTiles = [];
    private readonly List<TileView> _secondaryTiles = [];
    private IKestrelUserProfileController? _profile;
    private IKestrelBetaScheduleDataService? _schedule;
    private KestrelBetaEventDataModel? _upcomingGameModel;
    private SceneObject? _upcomingHeading;
    private SceneObject? _upcomingGames;
    private SceneObject? _previousHeading;
    private SceneObject? _branding;
    private double _startedAt;
    private long? _loadMilliseconds;
    private ScrollView? _list;
    private bool _hasMoved;

    public required SceneObject eventListContainer { get; init; }
    public required Func<SceneObject> primaryTile { get; init; }
    public required Func<SceneObject> secondaryTile { get; init; }
    public required Func<SceneObject> upcomingTile { get; init; }
    public required Func<SceneObject> upcomingGamesHeading { get; init; }
    public required Func<SceneObject> previousGamesHeading { get; init; }
    public required Func<SceneObject> brandingTile { get; init; }
    public required SceneObject loadingState { get; init; }

    /// <summary>The list's first row, shown while there is no game to watch.</summary>
    public required SceneObject emptyState { get; init; }

    private TileChoice Choice => new(
        FindService<IKestrelAppConfigDataService>()?.DeviceType ?? DeviceType.HIGH,
        Find<IPreflightModeController>() is { IsPreflightMode: true },
        Find<IABTestController>());

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profile = Find<IKestrelUserProfileController>();
        _schedule = FindService<IKestrelBetaScheduleDataService>();
        _startedAt = Time.RealSinceStart;
        Listen(DataEvents.ScheduleUpdated);
        SceneObject.Get<ActivitySpinner>()?.Init(inSceneManager, inEventManager);
        if (_list is null && eventListContainer.GetInParents<ScrollView>() is { } list)
            (_list = list).Scrolled += _ => _hasMoved = true;
    }

    public void UpdateData(KestrelBetaMenuDataModel data)
    {
        StopRoutines(nameof(CreateTiles));
        StartRoutine(CreateTiles(data));
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (_schedule?.latestData is not { } schedule)
            return;
        _upcomingGameModel = schedule.Games.FirstOrDefault();
        UpcomingGamesController(_upcomingGameModel is not null);
    }

    /// <summary>Shows or hides the upcoming section, once the list has one.</summary>
    public void UpcomingGamesController(bool active)
    {
        _upcomingHeading?.IsActive = active;
        _upcomingGames?.IsActive = active;
        if (!active || _upcomingGameModel is null || _upcomingGames?.Get<ScheduleTileView>() is not { } tile)
            return;
        tile.Init(sceneManager, eventManager);
        tile.setContent(_upcomingGameModel);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!_hasMoved)
            return;
        _hasMoved = false;
        ShowPicturesNearView();
    }

    // Only the tiles on the screen, and a screen's height either way of it, keep their pictures: a season is hundreds.
    private void ShowPicturesNearView()
    {
        eventListContainer.LayOutNow();
        var near = _list?.Viewport.WorldRect is { } view ? view with { Y = view.Y - view.Height, Height = 3 * view.Height } : (Rect?)null;
        foreach (var tile in _primaryTiles.Concat(_secondaryTiles))
            tile.isNearView = near is not { } room || tile.Transform.WorldRect.Overlaps(room);
    }

    // Every row moves to the end in turn within one frame, so a refresh neither flickers nor loses the scroll position.
    private IEnumerator<Wait> CreateTiles(KestrelBetaMenuDataModel menu)
    {
        yield return Wait.FixedStep;
        var (primary, secondary) = Choice.CheckGameData(menu);
        loadingState.IsActive = false;
        Append(emptyState).IsActive = primary.Count == 0;
        PlaceTiles(primary, _primaryTiles, primaryTile);
        Append(_upcomingHeading ??= upcomingGamesHeading());
        Append(_upcomingGames ??= upcomingTile());
        UpcomingGamesController(_upcomingGameModel is not null);
        Append(_previousHeading ??= previousGamesHeading()).IsActive = secondary.Count > 0;
        PlaceTiles(secondary, _secondaryTiles, secondaryTile);
        Append(_branding ??= brandingTile());
        _hasMoved = true;

        Send(NavigationEvents.NewContents, new NewContentsEventArgs(TAB.Games, primary.Concat(secondary).Count(IsNew)));
        _loadMilliseconds ??= (long)((Time.RealSinceStart - _startedAt) * 1000);
        Debug.StrictLog($"TotalLoadTimeInMilliSeconds:{_loadMilliseconds}");
    }

    /// <summary>Refills the tiles of the last pass, makes those that are missing, and destroys those left over.</summary>
    private void PlaceTiles(List<ChosenContent> contents, List<TileView> tiles, Func<SceneObject> template)
    {
        foreach (var (index, (game, content)) in contents.Index())
        {
            // A new tile waits for its picture until it is seen to be near the screen.
            if (index == tiles.Count)
                tiles.Add(Far(template().Get<TileView>()!));
            var tile = tiles[index];
            Append(tile.SceneObject);
            tile.Init(sceneManager, eventManager);
            tile.ScoresEnabled(_profile?.HideScore == true);
            tile.setContent(game, content);
        }
        foreach (var surplus in tiles[contents.Count..])
            surplus.SceneObject.Destroy();
        tiles.RemoveRange(contents.Count, tiles.Count - contents.Count);
    }

    private static TileView Far(TileView tile)
    {
        tile.isNearView = false;
        return tile;
    }

    private SceneObject Append(SceneObject row) => row.SetParent(eventListContainer);

    private bool IsNew(ChosenContent chosen) => _profile?.HasWatchPercentage(chosen.Content.gameId, chosen.Content.id) == false;
}
