/*
 * Plays a short picture sequence when a clip is ready, steered by three flags. VideoPlay with a
 * clip arms it, Buffering confirms that the new clip is loading, and the Ready after that starts
 * the routine, which hides the view at its end. ClosePlay allows the next showing.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Fades in a row of branding pictures over the first camera clip since the player was last closed.</summary>
public sealed class CustomAnimationView : BasicSceneComponent, IEventListener
{
    private bool _isArmed;
    private bool _hasBuffered;
    /// <summary>
    /// Set as soon as a clip arms the view, even if the pictures never get to run.
    /// </summary>
    private bool _isShownSinceClose;

    public required SceneObject brandingView { get; init; }
    public required IReadOnlyList<SplashImage> brandingImages { get; init; }
    public float fadeInTime { get; init; }

    /// <summary>The seconds from one picture to the next.</summary>
    public float holdTime { get; init; } = 0.01f;
    public float delay { get; init; } = 0.3f;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoPlay, PlayerEvents.Buffering, PlayerEvents.Ready, PlayheadEvents.ClosePlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when args is not null:
                _hasBuffered = false;
                // Reads _isShownSinceClose before the next line sets it; in reverse order the view
                // would never be armed.
                _isArmed = !_isShownSinceClose && args is ContentDataEventArgs { content: not null } && args.MainStream() is null;
                _isShownSinceClose |= _isArmed;
                break;
            case PlayerEvents.Buffering when _isArmed:
                _hasBuffered = true;
                break;
            // A Ready without prior buffering may still belong to the former video, so it does not
            // count.
            case PlayerEvents.Ready when _hasBuffered:
                _isArmed = _hasBuffered = false;
                StopRoutines(nameof(CyclingThroughBrandingRoutine));
                StartRoutine(CyclingThroughBrandingRoutine(OnAnimationEnded));
                break;
            case PlayheadEvents.ClosePlay:
                _isShownSinceClose = false;
                break;
        }
    }

    public void OnAnimationEnded() => brandingView.IsActive = false;

    private IEnumerator<Wait> CyclingThroughBrandingRoutine(Action completion)
    {
        yield return Wait.Seconds(delay);
        // Done before the view is switched on, or pictures left opaque by an earlier run would
        // flash up.
        foreach (var (_, image) in brandingImages)
            image.Alpha = fadeInTime > 0 ? 0 : 1;
        brandingView.IsActive = true;
        foreach (var (sprite, image) in brandingImages)
        {
            image.Sprite = sprite;
            if (fadeInTime > 0)
                image.FadeTo(1, fadeInTime);
            // The fade runs on beside this wait. With ten pictures and the preset values, the
            // waits add up to 0.3 + 10 × 0.01 = 0.4 seconds until the view hides.
            yield return Wait.Seconds(holdTime);
        }
        completion();
    }

    public sealed record SplashImage(Sprite sprite, Image ImageComponent);
}
