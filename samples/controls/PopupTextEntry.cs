using System.Globalization;

namespace VantaraSDK.Demo;

/// <summary>A pop-up that asks for one line of text.</summary>
public interface IPopupTextEntry : ISceneComponent
{
    InputField? inputField { get; }

    void Show(bool show);
}

/// <summary>What the two pop-ups share: they open with the caret in the field, and resume the video when cancelled.</summary>
public abstract class PopupTextEntry : BasicSceneComponent, IPopupTextEntry
{
    public InputField? inputField { get; set; }
    public required Button cancelButton { get; init; }

    protected string Text => inputField?.Text.Trim() ?? "";

    protected bool HasContent => Find<IMediaPlayerController>()?.CurrentContent is not null;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        inputField ??= SceneObject.GetInChildren<InputField>();
        inputField?.Submitted += _ => Confirm();
        inputField?.Cancelled += CloseAndResume;
        cancelButton.Clicked += CloseAndResume;
        Show(false);
    }

    public void Show(bool show)
    {
        SceneObject.IsActive = show;
        if (show)
            inputField?.Select();
    }

    /// <summary>What the main button and the Enter key do.</summary>
    protected abstract void Confirm();

    protected void CloseAndResume()
    {
        if (HasContent)
            Send(BusEvents.VideoPlay);
        Show(false);
    }
}

/// <summary>Asks for an address, and plays it flat or as 360 degrees.</summary>
public sealed class PopupURLEntry : PopupTextEntry
{
    public required Button flatButton { get; init; }
    public required Button roundButton { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        flatButton.Clicked += Confirm;
        roundButton.Clicked += () => Play(ContentType.THREE_SIXTY_VIDEO);
    }

    protected override void Confirm() => Play(ContentType.TWO_D_VIDEO);

    private void Play(ContentType type)
    {
        // Nothing can be played from an empty field, and the video that was paused for the pop-up goes on.
        if (Text.Length == 0)
        {
            Debug.LogWarning("PopupURLEntry: there is no address to play.");
            CloseAndResume();
            return;
        }
        Send(BusEvents.VideoPlay, new ContentDataEventArgs(new MinimalContentDataModel(Text, type)));
        Show(false);
    }
}

/// <summary>Asks for a playback speed.</summary>
public sealed class PopupVideoSpeed : PopupTextEntry
{
    public required Button okButton { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Require<IMediaPlayerController>();
        okButton.Clicked += Confirm;
    }

    protected override void Confirm()
    {
        if (HasContent && float.TryParse(Text, NumberStyles.Float, CultureInfo.CurrentCulture, out var speed))
            Send(PlayerEvents.Speed, new FractionalEventArgs(speed));
        CloseAndResume();
    }
}
