namespace VantaraApps.KestrelBeta;

/// <summary>
/// Slides the score panel in when the viewer taps the video, and out again with the controls. It stays out while a slate card
/// shows, which carries the score itself.
/// </summary>
public sealed class ScoreBoardView : BasicSceneComponent, IEventListener
{
    private const float SlideSeconds = 0.2f;

    // Out of sight, the panel keeps this far from its window's edge, or the edge's smoothing draws a line across the video.
    private const float OutOfSightGap = 8;

    private readonly MinimizedInset _inset = new();
    private bool _isSlateShown;

    /// <summary>Its middle hangs on the edge over which it slides.</summary>
    public required Transform panel { get; init; }
    public required KestrelMediaButton backStop { get; init; }

    /// <summary>
    /// Covers the screen, and holds the box that the panel slides in. Scaled about its middle, it takes the panel along with
    /// the picture into the minimized size, clear of what the picture and its slate cards show.
    /// </summary>
    public required Transform frame { get; init; }

    private Vector2 OutOfSight => new(0, panel.Size.Y / 2 + OutOfSightGap);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        panel.AnchoredPosition = OutOfSight;
        Listen(BusEvents.VideoScreenClicked, PlayerEvents.Started, SlateEvents.Enabled);
        Listen(MinimizedInset.Events);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (_inset.Hear(id, args))
            FollowPicture();
        else if (args is SlateEventArgs slate)
            OnSlate(slate.isEnabled);
        else if (id is BusEvents.VideoScreenClicked or PlayerEvents.Started)
            Slide(comesIn: id == BusEvents.VideoScreenClicked && sender != backStop && !_isSlateShown);
    }

    private void OnSlate(bool isShown)
    {
        _isSlateShown = isShown;
        if (isShown)
            Slide(comesIn: false);
    }

    // The minimized picture is the screen less the menu bar's height above and below, at the same shape.
    private void FollowPicture()
    {
        var height = frame.Parent!.Size.Y;
        frame.LocalScale = new Vector3(new Vector2((height - 2 * _inset.Height(height)) / height), 1);
    }

    private void Slide(bool comesIn)
    {
        var place = comesIn ? new Vector2(0, -panel.Size.Y / 2) : OutOfSight;
        Tweens.StopAll(this);
        Tweens.To(this, () => panel.AnchoredPosition, position => panel.AnchoredPosition = position, place, SlideSeconds);
    }
}
