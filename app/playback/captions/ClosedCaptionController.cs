/*
 * Writes the caption that fits the playing position into two stacked labels. Starting a main
 * stream fetches its captions, ShowCaptions starts the routine that polls the position, and
 * HideCaptions stops it. Buffering and slates interrupt by sending these same two events, so the
 * caption buttons follow along; Hold and Release do this, and the two _isHeld flags remember that
 * captions are owed back. UpdateData opens the caption button to taps when there are cues.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows the captions of a game's main stream. They step aside while it buffers and while a slate shows.</summary>
public sealed class ClosedCaptionController : BasicSceneComponent, IEventListener
{
    private const double StepSeconds = 0.1;
    private const float UnavailableAlpha = 0.2f;

    private IKestrelBetaGlobalVarsController _globals = null!;
    private IDataService? _service;
    private IMediaPlayerController? _player;
    private KestrelBetaContentDataModel? _game;
    private KestrelBetaClosedCaptioningDataModel? _captions;
    private Vector2 _blockHome;
    /// <summary>
    /// True from ShowCaptions to HideCaptions. Hold checks it, so captions that the viewer has
    /// switched off are not brought back by a pause in between.
    /// </summary>
    private bool _isOn;
    private bool _isVideoStopped;
    private bool _isSlateShown;
    private bool _isHeldByBuffering;
    private bool _isHeldBySlate;

    public required Label captionText { get; init; }

    /// <summary>The layer behind the text, which carries the same words in a highlight mark.</summary>
    public required Label backgroundText { get; init; }

    /// <summary>The overlay's caption button.</summary>
    public required CanvasGroup captionControl { get; init; }
    public required Transform captionBlock { get; init; }

    /// <summary>How far the block moves between the player's two sizes.</summary>
    public float offset { get; init; } = 60;

    private bool IsGame => _globals.isDirectorCutVideo;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _service = FindService<IAbstractDataService<KestrelBetaClosedCaptioningDataModel>>(ServiceKeys.Captions);
        _player = Find<IMediaPlayerController>();
        // The home position is kept so that each move starts from it; repeated size changes would
        // otherwise add up.
        _blockHome = captionBlock.AnchoredPosition;
        // Tags inside a cue are to appear as plain text here. The background label does read tags,
        // which is why Write escapes the cue for it.
        captionText.IsRich = false;
        Listen(
            PlayheadEvents.ShowCaptions, PlayheadEvents.HideCaptions, PlayheadEvents.ClosePlay,
            BusEvents.VideoPlay, BusEvents.VideoEnd, PlayerEvents.Buffering, PlayerEvents.Ready,
            SlateEvents.Enabled, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay: OnPlay(args); break;
            case BusEvents.VideoEnd when IsGame: OnEnd(); break;
            case PlayheadEvents.ShowCaptions: TurnOn(); break;
            case PlayheadEvents.HideCaptions: TurnOff(); break;
            case PlayheadEvents.ClosePlay: ShowLayers(false); break;
            case PlayerSizeEvents.FullScreen: MoveBlock(-3 * offset, -offset); break;
            case PlayerSizeEvents.Minimized: MoveBlock(offset, -offset); break;
            case PlayerEvents.Buffering when IsGame: Hold(ref _isHeldByBuffering); break;
            case PlayerEvents.Ready when IsGame: Release(ref _isHeldByBuffering); break;
            case SlateEvents.Enabled when args is SlateEventArgs slate: OnSlate(slate.isEnabled); break;
        }
    }

    public void UpdateData(object? model)
    {
        // The data service may answer after this component is gone.
        if (IsDestroyed)
            return;
        _captions = model as KestrelBetaClosedCaptioningDataModel;
        var hasCues = _captions?.IsDataAvailable() == true;
        // Without cues the button stays visible but faint, and can't be used.
        CaptionAlphaChange(hasCues, hasCues ? 1 : UnavailableAlpha);
    }

    public void CaptionAlphaChange(bool enabled, float alpha) =>
        (captionControl.Alpha, captionControl.BlocksRaycasts, captionControl.Interactable) = (alpha, alpha > 0, enabled);

    private void OnPlay(EventArgs? args)
    {
        _isVideoStopped = false;
        if (args.MainStream() is { } game)
        {
            _game = game;
            UpdateData(null);
            // An answer that comes late must not replace the captions of a newer game. If game A's
            // record arrives while B plays, the current captions are passed in again and nothing
            // changes.
            _service?.GetDataAsync(game.closedCaptionUrl, record => UpdateData(game == _game ? record : _captions));
            _isHeldByBuffering = false;
        }
        else if (args is ContentDataEventArgs)
        {
            // For a clip the button vanishes altogether; at alpha 0 it also lets taps through to
            // what lies behind. A resume without arguments takes neither branch and keeps the
            // captions.
            CaptionAlphaChange(false, 0);
            StopShowing();
        }
    }

    private void OnEnd()
    {
        // No hold is noted here, so captions stay off after the end until ShowCaptions comes
        // again.
        Send(PlayheadEvents.HideCaptions);
        _isVideoStopped = true;
        Write(null);
    }

    private void OnSlate(bool shows)
    {
        // Must be set before Release, which would otherwise take the slate for still showing and
        // renew the hold instead of showing the captions.
        _isSlateShown = shows;
        if (shows)
            Hold(ref _isHeldBySlate);
        else
            Release(ref _isHeldBySlate);
    }

    /// <summary>
    /// If captions are already off, for whatever reason, no second hold is noted; the first reason
    /// alone owes them back.
    /// </summary>
    private void Hold(ref bool isHeld)
    {
        if (!_isOn)
            return;
        isHeld = true;
        Send(PlayheadEvents.HideCaptions);
    }

    /// <summary>
    /// Example with captions on: buffering hides them, the slate appears and notes no hold, Ready
    /// passes the hold on to the slate, and the slate's end sends ShowCaptions.
    /// </summary>
    private void Release(ref bool isHeld)
    {
        if (!isHeld)
            return;
        isHeld = false;

        // A jump to a play buffers first and then shows its slate, which has found the captions off.
        if (_isSlateShown)
            _isHeldBySlate = true;
        else
            Send(PlayheadEvents.ShowCaptions);
    }

    private void TurnOn()
    {
        (_isOn, _isVideoStopped) = (true, false);
        // Ends a routine that may still run, so that a repeated ShowCaptions does not leave two of
        // them writing.
        StopShowing();
        ShowLayers(true);
        StartRoutine(CheckClosedCaptions());
    }

    private void TurnOff()
    {
        _isOn = false;
        StopShowing();
    }

    private void StopShowing()
    {
        ShowLayers(false);
        Write(null);
        StopRoutines(nameof(CheckClosedCaptions));
    }

    private void MoveBlock(float x, float y) => captionBlock.AnchoredPosition = _blockHome + new Vector2(x, y);

    private void ShowLayers(bool shown) => captionText.SceneObject.IsActive = backgroundText.SceneObject.IsActive = shown;

    private void Write(string? cue) =>
        (captionText.Text, backgroundText.Text) = cue is null ? ("", "") : (cue, $"<mark=#2E2A2A>{Label.Escape(cue)}</mark>");

    private IEnumerator<Wait> CheckClosedCaptions()
    {
        // For a game the condition is false and polling starts at once. A clip holds the routine
        // back while its length and position are both 1 or more.
        yield return Wait.While(() =>
            !IsGame && _player is { currentStreamLength: >= 1, CurrentView.currentStreamPosition: >= 1 });
        while (!_isVideoStopped)
        {
            yield return Wait.Seconds(StepSeconds);
            // Without a view the routine ends for good; the next ShowCaptions starts a new one.
            if (_player?.CurrentView is not { } view)
                yield break;
            // Positions come in stream units: 50 units at 20 per second are 2500 milliseconds. An
            // unknown rate of 0 gives 0 and avoids the division.
            var milliseconds = view.streamUnitsPerSecond > 0 ? view.currentStreamPosition * 1000 / view.streamUnitsPerSecond : 0;
            // Between two cues the result is null, which empties both labels.
            Write(_captions?.getcurrentSubtitle(milliseconds)?.subtitle);
        }
    }
}
