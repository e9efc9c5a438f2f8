/*
 * Shows either the main settings page or one sub-page, and keeps the heading and the bottom
 * navigation in step with it. OnSubtabSelected opens a sub-page and DisableSubtab returns to the
 * main page, both through Show. Init attaches the buttons and listens for tab switches, which
 * close an open sub-page. Terms and privacy also have buttons that open their addresses outside
 * the page, and the current log file can be shared.
 */
namespace VantaraApps.KestrelBeta;

public enum SubTabNames { About, TermsOfService, PrivacyPolicy, AppEndPoint }

/// <summary>A page that takes the place of the main settings page, and the button there that opens it.</summary>
public sealed record SubTab(string title, SubTabNames name, SceneObject tab, Button button);

/// <summary>The settings page of the phone layout, with its sub-pages.</summary>
public sealed class MobileSettingsView : SettingsView
{
    public const string MainTitle = "Settings";

    /// <summary>
    /// The open sub-page, or null while the main page shows. Change it only through Show, which
    /// updates everything that depends on it.
    /// </summary>
    private SceneObject? _subTab;

    public required Label title { get; init; }
    public required Label versionText { get; init; }
    public required SceneObject mainTab { get; init; }
    public IReadOnlyList<SubTab> subTabs { get; init; } = [];
    public Button? termsOfServiceButton { get; init; }
    public Button? privacyButton { get; init; }
    public ToggleButtonController? hideScoreController { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        hideScoreController?.Init(inSceneManager, inEventManager);
        // Init should run once: these handlers are not removed first, so a second call would make
        // one click act twice.
        termsOfServiceButton?.Clicked += OnTermsSeleted;
        privacyButton?.Clicked += OnPrivacySelected;
        foreach (var subTab in subTabs)
            subTab.button.Clicked += () => OnSubtabSelected(subTab);
        UpdateAllTexts();
        Listen(NavigationEvents.TabSwitch);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // Also on the way to another tab, where an open sub-page would swallow the back key.
        if (args is TabSwitchEventArgs && _subTab is not null)
            DisableSubtab();
        base.OnEventReceived(id, args, sender);
    }

    public void UpdateAllTexts()
    {
        versionText.Text = Application.Version;
        Log.Info($"Build version : {versionText.Text}\nBuild No: {buildNoText.Text}");
    }

    public void OnTermsSeleted() => Application.OpenUrl(globals?.TermsUrl);

    public void OnPrivacySelected() => Application.OpenUrl(globals?.PrivacyUrl);

    public void OnSubtabSelected(SubTab subTab)
    {
        Show(subTab.tab, subTab.title);
        Find<IKestrelAnalyticsController>()?.LogTap(subTab.name switch
        {
            SubTabNames.About => VAL_Set_About,
            SubTabNames.TermsOfService => VAL_Set_TsCs,
            _ => "",
        });
    }

    public void DisableSubtab() => Show(subPage: null, MainTitle);

    /// <summary>
    /// Shares logs/CurrentLog.txt from the data folder. If the file is missing, that is logged and
    /// the device is not asked to share.
    /// </summary>
    public void OnShareLogButtonClick()
    {
        var path = Path.Combine(Application.DataFolder, "logs", "CurrentLog.txt");
        Debug.StrictLog($"Current Log Location:{path}");
        if (!File.Exists(path))
        {
            Debug.StrictLogError("Log file not found, no sharing.");
            return;
        }
        try
        {
            Application.Device.Share(path);
        }
        catch (Exception failure)
        {
            // Whatever the system's reason, a log that cannot be shared is only reported.
            Debug.StrictLogError($"Couldn't share log file.{failure.Message}");
        }
    }

    /// <summary>
    /// With About open, choosing the terms page hides About and shows the terms, while the main
    /// page stays hidden and SubTabEnabled stays true. A null page brings back the main page and
    /// sets SubTabEnabled to false.
    /// </summary>
    private void Show(SceneObject? subPage, string heading)
    {
        // Hiding comes before showing, so choosing the page that is already open leaves it
        // visible.
        _subTab?.IsActive = false;
        _subTab = subPage;
        _subTab?.IsActive = true;
        mainTab.IsActive = subPage is null;
        title.Text = heading;
        Find<IBottomNavigationController>()?.SubTabEnabled = subPage is not null;
    }
}
