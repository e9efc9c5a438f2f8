/*
 * Switches the list between a minimized and a full-screen place and scale. Init takes the
 * template's position as the minimized one; when the navigation panel is created, its height gives
 * the inset that moves this position and sets the full-screen shift.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Places and scales the list of plays for the player's two sizes. It starts minimized.</summary>
public sealed class VerticalTimelineResize(Transform verticalTimelineTransform) : BasicSceneComponent, IEventListener
{
    public const float MinimizedScale = 0.65f, FullScreenScale = 0.85f;

    private const float ScreenAspectRatio = 16f / 9;

    private Vector2 _timelineMinViewPos;

    /// <summary>How far the minimized picture stands from the screen's side and bottom.</summary>
    private Vector2 _pictureInset;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized, NavigationEvents.PanelCreated);
        _timelineMinViewPos = verticalTimelineTransform.AnchoredPosition;
        Place(isFullScreen: false);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is NavigationPanel menuBar)
        {
            // A bar height of 90 gives an inset of 160 by 90, in the picture's 16:9 shape.
            _pictureInset = menuBar.HeightOn(verticalTimelineTransform.Parent!.Size.Y) * new Vector2(ScreenAspectRatio, 1);
            _timelineMinViewPos.X -= _pictureInset.X;
        }
        // Any event but FullScreen, the panel's creation included, places the list as minimized.
        Place(id == PlayerSizeEvents.FullScreen);
    }

    private void Place(bool isFullScreen)
    {
        // Full screen adds back the X that the inset took off, and lowers the list by the inset's
        // Y.
        var shift = isFullScreen ? _pictureInset with { Y = -_pictureInset.Y } : Vector2.Zero;
        verticalTimelineTransform.AnchoredPosition = _timelineMinViewPos + shift;
        verticalTimelineTransform.LocalScale = new Vector3(isFullScreen ? FullScreenScale : MinimizedScale);
    }
}
