/*
 * Switches the bottom bar between two stored rectangles and times the hiding of the controls. The
 * menu bar's measured height decides the minimized rectangle, and _isFullScreen picks which one
 * applies. The countdowns do not hide the groups themselves: they press the back-stop, so that a
 * timed hide and a tap share the handler that checks for a scrub in progress.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

// Showing and hiding over time, and the bottom bar's place in the player's two sizes.
public sealed partial class KestrelVideoPlayhead
{
    private const float ScreenAspectRatio = 16f / 9;

    private (Vector2 Position, Vector2 Size) _maxView;
    private (Vector2 Position, Vector2 Size) _minView;
    private bool _isFullScreen;

    /// <summary>The full-screen toggle, which only the web layout has.</summary>
    public Button? mediaPlayerResize { get; init; }
    public Sprite? fullScreen { get; init; }
    public Sprite? fullScreenExit { get; init; }

    public void MediaPlayerResize()
    {
        _isFullScreen = !_isFullScreen;
        PlaceBottomBar();
        mediaPlayerResize?.SceneObject.Children[0].Get<Image>()?.Sprite = _isFullScreen ? fullScreenExit : fullScreen;
        Send(_isFullScreen ? PlayerSizeEvents.FullScreen : PlayerSizeEvents.Minimized);
    }

    private void InitLayout()
    {
        _minView = _maxView = (Bottom.Transform.AnchoredPosition, Bottom.Transform.Size);
        mediaPlayerResize?.Clicked += MediaPlayerResize;
    }

    private void OnMenuBarMeasured(EventArgs? args)
    {
        if (args is not NavigationPanel menuBar)
            return;
        var canvas = Bottom.Transform.Parent!.Size;
        var height = menuBar.HeightOn(canvas.Y);
        // Both values start from _maxView, so repeated measurements do not add up. On a 1920 by
        // 1080 canvas, a menu bar 90 high raises the bottom bar by 90 and makes it 1920 - 640 =
        // 1280 wide, the width of a 16:9 picture 720 high.
        _minView.Position = _maxView.Position + new Vector2(0, height);
        _minView.Size = _maxView.Size with { X = canvas.X - 4 * ScreenAspectRatio * height };
        PlaceBottomBar();
    }

    private void PlaceBottomBar() =>
        (Bottom.Transform.AnchoredPosition, Bottom.Transform.Size) = _isFullScreen ? _maxView : _minView;

    /// <summary>
    /// Passing true sets the centre group active even if it was hidden. The back-stop and close
    /// button are left to the caller.
    /// </summary>
    private void HideGroups(bool keepCenter = false)
    {
        (Bottom.IsActive, Center.IsActive) = (false, keepCenter);
        Send(PlayheadEvents.ControlsHidden);
    }

    private void ShowBackStopAndClose(bool shown) => backStop.SceneObject.IsActive = closePlay.SceneObject.IsActive = shown;

    private void StopAutoHide() => StopRoutines(nameof(WaitAndFadeUIElements));

    private IEnumerator<Wait> WaitAndFadeUIElements()
    {
        yield return Wait.Seconds(waitTime);
        backStop.OnButtonClicked();
    }

    private IEnumerator<Wait> FadeUIElements()
    {
        StopAutoHide();
        yield return Wait.Frame;
        if (!_isSlateEnabled)
            backStop.OnButtonClicked();
    }

    /// <summary>
    /// Takes over when the back-stop is pressed during a scrub: the full wait begins once the
    /// slider rests, and not at all while paused.
    /// </summary>
    private IEnumerator<Wait> SliderFadeControl()
    {
        StopAutoHide();
        yield return Wait.While(() => sliderController.Changing);
        if (!_isPause)
            StartRoutine(WaitAndFadeUIElements());
    }

    private IEnumerator<Wait> PlayHeadEnable(bool isSlateCheck)
    {
        yield return Wait.Frame;
        if (isSlateCheck && SlateShows)
            yield break;
        Bottom.IsActive = !SlateShows;
        // Under a slate the centre keeps its state while the bottom bar goes; without one both are
        // shown.
        Center.IsActive |= !SlateShows;
        if (!Center.IsActive)
            yield break;
        ShowBackStopAndClose(true);

        // A pause or a slate may show the controls before any tap has.
        RestartButtonLoop();
    }

    private IEnumerator<Wait> PlayHeadDisable()
    {
        yield return Wait.While(() => SlateShows);
        // Ready may have arrived during the wait, and then the centre must stay enabled.
        if (!_isVideoReady)
            PlayheadControl(playheadUICenter, false);
    }
}
