namespace VantaraApps.KestrelBeta;

/// <summary>A switch that mirrors one flag of the viewer's profile, and announces its state on the bus.</summary>
public abstract class ProfileToggle(string toggledEvent) : ToggleButtonController, IEventListener
{
    private bool _firstTimeLoad = true;
    private bool _isSettingsTab;

    protected IKestrelUserProfileController? profile { get; private set; }

    /// <summary>The flag's stored value; null when there is nowhere to store it.</summary>
    protected abstract bool? Stored { get; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        profile = Find<IKestrelUserProfileController>();
        SceneObject.Get<Button>()?.Clicked += OnButtonClick;
        Listen(ProfileEvents.Updated, NavigationEvents.TabSwitch);
        After(Wait.Frame, ShowFirstState);
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // A switch never moves by itself under the viewer's eyes.
        if (id == ProfileEvents.Updated && !_isSettingsTab)
            FollowProfile(animation: false);
        else if (args is TabSwitchEventArgs { SelectedTab: var tab })
            _isSettingsTab = tab == TAB.Settings;
    }

    public void OnButtonClick()
    {
        if (Stored is not null)
            Choose(!toggleOnState);
    }

    /// <summary>Announces and shows a state. The first is always announced, so that listeners learn what is stored.</summary>
    public void ButtonFunction(bool value, bool animation)
    {
        if (value == toggleOnState && !_firstTimeLoad)
            return;
        _firstTimeLoad = false;
        ToggleTheButton(value, animation);
        if (Find<ISettingsPanelController>() is not null)
            Send(toggledEvent, new SettingEventArgs(value));
    }

    /// <summary>Stores and announces the viewer's choice.</summary>
    protected abstract void Choose(bool value);

    protected virtual void ShowFirstState() => FollowProfile(animation: true);

    protected void FollowProfile(bool animation)
    {
        if (Stored is { } value)
            ButtonFunction(value, animation);
    }
}

public sealed class HideScoreController() : ProfileToggle(SettingsEvents.HideScoreToggled)
{
    protected override bool? Stored => profile?.HideScore;

    protected override void Choose(bool value)
    {
        profile?.HideScore = value;
        ButtonFunction(value, animation: true);
        Find<IKestrelAnalyticsController>()?.LogTap(value ? VAL_Set_ScoresToggleOn : VAL_Set_ScoresToggleOff);
    }
}

public sealed class BackGroundMusicToggle() : ProfileToggle(SettingsEvents.BackgroundMusicToggled)
{
    protected override bool? Stored => profile?.BackgroundMusic;

    protected override void Choose(bool value)
    {
        profile?.BackgroundMusic = value;
        ButtonFunction(value, animation: true);
        Find<IKestrelAnalyticsController>()?.LogTap(value ? VAL_Set_MusicToggleOn : VAL_Set_MusicToggleOff);
    }
}
