namespace VantaraApps.KestrelBeta;

/// <summary>The web layout's camera panel: when minimized, the list moves, and the grid shrinks, into the picture.</summary>
public sealed class UserSelectableWebView : UserSelectableView
{
    private const float screenAspectRatio = 16f / 9;
    private const float MinimizedScale = 0.8f;

    private Vector2 _panelFullScreenPlace;
    private Vector2 _labelFullScreenPlace;
    private Vector2 _minimizedInset;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _panelFullScreenPlace = userSelectable.Transform.AnchoredPosition;
        _labelFullScreenPlace = userSelectableId.Transform.AnchoredPosition;
        Listen(NavigationEvents.PanelCreated, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id == NavigationEvents.PanelCreated && args is NavigationPanel menuBar)
        {
            var height = menuBar.HeightOn(userSelectable.Transform.Parent!.Size.Y);
            _minimizedInset = new Vector2(2 * height * screenAspectRatio, height);
        }
        if (id is NavigationEvents.PanelCreated or PlayerSizeEvents.Minimized or PlayerSizeEvents.FullScreen)
            Place(isMinimized: id != PlayerSizeEvents.FullScreen);
    }

    public void UnRegisterEvents() =>
        StopListening(NavigationEvents.PanelCreated, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);

    private void Place(bool isMinimized)
    {
        var inset = isMinimized ? _minimizedInset : Vector2.Zero;
        userSelectableId.Transform.AnchoredPosition = _labelFullScreenPlace - inset;
        if (IsGridGroup)
            userSelectable.Transform.LocalScale = new Vector3(isMinimized ? MinimizedScale : 1);
        else
            userSelectable.Transform.AnchoredPosition = _panelFullScreenPlace + inset with { Y = 0 };
    }
}
