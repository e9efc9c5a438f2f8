/*
 * Keeps the header over the web player in step with the player, through the events that Init
 * subscribes to. Panel events work out the minimized layout, size events choose between that and
 * the full-screen one, and both end in ApplyLayout. Buffering, ready and slate events decide
 * whether the links show, a play event picks the close icon, and a start event may rewrite the
 * title.
 */
using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The web layout's header over the video: the close button, the game's title and date, and its links.</summary>
public sealed class WebPlayerNavigationView : SceneComponentContainer, IEventListener
{
    private const float ScreenAspectRatio = 16f / 9;

    private (Vector2 Position, Vector2 Size) _fullScreenLayout, _minimizedLayout;
    private bool _isFullScreen;
    private bool _isSlateEnabled;

    public required Transform panel { get; init; }

    /// <summary>The header's links, which hide while the video buffers or a slate shows.</summary>
    public required CanvasGroup relatedContent { get; init; }
    public required Label eventInfo { get; init; }
    public required KestrelMediaButton closeButton { get; init; }
    public required Image closeIcon { get; init; }

    /// <summary>The close button's icon in a game, then in a clip.</summary>
    public required IReadOnlyList<Sprite> closeButtonSprites { get; init; }

    /// <summary>The close button's size, whichever icon it shows.</summary>
    public Vector2 closeButtonDimension { get; init; } = new(25, 25);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        eventInfo.IsRich = false;
        // Both layouts start out equal, so size events leave the panel where it is until a
        // navigation bar has been announced.
        _fullScreenLayout = _minimizedLayout = (panel.AnchoredPosition, panel.SizeDelta);
        Listen(NavigationEvents.PanelCreated, NavigationEvents.PanelUpdated, PlayerSizeEvents.FullScreen,
            PlayerSizeEvents.Minimized, PlayerEvents.Started, PlayerEvents.Buffering, PlayerEvents.Ready, SlateEvents.Enabled,
            BusEvents.VideoPlay, PlayheadEvents.ControlsShown, PlayheadEvents.ControlsHidden);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case NavigationEvents.PanelCreated or NavigationEvents.PanelUpdated when args is NavigationPanel bar:
                MakeRoomFor(bar);
                break;
            case PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized:
                _isFullScreen = id == PlayerSizeEvents.FullScreen;
                ApplyLayout();
                break;
            case PlayheadEvents.ControlsShown or PlayheadEvents.ControlsHidden:
                panel.SceneObject.IsActive = id == PlayheadEvents.ControlsShown;
                break;
            case PlayerEvents.Started:
                ShowGame();
                break;
            case PlayerEvents.Buffering or PlayerEvents.Ready:
                // Ready alone is not enough: a slate that is still enabled keeps the links hidden,
                // which is why its state is remembered.
                relatedContent.SetShown(id == PlayerEvents.Ready && !_isSlateEnabled);
                break;
            case SlateEvents.Enabled when args is SlateEventArgs slate:
                _isSlateEnabled = slate.isEnabled;
                relatedContent.SetShown(!slate.isEnabled);
                break;
            case BusEvents.VideoPlay when args is not null:
                // Without a main stream the index is 1, otherwise 0, so the list must hold both
                // sprites.
                closeIcon.Sprite = closeButtonSprites[args.MainStream() is null ? 1 : 0];
                closeButton.Transform.SizeDelta = closeButtonDimension;
                break;
        }
    }

    private void MakeRoomFor(NavigationPanel bar)
    {
        var barHeight = bar.HeightOn(Screen.Height);
        // The sum starts from the full-screen layout and not from the current one, so repeated
        // panel updates do not add up. With a bar 90 high on a screen 1920 wide, Y falls by 90 and
        // the width becomes 1920 - 4 * 90 * 16 / 9 = 1280.
        _minimizedLayout = (
            _fullScreenLayout.Position - new Vector2(0, barHeight),
            _fullScreenLayout.Size with { X = Screen.Width - 4 * barHeight * ScreenAspectRatio });
        ApplyLayout();
    }

    private void ApplyLayout() =>
        (panel.AnchoredPosition, panel.SizeDelta) = _isFullScreen ? _fullScreenLayout : _minimizedLayout;

    private void ShowGame()
    {
        // A camera clip keeps the title of the game it belongs to.
        if (FindService<IKestrelBetaGlobalVarsController>()?.isDirectorCutVideo != true
            || Find<IMediaPlayerController>()?.CurrentContent is not IKestrelBetaGameDataModel game)
            return;
        var date = game.eventStartDateUTC;
        // A game whose date is the default value shows its title alone. The month's name follows
        // the current culture, but the order of month, day and year is fixed.
        var day = date == default ? "" : $" | {date.ToString("MMMM", CultureInfo.CurrentCulture)} {date.Day}.{date.Year}";
        eventInfo.Text = game.eventTitle + day;
    }
}
