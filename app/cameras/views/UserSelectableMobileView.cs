/*
 * Adds the phone's rules to the shared panel: it remembers whether the main stream has ended, so
 * that a player which becomes ready again at the end does not bring the cameras back. An event
 * goes through the base class first, and then updates that memory or hides the panel.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The phone layout's camera panel. It also stays away once the game has ended, and keeps to the safe area.</summary>
public sealed class UserSelectableMobileView : UserSelectableView
{
    private const float Tolerance = 1e-6f;

    private float _videoEndPosition = 1;
    private bool _isVideoEnded;

    /// <summary>
    /// Over a clip neither the slate nor the end of the game counts.
    /// </summary>
    protected override bool ShowsWhenReady => !IsMainStream || (!isSlateEnabled && !_isVideoEnded);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(
            BusEvents.VideoEnd, BusEvents.VideoSeek, BusEvents.VideoRewind, PlayerEvents.Started,
            TimelineEvents.CameraClipStarted, PlayheadEvents.ClosePlay);
        After(Wait.Frame, MoveIntoSafeArea);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case BusEvents.VideoPlay or BusEvents.VideoRewind or PlayerEvents.Started:
                _isVideoEnded = false;
                break;
            case BusEvents.VideoEnd when IsMainStream:
                UserSelectableAlphaControl(false);
                (_videoEndPosition, _isVideoEnded) = (player.currentStreamPosition, true);
                break;
            case BusEvents.VideoSeek when args is FractionalEventArgs { fraction: var target }:
                // A seek to the place where the stream ended, or to the last millionth, still
                // counts as ended. After an end at 0.98, a seek to 0.98 keeps the panel away, and
                // one to 0.5 lets it return at the next ready event.
                _isVideoEnded = Math.Abs(target - _videoEndPosition) < Tolerance || target > 1 - Tolerance;
                break;
            case TimelineEvents.CameraClipStarted or PlayheadEvents.ClosePlay:
                StandBack();
                break;
        }
    }

    private void MoveIntoSafeArea() =>
        userSelectable.Transform.AnchoredPosition += new Vector2(MathF.Truncate(Screen.SafeArea.Min.X), 0);
}
