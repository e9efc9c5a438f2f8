namespace VantaraApps.KestrelBeta;

/// <summary>
/// Follows the player's size for a view that keeps inside the minimized picture, which the web layout's menu bar frames.
/// Without a menu bar, as in the phone layout, the inset stays nothing.
/// </summary>
public sealed class MinimizedInset
{
    private NavigationPanel? _menuBar;

    /// <summary>The events that this needs to hear.</summary>
    public static string[] Events { get; } =
        [NavigationEvents.PanelCreated, NavigationEvents.PanelUpdated, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized];

    /// <summary>The web layout's player starts minimized.</summary>
    public bool IsMinimized { get; private set; } = true;

    /// <summary>Takes in an event; true when the inset may have changed with it.</summary>
    public bool Hear(string id, EventArgs? args)
    {
        switch (id)
        {
            case NavigationEvents.PanelCreated or NavigationEvents.PanelUpdated when args is NavigationPanel bar:
                _menuBar = bar;
                return true;
            case PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized:
                IsMinimized = id == PlayerSizeEvents.Minimized;
                return true;
            default:
                return false;
        }
    }

    /// <summary>How far the picture's top and bottom edges move in, on a canvas of that height; 0 at full screen.</summary>
    public float Height(float canvasHeight) => IsMinimized && _menuBar is not null ? _menuBar.HeightOn(canvasHeight) : 0;
}
