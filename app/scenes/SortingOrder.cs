namespace VantaraApps.KestrelBeta;

/// <summary>The order of the app's canvases. A higher one is drawn over a lower one, and is first to get a click.</summary>
public static class SortingOrder
{
    public const int Page = 0;

    public const int BlueFrame = 10;
    public const int Slate = 20;

    /// <summary>Its back-stop covers the screen: what must take a click while the controls show lies above it.</summary>
    public const int Overlay = 30;
    public const int Captions = 40;
    public const int PlayerBar = 50;
    public const int CameraPanel = 60;
    public const int PlayList = 70;
    public const int Branding = 80;
    public const int UpNext = 90;
    public const int WaitCursor = 100;

    public const int NavigationBar = 110;
    public const int Popup = 120;
    public const int Browser = 130;
    public const int Tutorial = 140;
    public const int Transition = 150;
    public const int Alerts = 160;
    public const int ForcedUpdate = 170;
}
