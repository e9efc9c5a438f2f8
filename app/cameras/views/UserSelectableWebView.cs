namespace VantaraApps.KestrelBeta;

/// <summary>The web layout's camera panel: when minimized, the list moves, and the grid shrinks, into the picture.</summary>
public sealed class UserSelectableWebView : UserSelectableView
{
    private const float screenAspectRatio = 16f / 9;
    private const float MinimizedScale = 0.8f;

    private readonly MinimizedInset _inset = new();
    private Vector2 _panelFullScreenPlace;
    private Vector2 _labelFullScreenPlace;
    private Vector3 _panelFullScreenScale;

    /// <summary>The grid's own group, faded with the panel while the grid is in use.</summary>
    public required CanvasGroup userSelectableNormal { get; init; }

    private bool IsGridInUse => IsGridGroup && IsMainStream;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _panelFullScreenPlace = userSelectable.Transform.AnchoredPosition;
        _labelFullScreenPlace = userSelectableId.Transform.AnchoredPosition;
        _panelFullScreenScale = userSelectable.Transform.LocalScale;
        Listen(MinimizedInset.Events);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);

        // A new item may change the parts in use: the grid of the game, or the list of a clip.
        if (_inset.Hear(id, args) || (id == BusEvents.VideoPlay && args is ContentDataEventArgs))
            Place();
    }

    public override void UserSelectableAlphaControl(bool isEnable)
    {
        base.UserSelectableAlphaControl(isEnable);
        if (IsGridInUse)
            userSelectableNormal.SetShown(isEnable);
    }

    public void UnRegisterEvents() => StopListening(MinimizedInset.Events);

    private void Place()
    {
        var height = _inset.Height(userSelectable.Transform.Parent!.Size.Y);
        var inset = new Vector2(2 * height * screenAspectRatio, height);
        userSelectableId.Transform.AnchoredPosition = _labelFullScreenPlace - inset;
        if (IsGridInUse)
            userSelectable.Transform.LocalScale = _panelFullScreenScale * (_inset.IsMinimized ? MinimizedScale : 1);
        else if (!IsGridGroup)
            userSelectable.Transform.AnchoredPosition = _panelFullScreenPlace + inset with { Y = 0 };
    }
}
