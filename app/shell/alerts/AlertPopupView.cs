namespace VantaraApps.KestrelBeta;

public interface IPopupView
{
    void SetMessage(string message, IPopupController? controller);
}

/// <summary>How a pop-up comes and goes; times are in seconds.</summary>
public sealed record AlertPopupData(bool autoDismiss = false, float autoDismissTime = 5, float fadeDuration = 0.4f);

/// <summary>The pop-up of one kind of alert. Its object has a canvas group, and the body as its first child.</summary>
public sealed class AlertPopupView : BasicSceneComponent, IPopupView, IEventListener
{
    private const float VideoButtonSize = 60, VideoTextSize = 90, VideoSpacing = 150;

    private Tween? _fade;

    public AlertPopupData PopupData { get; init; } = new();

    /// <summary>The column that holds the words and the buttons.</summary>
    public required SceneObject popupBG { get; init; }
    public required Label popupTitle { get; init; }
    public required Label popupText { get; init; }
    public AlertPopupButtons? actionButton { get; init; }
    public AlertPopupButtons? dismissalButton { get; init; }

    /// <summary>The button whose size the action button takes in the video scene.</summary>
    public AlertPopupButtons? referenceActionButton { get; init; }

    /// <summary>The veil behind it, which a mere notice does without.</summary>
    public SceneObject? alertBackground { get; init; }

    public bool isPopupVisible { get; private set; }
    public float FadeDuration => PopupData.fadeDuration;

    private SceneObject Body => SceneObject.Children[0];
    private CanvasGroup Group => SceneObject.Get<CanvasGroup>()!;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(AlertEvents.ButtonClick);
        actionButton?.Init(inSceneManager, inEventManager);
        dismissalButton?.Init(inSceneManager, inEventManager);
        Hide();
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => Hide();

    public void SetTitle(string title) => popupTitle.Text = title;

    public void SetMessage(string message, IPopupController? controller) => popupText.Text = message;

    public void Hide() => FadePopup(0, 0);

    public void FadePopup(float fadeToVal, float fadeDur)
    {
        isPopupVisible = fadeToVal > 0;
        alertBackground?.IsActive = isPopupVisible;
        if (isPopupVisible)
        {
            Body.IsActive = true;
            StopAllRoutines();
        }
        if (fadeToVal == 1 && PopupData.autoDismiss)
            StartRoutine(DismissPopupAfterDelay(PopupData.autoDismissTime));
        _fade?.Stop();
        _fade = Group.FadeTo(fadeToVal, fadeDur);
        if (!isPopupVisible)
            StartRoutine(DisableInteractables(fadeDur));
    }

    public IEnumerator<Wait> DismissPopupAfterDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        FadePopup(0, FadeDuration);
    }

    /// <summary>Applies the sizes of the video scene, whose panels are drawn scaled down.</summary>
    public void AdjustPopupTextSize()
    {
        actionButton?.SceneObject.GetInChildren<Label>(includeInactive: true)?.FontSize = VideoButtonSize;
        popupTitle.FontSize = popupText.FontSize = VideoTextSize;
        popupBG.Gap(VideoSpacing);
        if (actionButton is not null && referenceActionButton is not null)
            actionButton.Transform.Size = referenceActionButton.Transform.Size;
    }

    private IEnumerator<Wait> DisableInteractables(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Group.Alpha = 0;
        Body.IsActive = false;
    }
}
