/*
 * Rebuilds the whole list of survey tiles each time UpdateData is called. BuildTiles matches the
 * entries with the profile's map from game id to survey id and with the games in the content data.
 * One frame after the rebuild, an event reports that the tiles are up to date.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The list of the viewer's surveys: one tile for each, however many games it is about.</summary>
public sealed class SurveyView : BasicSceneComponent
{
    public required SceneObject eventListContainer { get; init; }
    public required Func<SceneObject> surveyTile { get; init; }
    public required SceneObject emptyState { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<ActivitySpinner>()?.Init(inSceneManager, inEventManager);
    }

    public void UpdateData(List<KestrelUserProfileSurveyTracking> data)
    {
        // Works on a copy, because destroying a tile changes the children being walked through.
        foreach (var tile in eventListContainer.Children.ToList())
            tile.DestroyNow();
        if (FindService<IKestrelContentDataService>()?.latestData is { } menu)
            BuildTiles(data, menu);
        // Counts the tiles, not the entries, so the empty state also shows when no entry could be
        // matched or the content data is missing.
        emptyState.IsActive = eventListContainer.Children.Count == 0;

        // Cancels a report still waiting from an earlier call, so updates in quick succession lead
        // to one report.
        StopAllRoutines();
        After(Wait.Frame, () => Send(SurveyEvents.TilesUpToDate));
    }

    private void BuildTiles(List<KestrelUserProfileSurveyTracking> entries, KestrelBetaMenuDataModel menu)
    {
        OrderedDictionary<string, string> surveys = [];
        Find<IKestrelUserProfileController>()?.GetSurveyList(surveys);
        HashSet<string> shown = [];
        foreach (var entry in entries)
        {
            // The shown check comes last, so an entry whose game is not in the menu does not use
            // up its survey. If games A and B share survey 9, A's entry makes the tile and B's
            // entry is skipped.
            if (entry.eventID is not { } gameId || !surveys.TryGetValue(gameId, out var surveyId)
                || menu.FindGame(gameId) is not { } game || !shown.Add(surveyId))
            {
                continue;
            }
            // Finds the other game of the same survey. When there is none, the default pair has a
            // null key and the tile shows one game.
            var otherId = surveys.LastOrDefault(pair => pair.Value == surveyId && pair.Key != gameId).Key;
            var tile = surveyTile().SetParent(eventListContainer).Get<SurveyTileView>()!;
            tile.Init(sceneManager, eventManager);
            tile.setContent(game, otherId is null ? null : menu.FindGame(otherId), entry);
        }
    }
}
