/*
 * Finds the next playable game after the one last started, shows its tile and plays it when the
 * countdown has run out. VideoPlay with a request reaches Locate, which notes the content list and
 * the game's place in it; MainStreamEnded then leads through NextPlayableIndex and CreateData to
 * StartCountdown, which ends in tile.PlayGameMedia. Seeking, rewinding, stopping or opening the
 * list of plays withdraws the offer through Cancel. The panel's IsActive doubles as the mark of a
 * running countdown, so the two must change together.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Offers the next playable game when a game has ended, and plays it after a countdown.</summary>
public sealed class NextContentTileView : BasicSceneComponent, IEventListener
{
    private const float CountdownSeconds = 5;

    private KestrelBetaMenuDataModel? _menu;
    /// <summary>
    /// Null until a listed game has been played. No index is greater than null, so until then no
    /// game counts as the next.
    /// </summary>
    private int? _playingIndex;
    private bool _isSurveyShowing;

    /// <summary>What shows and hides: the tile with its countdown.</summary>
    public required SceneObject panel { get; init; }
    public required TileView tile { get; init; }
    public required Label countdownLabel { get; init; }
    public required Image progressRing { get; init; }

    /// <summary>Makes the next resume start from the beginning.</summary>
    public bool isreplay { get; set; }

    /// <summary>
    /// Built anew on every read, so a changed profile counts at the next choice. Preflight needs
    /// both the mode and the access, and without the config service the device counts as HIGH.
    /// </summary>
    private TileChoice Choice => new(
        FindService<IKestrelAppConfigDataService>()?.DeviceType ?? DeviceType.HIGH,
        Find<IKestrelUserProfileController>() is { PreflightMode: true, PreflightAccess: true },
        Find<IABTestController>());

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        tile.Init(inSceneManager, inEventManager);
        Listen(
            BusEvents.VideoPlay, BusEvents.VideoSeek, BusEvents.VideoRewind, BusEvents.VideoStop, PlayheadEvents.PreviousPlay,
            PlayheadEvents.ShowPlayList, TimelineEvents.MainStreamEnded, SurveyPopupEvents.Shown, SurveyPopupEvents.Closed);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when args is VideoEventArgs request:
                Cancel();
                Locate(request.id);
                break;
            case BusEvents.VideoPlay when args is null && isreplay:
                // The flag falls before the routine starts, since the routine ends by sending
                // VideoPlay without arguments, which must not match this case again.
                isreplay = false;
                StartRoutine(ReplayVideo());
                break;
            // A viewer who opens the list of plays is choosing one, and the list takes the tile's corner.
            case BusEvents.VideoSeek or BusEvents.VideoRewind or BusEvents.VideoStop or PlayheadEvents.PreviousPlay
                or PlayheadEvents.ShowPlayList:
                isreplay = false;
                Cancel();
                break;
            // If no later game is playable the case does not match, and the panel stays as it is.
            case TimelineEvents.MainStreamEnded when NextPlayableIndex() is { } index:
                CreateData(index);
                break;
            case SurveyPopupEvents.Shown or SurveyPopupEvents.Closed:
                _isSurveyShowing = id == SurveyPopupEvents.Shown;
                break;
        }
    }

    /// <summary>Offers a game of the content list. A countdown that already runs goes on, and plays this game.</summary>
    public void CreateData(int index)
    {
        // Covers a missing list as well as an index outside it, negative ones included.
        if (_menu?.Games.ElementAtOrDefault(index) is not { } game)
            return;
        // Read before the panel is switched on; afterwards it would be true in either case and no
        // countdown would start.
        var isCounting = panel.IsActive;
        panel.IsActive = true;
        tile.ScoresEnabled(Find<IKestrelUserProfileController>()?.HideScore == true);
        tile.setContent(game, Choice.ContentsOf(game).FirstOrDefault());
        if (!isCounting)
            StartRoutine(StartCountdown());
    }

    private void Locate(string? gameId)
    {
        _menu = FindService<IKestrelContentDataService>()?.latestData;
        foreach (var (index, game) in (_menu?.Games ?? []).Index())
        {
            // An ID that is not in the list leaves the former index in place; if it occurs twice,
            // the last one counts.
            if (game.gameId == gameId)
                _playingIndex = index;
        }
    }

    /// <summary>
    /// The cast to int? makes "none found" come out as null and not as index 0. With game 2
    /// playing, game 3 without contents and game 4 with some, the result is 4.
    /// </summary>
    private int? NextPlayableIndex() => (_menu?.Games ?? []).Index()
        .Where(each => each.Index > _playingIndex && Choice.ContentsOf(each.Item).Any())
        .Select(each => (int?)each.Index).FirstOrDefault();

    private void Cancel()
    {
        StopRoutines(nameof(StartCountdown));
        panel.IsActive = false;
    }

    private IEnumerator<Wait> StartCountdown()
    {
        // Rounding up shows ":05" with 4.2 seconds left, the ring at 0.84, and ":01" with 0.3
        // left; the loop ends before ":00" would show. The text has room for one digit, so
        // CountdownSeconds must stay below 10.
        for (var left = CountdownSeconds; left > 0;)
        {
            (countdownLabel.Text, progressRing.FillAmount) = ($":0{MathF.Ceiling(left)}", left / CountdownSeconds);
            yield return Wait.Frame;

            // Neither behind the survey's pop-up, nor while the viewer is away answering it.
            if (!_isSurveyShowing && !Application.IsPaused)
                left -= Time.Delta;
        }
        panel.IsActive = false;
        tile.PlayGameMedia();
    }

    private IEnumerator<Wait> ReplayVideo()
    {
        Send(BusEvents.VideoSeek, new FractionalEventArgs(0));
        var player = Require<IMediaPlayerController>();
        // Playback resumes once the player reports a stream with a length.
        yield return Wait.Until(() => player.currentStreamLength > 0);
        Send(BusEvents.VideoPlay);
    }
}
