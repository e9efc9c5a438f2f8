/*
 * Lays out a marker for each big play along a strip that stands for the whole stream. A play event
 * with a main stream drops the old markers and requests that game's timeline; the other events run
 * the stored timeline through UpdateData again, since the length or the kind of video may have
 * changed. UpdateData compares the wanted timeline and length with those last laid out, and
 * rebuilds the markers when they differ.
 */
namespace VantaraSDK.TimeLine;

/// <summary>The strip above the scrub bar that stands for the whole game, with a marker at each big play.</summary>
public sealed class TimeLineGameView : BasicSceneComponent, IEventListener
{
    private static readonly string[] _events =
    [
        BusEvents.VideoPlay, TimelineEvents.OpenGame, BusEvents.VideoScreenClicked, PlayerSizeEvents.FullScreen,
        PlayerSizeEvents.Minimized, PlayerEvents.Ready,
    ];

    private readonly List<DiamondButton> _points = [];

    private IMediaPlayerController _player = null!;
    private IKestrelBetaGlobalVarsController _globals = null!;
    private IDataService? _timelines;
    private IABTestController? _abTests;

    private KestrelBetaContentDataModel? _game;
    private KestrelBetaTimelineDataModel? _data;
    /// <summary>
    /// What the present markers were built from. Its default, no timeline and zero length, is also
    /// what UpdateData wants when no markers belong on the strip.
    /// </summary>
    private (KestrelBetaTimelineDataModel? Timeline, Length Length) _shown;

    public required Func<DiamondButton> markerTemplate { get; init; }

    /// <summary>The player's length, else the one that the menu gives for the game.</summary>
    private Length StreamLength => _player.CurrentView switch
    {
        { } view when _player.currentStreamLength != 0 => new(_player.currentStreamLength, view.currentStreamLength),
        { } view when _game?.DurationInSeconds is { } seconds => new(seconds, seconds * view.streamUnitsPerSecond),
        _ => default,
    };

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Require<IMediaPlayerController>();
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _timelines = FindService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        _abTests = Find<IABTestController>();
        Listen(_events);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // In this test group the first event to arrive ends the listening, so the strip never
        // fills.
        if (_abTests?.alternateTimeLineType == nameof(ABTestTimelineAlternative.Variant1))
            UnRegisterEvents();
        else if (id != BusEvents.VideoPlay)
            UpdateData(_data);
        else if (args.MainStream() is { } game)
            OnMainStream(game);
    }

    public void UnRegisterEvents() => StopListening(_events);

    /// <summary>Brings the markers in line with the timeline and the length. There are none during a camera clip.</summary>
    public void UpdateData(object? timeline)
    {
        if (IsDestroyed)
            return;
        // A record of another type becomes null here and clears the strip, as a null argument
        // does.
        _data = timeline as KestrelBetaTimelineDataModel;
        (KestrelBetaTimelineDataModel? Timeline, Length Length) wanted =
            _globals.isDirectorCutVideo ? (_data, StreamLength) : default;
        if (wanted == _shown)
            return;
        _shown = wanted;
        _points.ForEach(marker => marker.SceneObject.Destroy());
        _points.Clear();
        if (wanted is { Timeline: { } data, Length.Seconds: > 0 })
            PlaceMarkers(data, wanted.Length);
    }

    private void OnMainStream(KestrelBetaContentDataModel game)
    {
        _game = game;
        UpdateData(null);
        // An answer that arrives after the game has changed is dropped: the data already held is
        // applied again in its place.
        _timelines?.GetDataAsync(game.timelineFileUrl, record => UpdateData(game == _game ? record : _data));
    }

    private void PlaceMarkers(KestrelBetaTimelineDataModel timeline, Length length)
    {
        var index = new TimelineIndex(timeline);
        foreach (var (_, element) in timeline.Elements)
        {
            // A play at 900 s of a 3600 s stream gets 0.25. The caller has checked that the length
            // is above zero, and plays that fall outside the bar are skipped.
            var place = (float)(element.pto.TotalSeconds / length.Seconds);
            if (element.gameSegment is not { isBigPlay: true } || place is < 0 or > 1)
                continue;
            var (marker, slate) = (markerTemplate(), index.SlateOf(element));
            // This fraction comes from stream units, unlike place, which comes from seconds and
            // sets the position on the bar.
            marker.pto = (float)(element.safePtoinms / length.Units);
            (marker.isSlate, marker.slatePtoIndex) = (slate is not null, slate ?? 0);
            marker.SceneObject.SetParent(SceneObject);
            marker.Init(sceneManager, eventManager, element);

            // Anchored at its share of the bar, it keeps its place whatever the bar's width.
            marker.Transform.AnchorMin = marker.Transform.AnchorMax = new Vector2(place, 0.5f);
            // Listed so that the next rebuild can destroy it.
            _points.Add(marker);
        }
    }

    private readonly record struct Length(double Seconds, double Units);
}
