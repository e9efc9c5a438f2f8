namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>
/// Moves its object down to a line near the bottom of a slate card for as long as one shows. The card is smaller in
/// the minimized picture, so the line follows the card's height. While the viewer is stepping from play to play, the
/// buttons stay under the pointer.
/// </summary>
public sealed class SlateClearance(float lineAboveCardBottom) : BasicSceneComponent, IEventListener
{
    /// <summary>How long after a press of next or previous play the buttons keep their place.</summary>
    private const double PressSeconds = 1.5;

    private Vector2 _home;
    private SlateController? _slates;
    private bool _isSlateShown;
    private bool _isPressing;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _home = Transform.AnchoredPosition;
        _slates = Engine.Scenes.Find<SlateController>(includeInactive: true);
        Listen(
            SlateEvents.Enabled, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized, PlayheadEvents.NextPlay,
            PlayheadEvents.PreviousPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case SlateEvents.Enabled when args is SlateEventArgs slate:
                _isSlateShown = slate.isEnabled;
                Place();
                break;

            // The card takes its new size when it hears the same event, which may come after this.
            case PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized:
                StopRoutines(nameof(PlaceNextFrame));
                StartRoutine(PlaceNextFrame());
                break;

            // A jump to a play with a slate would otherwise move the next button away from a second quick press.
            case PlayheadEvents.NextPlay or PlayheadEvents.PreviousPlay:
                StopRoutines(nameof(HoldWhilePressing));
                StartRoutine(HoldWhilePressing());
                break;
        }
    }

    private IEnumerator<Wait> PlaceNextFrame()
    {
        yield return Wait.Frame;
        Place();
    }

    private IEnumerator<Wait> HoldWhilePressing()
    {
        _isPressing = true;
        yield return Wait.Seconds(PressSeconds);
        _isPressing = false;
        Place();
    }

    private void Place()
    {
        if (_isPressing)
            return;
        var cardHeight = _slates?.slatePanel.SizeDelta.Y ?? 0;
        Transform.AnchoredPosition = _isSlateShown && cardHeight > 0
            ? _home + new Vector2(0, lineAboveCardBottom - cardHeight / 2)
            : _home;
    }
}
