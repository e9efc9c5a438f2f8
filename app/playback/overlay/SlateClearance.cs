namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>
/// Moves its object down to a line near the bottom of a slate card for as long as one shows. The card is smaller in
/// the minimized picture, so the line follows the card's height.
/// </summary>
public sealed class SlateClearance(float lineAboveCardBottom) : BasicSceneComponent, IEventListener
{
    private Vector2 _home;
    private SlateController? _slates;
    private bool _isSlateShown;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _home = Transform.AnchoredPosition;
        _slates = Engine.Scenes.Find<SlateController>(includeInactive: true);
        Listen(SlateEvents.Enabled, PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);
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
        }
    }

    private IEnumerator<Wait> PlaceNextFrame()
    {
        yield return Wait.Frame;
        Place();
    }

    private void Place()
    {
        var cardHeight = _slates?.slatePanel.SizeDelta.Y ?? 0;
        Transform.AnchoredPosition = _isSlateShown && cardHeight > 0
            ? _home + new Vector2(0, lineAboveCardBottom - cardHeight / 2)
            : _home;
    }
}
