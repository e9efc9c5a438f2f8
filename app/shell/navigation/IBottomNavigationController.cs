namespace VantaraApps.KestrelBeta;

public static class NavigationEvents
{
    /// <summary>With <see cref="TabSwitchEventArgs"/>; the web menu of the video scene sends it without.</summary>
    public const string TabSwitch = "====*TAB SWITCH EVENT*====";

    /// <summary>With <see cref="NavigationPanel"/>.</summary>
    public const string PanelCreated = "====*Navigation Panel Created EVENT*====";

    /// <summary>With <see cref="NavigationPanel"/>.</summary>
    public const string PanelUpdated = "====*Navigation Panel Update EVENT*====";
    public const string EnableButtons = "====*ENABLE NAVIGATION BUTTONS*====";
    public const string DisableButtons = "====*DISABLE NAVIGATION BUTTONS*====";

    /// <summary>With <see cref="NewContentsEventArgs"/>.</summary>
    public const string NewContents = "====*NEW CONTENT UPDATED EVENT*====";
}

/// <summary>The tab model: which tab shows, and where the back key leads.</summary>
public interface IBottomNavigationController : ISceneComponent
{
    string TabSwitchEvent => NavigationEvents.TabSwitch;
    string NavigationPanelCreatedEvent => NavigationEvents.PanelCreated;
    string NavigationPanelUpdateEvent => NavigationEvents.PanelUpdated;
    string EnableNavigationButtons => NavigationEvents.EnableButtons;
    string DisableNavigationButtons => NavigationEvents.DisableButtons;
    string NewContentsUpdated => NavigationEvents.NewContents;

    TAB CurrentSelectedTab { get; }

    /// <summary>The Settings tab shows one of its sub-pages.</summary>
    bool SubTabEnabled { get; set; }

    TAB GoBackToTab();
}

public enum TAB { Games, Schedule, Survey, Help, Settings, Login, None }

public sealed class TabSwitchEventArgs(TAB selectedTab) : EventArgs
{
    public TAB SelectedTab { get; } = selectedTab;
}

/// <summary>The height of the video scene's menu bar, and of the canvas it stands on.</summary>
public sealed class NavigationPanel(float height, float canvasHeight) : EventArgs
{
    public float height { get; } = height;
    public float canvasHeight { get; } = canvasHeight;

    /// <summary>The bar's height in the units of another canvas.</summary>
    public float HeightOn(float otherCanvasHeight) => otherCanvasHeight * height / canvasHeight;
}

/// <summary>The count on one tab's badge.</summary>
public sealed class NewContentsEventArgs(TAB tab, int newContents, int totalContents = 0) : EventArgs
{
    public TAB tab { get; } = tab;
    public int newContents { get; } = newContents;
    public int totalContents { get; } = totalContents;
}
