/*
 * Lays out a backdrop frame and three masking bars from the size of its own transform and the
 * height of the menu bar. Init looks up the player and the globals, subscribes, and does the first
 * layout a frame later; from then on OnEventReceived drives the changes. Size events go through
 * SetMinimized, a start through the FrameOnceMoving routine and zoom reports through FollowZoom,
 * and isMinimized decides in each of them which size the frame takes. Until a navigation panel is
 * reported the margin is 0, so the minimized picture is as tall as the whole area.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Frames the picture in blue during a camera clip, and masks what lies outside the minimized picture.</summary>
public sealed class BlueGraphicController : BasicSceneComponent, IBlueGraphicController, IEventListener
{
    private IMediaPlayerController? _player;
    private IKestrelBetaGlobalVarsController? _globals;
    private NavigationPanel? _menuBar;

    public required SceneObject backdrop { get; init; }
    public required Transform leftBar { get; init; }
    public required Transform rightBar { get; init; }
    public required Transform bottomBar { get; init; }
    public bool isMinimized { get; set; }

    /// <summary>
    /// Comparing with false instead of negating makes this false as well while there are no
    /// globals.
    /// </summary>
    private bool IsCameraClip => _globals?.isDirectorCutVideo == false;

    private Vector2 Area => Transform.Size;

    /// <summary>The room above and below the minimized picture.</summary>
    private float Margin => _menuBar?.HeightOn(Area.Y) ?? 0;

    /// <summary>
    /// With an area 1080 high and a menu bar of 96, the picture is 1080 - 2 * 96 = 888 high.
    /// </summary>
    private Vector2 MinimizedPicture => Widescreen(Area.Y - 2 * Margin);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Find<IMediaPlayerController>();
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        Listen(
            BlueFrameEvents.FieldOfViewChanged, BusEvents.VideoEnd, BusEvents.VideoStop, BusEvents.VideoPlay, PlayerEvents.Error,
            PlayerEvents.Ready, PlayerEvents.Started, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized,
            TimelineEvents.CamerasDeselected, NavigationEvents.PanelCreated);
        // The property is read when the frame has passed, so a size event that arrives in between
        // is not undone.
        After(Wait.Frame, () => SetMinimized(isMinimized));
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id, args)
        {
            case (NavigationEvents.PanelCreated, NavigationPanel panel):
                _menuBar = panel;
                PlaceBars();
                break;
            case (PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized, _):
                SetMinimized(id == PlayerSizeEvents.Minimized);
                break;
            case (PlayerEvents.Started, _):
                // A second start must not leave the earlier routine waiting, or both would set the
                // frame.
                StopRoutines(nameof(FrameOnceMoving));
                StartRoutine(FrameOnceMoving());
                break;
            case (PlayerEvents.Ready, _) when IsCameraClip:
                backdrop.IsActive = true;
                break;
            case (BusEvents.VideoEnd or BusEvents.VideoStop or TimelineEvents.CamerasDeselected, _):
            // A play event without arguments matches no case, so resuming the same clip leaves its
            // frame alone.
            case (PlayerEvents.Error, MediaPlayerErrorEventArgs) or (BusEvents.VideoPlay, not null):
                backdrop.IsActive = false;
                break;
            case (BlueFrameEvents.FieldOfViewChanged, PlaneSize edges):
                FollowZoom(edges.leftTransfrom.X, edges.rightTransform.X);
                break;
        }
    }

    public void ControlBlackImage(bool on) =>
        leftBar.SceneObject.IsActive = rightBar.SceneObject.IsActive = bottomBar.SceneObject.IsActive = on;

    private static Vector2 Widescreen(float height) => new(height * VideoSurfaces.AspectRatio, height);

    private void SetMinimized(bool minimized)
    {
        isMinimized = minimized;
        backdrop.Transform.Size = minimized ? MinimizedPicture : Area;
        PlaceBars();
        ControlBlackImage(minimized);
    }

    // The bars reach right up to the picture: a zoomed or 360-degree one is drawn over the whole screen, and a bar that
    // left a strip under the picture would show it past its frame.
    private void PlaceBars()
    {
        PlaceSideBars();
        // The bar is placed by its middle, so half its height lifts its lower edge onto the
        // area's: a margin of 96 puts the middle at 48.
        bottomBar.Size = new Vector2(Area.X, Margin);
        bottomBar.AnchoredPosition = new Vector2(0, Margin / 2);
    }

    private void PlaceSideBars()
    {
        // The width that both side bars share. For an area 1920 wide and a picture 1580 wide it is
        // 340: each bar is 170 wide, with its middle 85 in from the edge.
        var side = Area.X - MinimizedPicture.X;
        leftBar.Size = rightBar.Size = new Vector2(side / 2, Area.Y);
        (leftBar.AnchoredPosition, rightBar.AnchoredPosition) = (new Vector2(side / 4, 0), new Vector2(-side / 4, 0));
    }

    private IEnumerator<Wait> FrameOnceMoving()
    {
        // A missing player or view compares as false, so the routine goes on waiting until a
        // stream has reached position 1.
        yield return Wait.Until(() => _player?.CurrentView?.currentStreamPosition >= 1);
        backdrop.IsActive = IsCameraClip;
        var isAllAround = _player?.CurrentContent?.type == ContentType.THREE_SIXTY_VIDEO;
        backdrop.Transform.Size = isMinimized ? MinimizedPicture : isAllAround ? Area : Widescreen(Area.Y);
    }

    private void FollowZoom(float left, float right)
    {
        PlaceSideBars();

        // Minimized, the frame keeps to the minimized picture's edge, and the bars mask what a zoom takes past it.
        if (isMinimized)
            return;
        // For a centred picture left + right is the screen's width, so this is the share the
        // picture covers: edges at 240 and 1680 give 1440 / 1920 = 0.75. Being a ratio, it can be
        // applied to the canvas width whatever the screen's pixels are.
        var share = left <= 0 && right >= Area.X ? 1 : (right - left) / (right + left);
        // A picture off centre can give a share above 1, as edges at -100 and 1500 do with 1600 /
        // 1400; the frame then takes the full width.
        backdrop.Transform.Size = new Vector2(share is > 0 and < 1 ? share * Area.X : Area.X, Area.Y);
    }
}
