namespace VantaraApps.KestrelBeta;

/// <summary>Swaps a page that starts videos for a settings panel, and back. No scene has such a page at present.</summary>
public sealed class SettingsButton : BasicSceneComponent
{
    public SceneObject? guiTextInstructions { get; init; }
    public Canvas? videotriggerCanvas { get; init; }
    public SettingsPanelControl? settingsPanel { get; init; }
    public SceneObject? panel { get; init; }
    public required Button backButton { get; init; }

    /// <summary>A button that its scene wires; without one, the button on this object opens the panel.</summary>
    public Button? settingsButton { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        settingsPanel?.Init(inSceneManager, inEventManager);
        backButton.Clicked += OnBackButtonClick;
        if (settingsButton is null)
            After(Wait.Frame, () => SceneObject.Get<Button>()?.Clicked += OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (guiTextInstructions is null || videotriggerCanvas is null || panel is null)
            return;
        ShowPanel(true);
        if (Find<IMediaPlayerController>()?.CurrentContent is not null)
            Send(BusEvents.VideoStop);
    }

    public void OnBackButtonClick() => ShowPanel(false);

    private void ShowPanel(bool isShown)
    {
        guiTextInstructions?.IsActive = !isShown;
        videotriggerCanvas?.SceneObject.IsActive = !isShown;
        panel?.IsActive = isShown;
    }
}
