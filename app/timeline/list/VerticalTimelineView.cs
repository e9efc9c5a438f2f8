/*
 * Loads a game's plays, builds a row for each and shows them in a frame that opens and closes on
 * events. A play event with a main stream requests the timeline, whose plays are queued; OnUpdate
 * turns the queue into rows a few at a time, and Open finishes what is left before it lays out the
 * list and scrolls to the current play. Most reasons to close go through RequestHide, which sends
 * the hide event that this view and its rows then act on. Rows report the height of their
 * descriptions, by which a frame that isn't full grows and shrinks.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The scrolling list of a game's plays beside the video.</summary>
public sealed class VerticalTimelineView : PlayListPart
{
    private const float WidthShare = 0.3f;
    private const float TitleInset = 10;

    /// <summary>A game has some two hundred plays: making all their rows in one frame would stall the picture.</summary>
    private const int RowsPerFrame = 2;

    /// <summary>
    /// Kept in the order of the timeline, on which FindCurrentPlay relies.
    /// </summary>
    private readonly List<(TimeSpan Pto, Transform Row)> _rows = [];
    private readonly Queue<(KestrelBetaTimelineElement Play, int? Slate)> _unbuilt = [];

    private IKestrelBetaGlobalVarsController _globals = null!;
    private IDataService? _timelines;
    private KestrelBetaContentDataModel? _game;
    private KestrelBetaTimelineDataModel? _timeline;
    private float _rectHeight;
    /// <summary>
    /// True if there are at least maxListView rows; the frame then keeps its height and
    /// descriptions scroll inside it.
    /// </summary>
    private bool _isFrameFull;
    /// <summary>
    /// Turns false as soon as hiding begins, a frame before the canvas group is hidden.
    /// </summary>
    private bool _isContentOn;

    public required CanvasGroup timelineCanvasGroup { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required Func<PlayListInfo> playTile { get; init; }

    /// <summary>The list's frame, which the template makes one row high.</summary>
    public required Transform verticalTimelineTransform { get; init; }
    public required Transform verticalTimelineTitle { get; init; }
    public required Canvas canvasTransform { get; init; }
    public required VerticalTimelineResize verticalTimeLineResize { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>The most rows that the frame shows at once.</summary>
    public int maxListView { get; init; } = 5;

    private Transform ContentView => scrollRect.Content;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _timelines = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        // One row's height, read before ResizeScrollView first overwrites the frame's size.
        _rectHeight = verticalTimelineTransform.Size.Y;
        Listen(
            PlayheadEvents.ShowPlayList, PlayheadEvents.HidePlayList, PlayheadEvents.ControlsHidden, PlayheadEvents.BeginScrub,
            PlayListEvents.ShowDescription, PlayListEvents.HideDescription, PlayerEvents.Buffering, SlateEvents.Enabled,
            TimelineEvents.MainStreamEnded);
        verticalTimeLineResize.Init(inSceneManager, inEventManager);
        closeButton.Clicked += RequestHide;
        // While a finger holds the list the countdown to hiding stands still; it starts anew when
        // the drag ends.
        scrollRect.DragBegan += () => SendWhilePlaying(PlayheadEvents.StopAutoHide);
        scrollRect.DragEnded += () => SendWhilePlaying(PlayheadEvents.StartAutoHide);
        scrollRect.Scrolled += _ => OnScrolled();
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        switch (id)
        {
            case BusEvents.VideoPlay when args.MainStream() is { } game: OnMainStream(game); break;
            case PlayheadEvents.ShowPlayList: Open(); break;
            // The condition keeps a second hide event from starting the routine again, since the
            // routine clears the flag before it waits.
            case PlayheadEvents.HidePlayList or PlayheadEvents.ControlsHidden when _isContentOn:
                StartRoutine(HideVerticalTimeline());
                break;
            // The event's fraction field carries a height here, not a share.
            case PlayListEvents.ShowDescription when args is FractionalEventArgs height: Grow(height.fraction); break;
            case PlayListEvents.HideDescription when args is FractionalEventArgs height: Grow(-height.fraction); break;
            case PlayerEvents.Buffering or PlayheadEvents.BeginScrub:
            case SlateEvents.Enabled when args is SlateEventArgs { isEnabled: true }:
            case TimelineEvents.MainStreamEnded: // the up-next tile takes the list's corner
                RequestHide();
                break;
        }
    }

    protected override void OnUpdate() => BuildRows(RowsPerFrame);

    private void OnMainStream(KestrelBetaContentDataModel game)
    {
        // The same game playing on after a pause has the same URL and keeps its rows.
        if (game.timelineFileUrl != _game?.timelineFileUrl)
            DeletePlayListData();
        _game = game;
        // An answer for a game that is no longer current is turned into null, which
        // CreatePlayTimelineData ignores.
        if (_timeline is null)
            _timelines?.GetDataAsync(game.timelineFileUrl, record => CreatePlayTimelineData(game == _game ? record : null));
    }

    private void CreatePlayTimelineData(object? record)
    {
        if (record is not KestrelBetaTimelineDataModel timeline || IsDestroyed)
            return;
        _timeline = timeline;
        var index = new TimelineIndex(timeline);
        // Elements without a game segment get no row.
        foreach (var (_, element) in timeline.Elements.Where(each => each.Element.gameSegment is not null))
            _unbuilt.Enqueue((element, index.SlateOf(element)));
    }

    private void DeletePlayListData()
    {
        _rows.ForEach(each => each.Row.SceneObject.Destroy());
        _rows.Clear();
        // Plays still waiting must go too, or OnUpdate would add the former game's rows to the new
        // list.
        _unbuilt.Clear();
        _timeline = null;
    }

    private void BuildRows(int most)
    {
        // Stops at the given number or when the queue is empty, so calling it each frame with
        // nothing left costs little.
        for (var made = 0; made < most && _unbuilt.TryDequeue(out var next); made++)
        {
            var row = playTile();
            row.SceneObject.SetParent(ContentView.SceneObject);
            row.Init(sceneManager, eventManager);
            row.SetData(next.Play, _globals.TeamLogo(next.Play.gameSegment?.possessionTeamAlias), next.Slate);
            _rows.Add((next.Play.pto, row.Transform));
        }
    }

    private void Open()
    {
        // Builds the rest at once, because the frame's height and the search for the current play
        // need all the rows.
        BuildRows(_unbuilt.Count);
        if (_rows.Count == 0)
            return;

        // Shown again while it shows, the list starts over, but keeps the height that an open description gave it.
        if (!_isContentOn)
            ResizeScrollView(_rows.Count);
        // A hide that is still waiting for its frame would otherwise blank the list just opened.
        StopRoutines(nameof(HideVerticalTimeline));
        _isContentOn = true;
        RestartAutoHide();
        timelineCanvasGroup.SetShown(true);
        // The row's width and the rows' positions, read in the next two calls, are right only
        // after a layout.
        SceneObject.LayOutNow();
        FitTitle(_rows[0].Row.Size.X);
        FindCurrentPlay();
    }

    private void ResizeScrollView(int count)
    {
        _isFrameFull = count >= maxListView;
        // With rows 60 high and a maximum of 5, three rows make a frame of 180, and eight make one
        // of 300.
        verticalTimelineTransform.Size =
            new Vector2(canvasTransform.ReferenceResolution.X * WidthShare, _rectHeight * Math.Min(maxListView, count));
    }

    private void FitTitle(float rowWidth)
    {
        // A row 500 wide gives a title 490 wide, placed at X 255.
        verticalTimelineTitle.Size = verticalTimelineTitle.Size with { X = rowWidth - TitleInset };
        verticalTimelineTitle.AnchoredPosition = verticalTimelineTitle.AnchoredPosition with { X = (rowWidth + TitleInset) / 2 };
    }

    /// <summary>Scrolls the row of the play in progress to the top, or as near to it as the list goes.</summary>
    private void FindCurrentPlay()
    {
        if (player is not { currentStreamLength: >= 1, CurrentView: { } view })
            return;

        // The position counts in whole seconds, as the clock beside the scrub bar shows it.
        var now = MathF.Truncate((float)view.currentStreamPosition / view.streamUnitsPerSecond);
        // TakeWhile ends at the first later play, so the rows must be in order of time. With no
        // match the default tuple has a null row and the pattern fails.
        if (_rows.TakeWhile(each => each.Pto.TotalSeconds <= now).LastOrDefault() is not (_, { } row))
            return; // before the first play the list stays where the viewer left it
        // Otherwise a scroll still running could carry the list away from the row.
        scrollRect.StopMovement();
        ContentView.AnchoredPosition = ContentView.AnchoredPosition with { Y = -row.LocalPosition.Y };
    }

    private void Grow(float height)
    {
        // Heights arrive positive on opening and negative on closing, so the two cancel out.
        if (!_isFrameFull)
            verticalTimelineTransform.Size += new Vector2(0, height);
    }

    // The wheel and the scroll bar move the list without a drag.
    private void OnScrolled()
    {
        // During a drag the countdown must stay stopped, and restarting it here would undo that.
        if (_isContentOn && !scrollRect.IsDragging)
            RestartAutoHide();
    }

    private void RequestHide()
    {
        // Sent as an event rather than hiding directly, so that the rows close their descriptions
        // as well.
        if (_isContentOn)
            Send(PlayheadEvents.HidePlayList);
    }

    private IEnumerator<Wait> HideVerticalTimeline()
    {
        _isContentOn = false;
        yield return Wait.Frame;
        RestartAutoHide();
        timelineCanvasGroup.SetShown(false);
    }
}
