using Vantara.Platform;
using Vantara.Platform.UI;

namespace VantaraSDK.PrismDevKit;

/// <summary>A view that fades one canvas group in and out.</summary>
public interface IBasicFadingView : ISceneComponent
{
    /// <summary>Whether the group's alpha is exactly 0.</summary>
    bool Hidden { get; }

    /// <summary>Fades in over a number of seconds.</summary>
    void Show(float duration);

    /// <summary>Fades out over a number of seconds.</summary>
    void Hide(float duration);

    /// <summary>Fades out over <see cref="BasicFadingView.TweenDuration"/>; the object stays.</summary>
    void Destroy();
}

/// <summary>Starts hidden, with its panel inactive. A show and a hide never fade at once: each waits for the other.</summary>
public abstract class BasicFadingView : BasicSceneComponent, IBasicFadingView
{
    /// <summary>The usual length of a fade, in seconds.</summary>
    public const float TweenDuration = 0.5f;

    /// <summary>The group to fade, on the view's own object or below it.</summary>
    public CanvasGroup? rootCanvasGroup { get; init; }

    /// <inheritdoc/>
    public bool Hidden => rootCanvasGroup?.Alpha == 0;

    /// <summary>The show that is running, if any.</summary>
    protected Routine? showRoutine { get => field is { IsRunning: true } ? field : null; private set; }

    /// <summary>The hide that is running, if any.</summary>
    protected Routine? hideRoutine { get => field is { IsRunning: true } ? field : null; private set; }

    /// <inheritdoc/>
    public virtual void Destroy() => Hide(TweenDuration);

    /// <inheritdoc/>
    public virtual void Show(float duration)
    {
        if (rootCanvasGroup is { Alpha: < 1 } && showRoutine is null)
            showRoutine = StartRoutine(ShowRoutine(duration));
    }

    /// <inheritdoc/>
    public virtual void Hide(float duration)
    {
        if (rootCanvasGroup is null)
            return;
        if (!Hidden && hideRoutine is null)
            hideRoutine = StartRoutine(HideRoutine(duration));
        else if (showRoutine is not null)
            Debug.Log($"{SceneObject.Name} bailing on hide while midshow {Hidden} {hideRoutine is not null}");
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (rootCanvasGroup is not { } group || !SceneObject.Tree(includeInactive: true).Contains(group.SceneObject))
        {
            Debug.LogWarning($"{SceneObject.Name} AbstractBaseView: Root canvas must be on a child of this transform.");
            return;
        }
        group.Alpha = 0;
        group.SceneObject.IsActive = false;
    }

    /// <summary>Waits for a hide to end, activates the panel and fades it in.</summary>
    protected virtual IEnumerator<Wait> ShowRoutine(float duration)
    {
        if (hideRoutine is { } hiding)
            yield return Wait.For(hiding);
        rootCanvasGroup!.SceneObject.IsActive = true;
        yield return Wait.For(FadeRoutine(rootCanvasGroup, 1, duration));
    }

    /// <summary>Waits for a show to end, fades the panel out and deactivates it.</summary>
    protected virtual IEnumerator<Wait> HideRoutine(float duration)
    {
        if (showRoutine is { } showing)
            yield return Wait.For(showing);
        yield return Wait.For(FadeRoutine(rootCanvasGroup!, 0, duration));
        rootCanvasGroup!.SceneObject.IsActive = false;
    }

    private IEnumerator<Wait> FadeRoutine(CanvasGroup group, float endValue, float duration)
    {
        var (startValue, began) = (group.Alpha, Time.SinceStart);
        while (duration > 0 && Time.SinceStart - began <= duration)
        {
            group.Alpha = float.Lerp(startValue, endValue, (float)(Time.SinceStart - began) / duration);
            yield return Wait.Frame;
        }
        group.Alpha = endValue;
    }
}
