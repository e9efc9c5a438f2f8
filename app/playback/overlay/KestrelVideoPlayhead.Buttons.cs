/*
 * Dims or offers the skip, play-to-play and timeline buttons, and restarts playback after the end.
 * SetUpGame clears the last game's plays and starts the routines that fetch the new game's length
 * and play times. RestartButtonLoop then keeps the slider and buttons current, with one polling
 * loop each. The loops share _playPTOs, which stays empty until a timeline has arrived, and use a
 * slate's play in place of the stream position while a slate is enabled.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

// Which buttons can be used where the video stands, and the replay after its end.
public sealed partial class KestrelVideoPlayhead
{
    private const float DimmedAlpha = 0.35f;
    private const float NoPlaysYetAlpha = 0.3f;
    private const double ButtonStepSeconds = 0.1;
    private const double PlayerLoadSeconds = 0.2;

    private KestrelBetaContentDataModel? _game;
    /// <summary>
    /// Start times by index in the timeline. Slates look plays up by that index, so entries must
    /// not be dropped or reordered.
    /// </summary>
    private TimeSpan[] _playPTOs = [];
    /// <summary>
    /// The game's length, kept so that it is still at hand when the player has another stream.
    /// </summary>
    private TimeSpan _totalVideoTime;
    private TimeSpan _dcVideoTime;

    public required CanvasGroup rewindButtonUI { get; init; }
    public required CanvasGroup fastForwardUI { get; init; }
    public required CanvasGroup previousButtonUI { get; init; }
    public required CanvasGroup nextButtonUI { get; init; }
    public required CanvasGroup verticalButtonUI { get; init; }
    public required Image playButton { get; init; }
    public required SceneObject replayText { get; init; }

    /// <summary>The play icon and the replay icon.</summary>
    public required IReadOnlyList<Sprite> playButtonSprites { get; init; }

    /// <summary>This close to an end of the stream, the skip towards it is dimmed.</summary>
    public TimeSpan referenceTime { get; init; } = TimeSpan.FromSeconds(10);

    public void UpdateFFAndRewindButtonState(TimeSpan currentTime, TimeSpan totalTime)
    {
        // With the default 10 seconds and a stream of 60, rewind is dimmed at 5 and forward at 55;
        // exactly 10 seconds from an end still counts as enough.
        Offer(rewindButtonUI, currentTime >= referenceTime);
        Offer(fastForwardUI, totalTime - currentTime >= referenceTime);
        if (_playPTOs.Length == 1)
            return;
        // During a clip the stream position says nothing about the game, so the stored game time
        // is used.
        var inGame = IsGame ? currentTime : _dcVideoTime;
        // Previous needs a play before the current one. With starts at 10, 40 and 70 seconds, 45
        // offers both buttons, 15 only next and 75 only previous. An empty list dims both.
        Offer(previousButtonUI, _playPTOs.Count(start => start <= inGame) >= 2);
        Offer(nextButtonUI, _playPTOs.Any(start => start > inGame));
    }

    private static void Offer(CanvasGroup button, bool isOffered, float dimmedAlpha = DimmedAlpha) =>
        (button.Interactable, button.Alpha) = (isOffered, isOffered ? 1 : dimmedAlpha);

    private void SetUpGame(KestrelBetaContentDataModel? game)
    {
        Offer(previousButtonUI, true);
        Offer(nextButtonUI, true);
        StopRoutines(nameof(findStreamLength));
        StartRoutine(findStreamLength());

        // The last game's plays must not stand in for those of a game whose timeline is late or missing.
        (_game, _playPTOs) = (game, []);
        // A record that arrives after the game has changed is passed on as null, which
        // UpdateDataSync ignores. _game must be set before this call for the comparison to hold.
        _timelines?.GetDataAsync(game?.timelineFileUrl, record => UpdateDataSync(game == _game ? record : null));
        // Restarted only after the list is emptied, or the old plays would end its wait at once.
        StopRoutines(nameof(ShowVerticalTImelineIcon));
        StartRoutine(ShowVerticalTImelineIcon());
    }

    private void UpdateDataSync(object? timeline)
    {
        if (timeline is KestrelBetaTimelineDataModel data && !IsDestroyed)
            StartRoutine(UpdatePTOCount(data));
    }

    private IEnumerator<Wait> UpdatePTOCount(KestrelBetaTimelineDataModel data)
    {
        yield return Wait.Until(() => _player is { CurrentView: not null, CurrentContent: not null });

        // A gap in the list keeps its place, because a slate names its play by index.
        var start = TimeSpan.Zero;
        // An element without a time takes the one before it: 5 seconds, none, 12 seconds becomes
        // 5, 5, 12. A gap at the very start gives zero.
        _playPTOs = [.. (data.timelineData ?? []).Select(element => start = element?.pto ?? start)];
    }

    private IEnumerator<Wait> findStreamLength()
    {
        // Zero means that the length is unknown. The game check keeps a clip's length from being
        // taken for the game's.
        yield return Wait.Until(() => IsGame && sliderController.CurrentStreamLength != TimeSpan.Zero);
        _totalVideoTime = sliderController.CurrentStreamLength;
    }

    private IEnumerator<Wait> ShowVerticalTImelineIcon()
    {
        Offer(verticalButtonUI, false, NoPlaysYetAlpha);
        yield return Wait.Until(() => _playPTOs.Length > 0);
        Offer(verticalButtonUI, true);
    }

    private void RestartButtonLoop()
    {
        // Both loops end by themselves when the overlay is inactive or the view is gone, so they
        // need restarting; stopping them first avoids two of a kind. The slider's routine is
        // registered under its own name so that this call finds it.
        StopRoutines(nameof(KestrelSliderController.UpdatePlayHead));
        StopRoutines(nameof(UpdatePlayheadButtons));
        StartRoutine(sliderController.UpdatePlayHead(), nameof(KestrelSliderController.UpdatePlayHead));
        StartRoutine(UpdatePlayheadButtons());
    }

    private IEnumerator<Wait> UpdatePlayheadButtons()
    {
        yield return Wait.Until(() => sliderController.CurrentStreamLength != TimeSpan.Zero);
        while (SceneObject.IsActive && _player.CurrentView is not null)
        {
            // The index is checked because a slate can show before the plays are loaded, when the
            // list is still empty.
            if (_isSlateEnabled && _slateIndex >= 0 && _slateIndex < _playPTOs.Length)
                UpdateFFAndRewindButtonState(_playPTOs[_slateIndex], _totalVideoTime);
            else
                UpdateFFAndRewindButtonState(sliderController.CurrentStreamPosition, sliderController.CurrentStreamLength);
            yield return Wait.Seconds(ButtonStepSeconds);
        }
    }

    private void ShowReplay(bool shown)
    {
        playButton.Sprite = playButtonSprites[shown ? 1 : 0];
        replayText.IsActive = shown && IsGame;
    }

    private void StartReplay()
    {
        // Repeated requests restart the wait, so that only one play event follows.
        StopRoutines(nameof(PlayVideo));
        StartRoutine(PlayVideo());
    }

    private IEnumerator<Wait> PlayVideo()
    {
        yield return Wait.Seconds(PlayerLoadSeconds);
        // The position has to leave the old end first. Until then the player still reports the
        // finished run, and _isVideoEnded must stay set.
        yield return Wait.Until(() => _isVideoReady && !_player.currentStreamPosition.IsApproximately(_videoEndPosition));
        _isVideoEnded = false;

        // A slate plays the video again itself.
        if (!SlateShows)
            Send(BusEvents.VideoPlay);
    }
}
