/*
 * Decides from the player's, the slate's and the end events whether the spinner is visible.
 * Buffering clears _staysHidden, and a start, ready, error or end sets it, so that a slate that
 * goes away knows whether there is still a wait to show. Each change ends in ShowCursor, which
 * stops a running fade and restores full opacity. WaitCursor turns its own transform in each frame
 * and knows nothing of these states.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows the spinner while the video buffers, unless a slate covers the wait.</summary>
public sealed class WaitCursorController : BasicSceneComponent, IEventListener
{
    private IKestrelBetaGlobalVarsController _globals = null!;
    private ITimeLineController? _timeline;
    private Tween? _fade;
    /// <summary>
    /// Armed by a start and used up by the fade, so that only the first ready after it fades and
    /// later ones hide at once.
    /// </summary>
    private bool _fadesOnReady;
    private bool _isSlateShown;
    private bool _staysHidden = true;

    public required Image spinner { get; init; }
    public float fadeOutTime { get; init; } = 0.3f;

    private bool IsBackFromClip => _globals.isDirectorCutVideo && _timeline?.isBackVolumetric == true;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _timeline = Find<ITimeLineController>();
        Listen(
            SlateEvents.Enabled, BusEvents.VideoEnd,
            PlayerEvents.Error, PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready);
        HideCursor(animated: false);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case PlayerEvents.Buffering:
                _staysHidden = false;
                // In another orientation the spinner is not touched, but the flag is already
                // cleared, so a slate event can still bring it up.
                if (Screen.Orientation == ScreenOrientation.LandscapeLeft)
                    ShowCursor(!_isSlateShown);
                break;
            case SlateEvents.Enabled when args is SlateEventArgs slate:
                _isSlateShown = slate.isEnabled;
                ShowCursor(!_isSlateShown && !_staysHidden);
                break;
            case PlayerEvents.Started or PlayerEvents.Ready or PlayerEvents.Error or BusEvents.VideoEnd:
                _staysHidden = true;
                HideCursor(animated: id == PlayerEvents.Ready && _fadesOnReady);
                // A start on the way back from a clip does not arm the fade, though it leaves one
                // armed earlier in place.
                _fadesOnReady |= id == PlayerEvents.Started && !IsBackFromClip;
                break;
        }
    }

    public void HideCursor(bool animated)
    {
        if (!animated)
        {
            ShowCursor(false);
            return;
        }
        _fadesOnReady = false;
        // Completion switches the spinner off and resets its opacity to 1, ready for the next
        // time.
        _fade = spinner.FadeTo(0, fadeOutTime).OnComplete(() => ShowCursor(false));
    }

    private void ShowCursor(bool shown)
    {
        // A fade that went on would take away the spinner of a stall that has just begun.
        _fade?.Stop();
        (spinner.SceneObject.IsActive, spinner.Alpha) = (shown, 1);
    }
}

/// <summary>Turns the spinner.</summary>
public sealed class WaitCursor : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 turnSpeeds { get; init; } = new(0, 0, -60);

    protected override void OnUpdate() => Transform.Rotate(turnSpeeds * Time.SmoothDelta);
}
