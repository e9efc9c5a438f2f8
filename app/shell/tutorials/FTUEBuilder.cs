namespace VantaraApps.KestrelBeta;

/// <summary>Creates the tutorial overlay, decides when it shows, and holds the video still behind it.</summary>
public sealed class FTUEBuilder : BasicSceneComponent, IEventListener
{
    private IKestrelUserProfileController? _profile;
    private IMediaPlayerController? _player;
    private SceneObject? _viewObject;

    // The payload of the video tutorial that is showing.
    private AuthenticationEventArgs? _shownSet;

    public required List<NavigationViewMap> platformView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _profile = Find<IKestrelUserProfileController>();
        _player = Find<IMediaPlayerController>();
        Listen(NavigationEvents.TabSwitch, TutorialEvents.Closed, TutorialEvents.ButtonClicked, TokenEvents.TokenizeAndPlay,
            PlayerEvents.Ready);
        _viewObject = platformView.CreateMobile<FTUEView>(this)?.SceneObject.Inactive();
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TokenEvents.TokenizeAndPlay when args is ContentDataEventArgs { content: { } item }: OfferTutorial(item); break;
            case PlayerEvents.Ready when _shownSet is { isTrue: false }: StartRoutine(CheckForPause()); break;
            case TutorialEvents.ButtonClicked: ShowWhenTurned(true); break;
            case TutorialEvents.Closed when args is null: ShowWhenTurned(false); break;
            case TutorialEvents.Closed when _shownSet is not null: ResumeVideo(); break;
            case NavigationEvents.TabSwitch
                when args is TabSwitchEventArgs { SelectedTab: not TAB.Help }
                    && _viewObject?.IsActive == true && _shownSet is null:
                Send(TutorialEvents.Closed);
                break;
        }
    }

    private void OfferTutorial(IContentDataModel item)
    {
        var isGame = item is KestrelBetaContentDataModel;
        var isDue = isGame
            ? _profile is { FTUEDC_Completed: false }
            : _profile is { FTUEUsrSel_Completed: false } && item.type == ContentType.THREE_SIXTY_VIDEO;
        if (isDue)
        {
            _shownSet = new AuthenticationEventArgs(isGame);
            // A clip's pages come with it; the game's wait for the screen to turn.
            if (!isGame)
                _viewObject?.IsActive = true;
            ShowWhenTurned(true);
            StartRoutine(WaitUntilVideoStartsPlaying());
            Send(TutorialEvents.Show, _shownSet);
        }
        else if (_shownSet is { } left)
        {
            // The back key left the clip: the game must not run on unseen behind the pages, which stay unseen.
            HidePages();
            Send(TutorialEvents.Closed, left);
        }
    }

    private void ShowWhenTurned(bool show)
    {
        StopRoutines(nameof(ShowWhenTurned));
        After(Wait.Until(() => Screen.IsLandscape == show), () => _viewObject?.IsActive = show, nameof(ShowWhenTurned));
    }

    private void ResumeVideo()
    {
        HidePages();
        After(Wait.Frame, () => Send(BusEvents.VideoPlay));
    }

    private void HidePages()
    {
        StopAllRoutines();
        _shownSet = null;
        _viewObject?.IsActive = false;
    }

    private IEnumerator<Wait> WaitUntilVideoStartsPlaying()
    {
        yield return Wait.Until(() => _player?.CurrentView?.currentStreamLength > 0);
        Send(BusEvents.VideoPause);
    }

    /// <summary>The first pause met the game that was being left; this one meets the clip.</summary>
    private IEnumerator<Wait> CheckForPause()
    {
        yield return Wait.Until(() => _player?.currentStreamPosition > 0);
        Send(BusEvents.VideoPause);
    }
}
