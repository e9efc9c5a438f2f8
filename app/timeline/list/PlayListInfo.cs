/*
 * Shows one play as a row, and turns taps into events for the rest of the timeline. A tap on the
 * row starts a delayed routine that announces the play's slate, if it has one, and then the seek;
 * rows tell by the sender of that seek which of them shows the play icon. The details button opens
 * a panel whose measured height is sent out, so that the list's frame can grow, and sent again on
 * closing, so that it can shrink. Opening one row's panel closes that of another.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>One row of the list of plays: a tap jumps to the play, and its details button unfolds the description.</summary>
public sealed class PlayListInfo : PlayListPart
{
    private const string Missing = "XXX";
    private const double JumpDelaySeconds = 0.1;

    private IKestrelAnalyticsController? _analytics;
    private long _playPTO;
    /// <summary>
    /// Index of the play's slate, or null if it has none. It is sent with the Create event before
    /// the seek.
    /// </summary>
    private int? _slateIndex;
    /// <summary>
    /// Measured when the panel opens and kept until it closes, so that the hide event takes off
    /// just what the show event added.
    /// </summary>
    private float _descriptionHeight;

    /// <summary>How far the list was scrolled to bring the description into sight.</summary>
    private float _scrolledBy;

    public required Label quarterTIme { get; init; }
    public required Label playTitle { get; init; }
    public required Label descriptionText { get; init; }
    public required TeamLogoView TeamLogo { get; init; }
    public required Button playListBtn { get; init; }
    public required Button descriptionBtn { get; init; }

    /// <summary>The description's panel.</summary>
    public required SceneObject contentObject { get; init; }
    public required SceneObject expandtnObject { get; init; }
    public required SceneObject shrinkBtnObject { get; init; }
    public required SceneObject diamondIndicator { get; init; }
    public required SceneObject backgroundObject { get; init; }
    public required Image playBtnIcon { get; init; }

    /// <summary>The icon of the row that made the latest jump.</summary>
    public required Sprite playSprite { get; init; }

    /// <summary>The icon of every other row.</summary>
    public required Sprite pauseSprite { get; init; }

    /// <summary>A row further than this below the top of the frame scrolls the list when it unfolds.</summary>
    public float minHeight { get; init; } = 225;

    private Transform ContentView => Transform.Parent!;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        playListBtn.Clicked += OnPlayListClick;
        descriptionBtn.Clicked += OnDetailsClick;
        // VideoEnd, which the switch below also handles, is already listened for in the base
        // class.
        Listen(
            PlayheadEvents.ControlsHidden, PlayheadEvents.HidePlayList, PlayListEvents.ShowDescription,
            TimelineEvents.SeekWithThreshold);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case TimelineEvents.SeekWithThreshold when sender == this:
                playBtnIcon.Sprite = playSprite;
                // A jump made from this row also puts the list away, which in turn closes an open
                // description.
                Send(PlayheadEvents.HidePlayList);
                break;
            case TimelineEvents.SeekWithThreshold or BusEvents.VideoEnd:
                playBtnIcon.Sprite = pauseSprite;
                break;
            case PlayheadEvents.HidePlayList or PlayheadEvents.ControlsHidden:
            case PlayListEvents.ShowDescription when sender != this:
                ClosePlayDescription();
                break;
        }
    }

    public void SetData(KestrelBetaTimelineElement element, Sprite? teamLogo, int? slateIndex)
    {
        // A play without a segment gets an empty one, so its labels fall back to the placeholder
        // instead of failing.
        var play = element.gameSegment ?? new();
        (_playPTO, _slateIndex) = (element.safePtoinms, slateIndex);
        playTitle.Text = Line(
            $"{play.down} & {play.yardsToGo} AT {play.yardLineSide} {play.yardLineNumber}",
            play.down, play.yardsToGo, play.yardLineSide, play.yardLineNumber);
        quarterTIme.Text = Line($"Q{play.quarter} {play.gameClock}", play.quarter, play.gameClock);
        descriptionText.Text = Line($"{play.description}", play.description);
        TeamLogo.Show(teamLogo);
        diamondIndicator.IsActive = play.isBigPlay;
    }

    /// <summary>
    /// The placeholder appears only if every part is empty. A quarter of 2 with no clock still
    /// gives "Q2 ".
    /// </summary>
    private static string Line(string text, params string?[] parts) => parts.All(string.IsNullOrEmpty) ? Missing : text;

    private void OnPlayListClick()
    {
        _analytics?.LogTap(VAL_VT_Play);
        RestartAutoHide();
        // A second tap within the delay replaces the first, so one jump is made and not two.
        StopRoutines(nameof(SeekToPlayList));
        StartRoutine(SeekToPlayList());
    }

    private IEnumerator<Wait> SeekToPlayList()
    {
        yield return Wait.Seconds(JumpDelaySeconds);
        // The seek below divides by the stream's length, so it waits until the player knows one.
        while (player.currentStreamLength < 1)
            yield return Wait.Frame;

        // A camera clip may have been chosen meanwhile.
        if (player is not { CurrentContent: KestrelBetaContentDataModel, CurrentView: { } view })
            yield break;
        if (_slateIndex is { } slate)
            Send(SlateEvents.Create, new SlateEventArgs(slate));
        // The cast makes this a floating-point division: 900,000 of 3,600,000 units gives 0.25.
        Send(TimelineEvents.SeekWithThreshold, new FractionalEventArgs((float)_playPTO / view.currentStreamLength));
        // A video that is playing needs no start, and with a slate the slate controller sends
        // VideoPlay once the card has gone. Only a paused video without a slate is started here.
        if (!isPause || _slateIndex is not null)
            yield break;
        while (player.CurrentView is { isReady: false })
            yield return Wait.Frame;
        Send(BusEvents.VideoPlay);
    }

    private void OnDetailsClick()
    {
        RestartAutoHide();
        if (contentObject.IsActive)
        {
            ClosePlayDescription();
            return;
        }
        _analytics?.LogTap(VAL_VT_Extend);
        ShowPlayInfo(true);
        // The panel has just been switched on, so the layout must run before its height is read.
        SceneObject.LayOutNow();
        _descriptionHeight = contentObject.Transform.Size.Y;
        Send(PlayListEvents.ShowDescription, new FractionalEventArgs(_descriptionHeight));
        StartRoutine(ShowPlayDescription());
    }

    private IEnumerator<Wait> ShowPlayDescription()
    {
        yield return Wait.Frame;
        // With the list scrolled by 100 and a minHeight of 225, a row at -400 scrolls because 325
        // is less than 400, while one at -300 stays put.
        if (ContentView.AnchoredPosition.Y + minHeight < -Transform.LocalPosition.Y)
            ScrollListTo(_descriptionHeight);
    }

    private void ClosePlayDescription()
    {
        // Several events can ask for this in turn. The check keeps the hide event from being sent
        // twice, which would shrink the frame twice.
        if (!contentObject.IsActive)
            return;
        // The scroll may still be waiting for its frame, and would otherwise move the list after
        // the panel has closed.
        StopRoutines(nameof(ShowPlayDescription));
        Send(PlayListEvents.HideDescription, new FractionalEventArgs(_descriptionHeight));
        ScrollListTo(0);
        ShowPlayInfo(false);
    }

    private void ScrollListTo(float scrolledBy)
    {
        // Moves by the difference only, so the viewer's own scrolling is kept: after opening by
        // 80, a call with 0 moves the list back by 80.
        ContentView.AnchoredPosition += new Vector2(0, scrolledBy - _scrolledBy);
        _scrolledBy = scrolledBy;
    }

    private void ShowPlayInfo(bool isEnabled)
    {
        contentObject.IsActive = shrinkBtnObject.IsActive = backgroundObject.IsActive = isEnabled;
        expandtnObject.IsActive = !isEnabled;
    }
}
