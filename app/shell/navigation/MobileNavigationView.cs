/*
 * Adds a settings and a back button to the base bar and swaps them as the tab changes. A tap sends
 * a TabSwitch event, and the same event, heard here, decides which button shows, so switches made
 * elsewhere keep the buttons right too.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The home screen's bar, with its settings button, its back button and the back key.</summary>
public sealed class MobileNavigationView : ButtonNavigationView
{
    /// <summary>
    /// The divisions turn 0–255 channels into fractions; 127 / 255f is about 0.5, so half
    /// transparent.
    /// </summary>
    private static readonly Color _disabledTint = new(186 / 255f, 183 / 255f, 183 / 255f, 127 / 255f);

    public required Button backButton { get; init; }
    public required Button settingsButton { get; init; }
    public required Image backGround { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        settingsButton.Clicked += OpenSettings;
        backButton.Clicked += GoBack;
        Listen(InputEvents.BackPressed, NavigationEvents.TabSwitch);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            // A TabSwitch without TabSwitchEventArgs fails this pattern and leaves both buttons as
            // they are.
            case NavigationEvents.TabSwitch when args is TabSwitchEventArgs { SelectedTab: var tab }:
                // Settings shows only the back button, Login neither, and the other tabs only the
                // settings button.
                settingsButton.SceneObject.IsActive = tab is not (TAB.Settings or TAB.Login);
                backButton.SceneObject.IsActive = tab == TAB.Settings;
                break;
            case InputEvents.BackPressed:
                OnBackKey();
                break;
        }
    }

    protected override void EnableButtons()
    {
        base.EnableButtons();
        backGround.Color = Color.White;
    }

    protected override void DisableButtons()
    {
        base.DisableButtons();
        backGround.Color = _disabledTint;
    }

    private void OpenSettings()
    {
        // Sent before the tap is logged, so opening Settings does not depend on an analytics
        // controller being found.
        Send(NavigationEvents.TabSwitch, new TabSwitchEventArgs(TAB.Settings));
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_BtnSettings);
    }
}
