/*
 * Turns timeline, player and slate events into the state of the camera panel, for the phone and
 * web views that derive from it. Init wires the menus and picks one; after that OnEventReceived
 * drives everything, from building cards to fading. Visibility has two independent levels: a menu
 * is opened or closed by the show and hide events, while the whole panel is faded by player and
 * slate, and a card is seen only when both allow it. The timeline, the last chosen card and the
 * menu in use are kept between events because later ones build on them.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The camera panel: builds a card for each camera of a play, shows and hides them, and offers the next play.</summary>
public abstract class UserSelectableView : BasicSceneComponent, IEventListener
{
    private const float DimmedAlpha = 0.35f;

    private readonly List<SceneObject> _playerProfileObjects = [];
    private IKestrelBetaGlobalVarsController? _globals;
    private IABTestController? _abTest;
    private IKestrelBetaAssetDataService? _images;
    private KestrelBetaContentDataModel? _contentModel;
    private KestrelBetaTimelineDataModel? _timelineModel;
    private PlayerInfo? _activeUsInfo;
    private CameraMenu? _menu;
    /// <summary>
    /// No play has index -1, so the first one built scrolls to the top. Deleting the cards leaves
    /// the value alone, which is how a rebuild of the same play is recognised.
    /// </summary>
    private int _builtIndex = -1;
    private bool _isVideoReady;
    private bool _isVideoStarted;

    public required CameraMenu Normal { get; init; }

    /// <summary>Takes the list's place over the main stream, for the A/B group that gets a grid.</summary>
    public CameraMenu? Grid { get; init; }

    /// <summary>The canvas group of the whole panel.</summary>
    public required CanvasGroup userSelectable { get; init; }
    public required UserSelectableIdInfo userSelectableId { get; init; }

    /// <summary>
    /// True as well while there is no globals service to ask, as before Init; only an explicit
    /// false means that a clip plays.
    /// </summary>
    protected bool IsMainStream => _globals?.isDirectorCutVideo != false;
    protected bool IsGridGroup => _abTest?.alternateUserSelectableType == nameof(ABTestUsrSelAlternate.Variant1);
    protected bool isSlateEnabled { get; private set; }
    protected IMediaPlayerController player { get; private set; } = null!;

    /// <summary>Whether the panel fades in when the player becomes ready.</summary>
    protected virtual bool ShowsWhenReady => !isSlateEnabled;

    private CameraMenu Menu => _menu ?? Normal;
    private IEnumerable<CameraMenu> Menus => Grid is null ? [Normal] : [Normal, Grid];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = Require<IDataServiceManager>().GetDataService<IKestrelBetaGlobalVarsController>();
        _abTest = Find<IABTestController>();
        _images = Find<IKestrelBetaAssetDataService>();
        player = Require<IMediaPlayerController>();
        Listen(
            BusEvents.VideoPlay, TimelineEvents.ShowCameras, TimelineEvents.HideCameras, TimelineEvents.CreateCameras,
            TimelineEvents.DeleteCameras, TimelineEvents.CameraChosen, PlayheadEvents.NextPlayAvailability,
            PlayerEvents.Buffering, PlayerEvents.Ready, SlateEvents.Enabled);
        userSelectableId.Init(sceneManager, eventManager);
        foreach (var menu in Menus)
        {
            menu.contentActionModel.Init(sceneManager, eventManager);
            menu.nextPlayBtn.Clicked += GotoNextPlay;
            menu.opener?.Changed += menu.SetOpen;
        }
        // Comes last because the choice reads _globals and _abTest, which are set above.
        ChooseMenu();
    }

    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when args is ContentDataEventArgs: OnItemStarted(args.MainStream()); break;
            case TimelineEvents.ShowCameras: ShowSelectableMenu(); break;
            case TimelineEvents.HideCameras: HideSelectableMenu(); break;
            case TimelineEvents.DeleteCameras: DeletePlayerData(); break;
            case TimelineEvents.CreateCameras when args is UserSelectableEventArgs offer:
                // Has to be stored before the cards are built, since CreatePlayerData reads it and
                // returns at once without it.
                _timelineModel = offer.timelineData;
                CreatePlayerData(offer.Value);
                break;
            case TimelineEvents.CameraChosen when args is UserSelectableIdInfoArgs card: _activeUsInfo = card.playerInfo; break;
            case PlayheadEvents.NextPlayAvailability when args is NextPlayEventArgs next: OfferNextPlay(next.isAvailable); break;
            case PlayerEvents.Buffering: OnBuffering(); break;
            case PlayerEvents.Ready: OnReady(); break;
            case SlateEvents.Enabled when args is SlateEventArgs slate: OnSlate(slate.isEnabled); break;
        }
    }

    public void ShowSelectableMenu() => Menu.SetOpen(true);

    public void HideSelectableMenu() => Menu.SetOpen(false);

    public void GotoNextPlay() => Send(PlayheadEvents.NextPlay);

    public virtual void UserSelectableAlphaControl(bool isEnable) => userSelectable.SetShown(isEnable);

    /// <summary>Reorders the list itself, and returns it.</summary>
    public List<KestrelBetaUserSelCamera?> Shuffle(List<KestrelBetaUserSelCamera?> cameras)
    {
        // The span is a view of the list's own storage, so the shuffle reorders the list without a
        // copy. The list must not grow or shrink while the span is in use.
        Engine.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cameras));
        return cameras;
    }

    /// <summary>
    /// Adds to the cards already there and does not clear them, so DeletePlayerData has to run
    /// before a rebuild. A play without cameras gives no cards, yet the menu is still fitted and
    /// its opener shown.
    /// </summary>
    public void CreatePlayerData(int index)
    {
        if (_timelineModel is null)
            return;
        var play = _timelineModel.ElementAt(index)?.gameSegment;
        foreach (var (place, camera) in Arrange(play?.userSelectableCameras ?? []).Index())
            _playerProfileObjects.Add(BuildCard(camera, place + 1, play?.playId));
        var caption = _contentModel?.captionLine1;
        Menu.contentActionModel.OnTimelineDataRecieved(_timelineModel, index, _playerProfileObjects, caption);
        Menu.opener?.SceneObject.IsActive = true;
        Menu.FitToCards();

        // The same play's cards are built again around a clip; the viewer finds them where they were.
        if (index != _builtIndex)
            Menu.selectableMenu.ScrollToTop();
        _builtIndex = index;
        // Over a clip the new cards have replaced the one the viewer chose, so the last choice is
        // sent along. It may be a destroyed card, or null if none was chosen.
        if (!IsMainStream)
            Send(TimelineEvents.CamerasDeselected, new UserSelectableIdInfoArgs(_activeUsInfo));
    }

    public void DeletePlayerData()
    {
        // The chosen card has to outlive this frame's events, but must not be laid out beside its successors.
        foreach (var card in _playerProfileObjects)
            card.Inactive().Destroy();
        _playerProfileObjects.Clear();
        Grid?.opener?.SceneObject.IsActive = false;
    }

    /// <summary>Takes the panel and the label away until the player is ready again.</summary>
    protected void StandBack()
    {
        UserSelectableAlphaControl(false);
        userSelectableId.SceneObject.IsActive = false;
    }

    private void OnItemStarted(KestrelBetaContentDataModel? game)
    {
        // An event that carries no game keeps the last one, whose caption still goes with the
        // cards built later.
        _contentModel = game ?? _contentModel;
        OnBuffering();
        ChooseMenu();
    }

    private void ChooseMenu()
    {
        // The grid is used only for its A/B group and only over the main stream; the same viewer
        // gets the list over a clip, or when no grid was built.
        var wanted = IsGridGroup && IsMainStream ? Grid ?? Normal : Normal;
        // The old menu has to be closed before _menu changes, because HideSelectableMenu acts on
        // whichever menu is current.
        if (wanted != Menu)
            HideSelectableMenu();
        _menu = wanted;
    }

    private void OnBuffering()
    {
        _isVideoReady = false;
        StandBack();
    }

    private void OnReady()
    {
        _isVideoReady = true;
        if (ShowsWhenReady)
            UserSelectableAlphaControl(true);

        // A ready player that does not know the length yet has shown nothing of the clip that the label could name.
        _isVideoStarted |= player.CurrentView is { currentStreamLength: >= 1 };
        if (!IsMainStream && _isVideoStarted)
            userSelectableId.SceneObject.IsActive = true;
    }

    private void OnSlate(bool isShown)
    {
        isSlateEnabled = isShown;
        // When the slate goes while the player is still buffering, the panel stays hidden and
        // OnReady brings it back.
        UserSelectableAlphaControl(!isShown && _isVideoReady);
    }

    private void OfferNextPlay(bool isAvailable)
    {
        // Both menus are set, not just the current one, so that the button is right after a switch
        // between list and grid.
        foreach (var menu in Menus)
            (menu.nextPlayBtnCanvas.Interactable, menu.nextPlayBtnCanvas.Alpha) = (isAvailable, isAvailable ? 1 : DimmedAlpha);
    }

    private List<KestrelBetaUserSelCamera?> Arrange(List<KestrelBetaUserSelCamera?> cameras)
    {
        // Ids are given before the shuffle, so they follow the delivered order and not the shown
        // one: the third camera without an id gets "2" and keeps it even if its card comes first.
        // An id that is already there stays, so a later shuffle does not renumber the camera.
        foreach (var (place, camera) in cameras.Index())
            camera?.selectionId ??= $"{place}";
        return _abTest?.userSelectableOrder == nameof(ABTestUsrSelOrder.Shuffle) ? Shuffle(cameras) : cameras;
    }

    private SceneObject BuildCard(KestrelBetaUserSelCamera? camera, int place, string? playId)
    {
        var card = Menu.cardTemplate().Expose(out PlayerInfo info);
        // SetData has to come before the picture is requested: it puts an icon in the portrait of
        // a ball or static camera, which would overwrite a head shot that had already arrived. The
        // picture may also come after the card was destroyed, which UpdateImageplayer checks for.
        // Without a team alias the sprite is null and the logo turns transparent.
        info.SetData(camera, string.IsNullOrEmpty(camera?.teamAlias) ? null : _globals?.TeamLogo(camera.teamAlias));
        (info.PositionUI, info.PlayId) = (place, playId);
        if (camera?.SizedHeadShotUrl is { } address)
            _images?.GetAssetAsync(ImageTag.HEADSHOT, address, info.UpdateImageplayer, CameraCards.PortraitBox);
        return card.SetParent(Menu.contentActionModel.SceneObject);
    }
}
