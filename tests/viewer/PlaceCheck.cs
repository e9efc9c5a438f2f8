/*
 * Follows the viewer's position through a game and gives a message when the stored or the resumed
 * position does not fit it, or null when nothing is amiss. EnterScene has to run for each new
 * scene, and Check once a frame after that. Check lets Follow record the position first, then
 * judges the stored value, and judges the resumption only if that raised no complaint. The
 * recorded positions and the last stored value outlive a change of scene, so what is written as
 * the video closes can still be judged at home. Bus events come in between checks and add seek
 * targets or the time of a skip.
 */
using Vantara.Platform;
using VantaraApps.KestrelBeta;
using VantaraApps.KestrelBeta.VideoPlayhead;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Data;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Testing.Viewer;

/// <summary>
/// The viewer's place in a game, in milliseconds: what is stored is where they just were or the start of that play, and the
/// game goes on from where it was left.
/// </summary>
internal sealed class PlaceCheck(Engine engine) : IEventListener
{
    private const long Tolerance = 700;
    private const int FramesRemembered = 30;
    private const double WatchedShare = 0.99;

    private readonly Queue<long> _reached = [];
    private IKestrelUserProfileController? _profile;
    private KestrelBetaContentDataModel? _game;
    private List<long> _playStarts = [];
    private long _length;
    private long? _stored;
    private bool _isInGame;
    /// <summary>
    /// Starts so low that CheckResumed sees no skip until an event has come.
    /// </summary>
    private double _skippedAt = double.MinValue;
    private (long Place, double Since)? _resuming;

    /// <summary>
    /// Clearing _isInGame makes the next Follow call Begin, even for the same game; _game, _reached
    /// and _stored are left alone for CheckStored.
    /// </summary>
    public void EnterScene(IEventManager? bus)
    {
        (_profile, _isInGame, _resuming) = (engine.Scenes.Find<IKestrelUserProfileController>(), false, null);
        foreach (var id in new[] { PlayheadEvents.NextPlay, PlayheadEvents.PreviousPlay, BusEvents.VideoSeek })
            bus?.RegisterEventListener(id, this);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // A seek's target counts as reached, though a second seek or a stop may follow within the frame.
        if (id != BusEvents.VideoSeek)
            _skippedAt = engine.Time.SinceStart;
        else if (_isInGame && args is FractionalEventArgs seek)
            _reached.Enqueue((long)(seek.fraction * _length));
    }

    /// <summary>What is wrong in this frame, if anything.</summary>
    public string? Check(IMediaPlayerController? player)
    {
        var view = player?.CurrentView;
        if (view is not null && player!.CurrentContent is KestrelBetaContentDataModel game)
            Follow(game, view);
        else if (view is not null)
            (_isInGame, _resuming) = (false, null);
        return CheckStored(isAtHome: player is null) ?? CheckResumed(view);
    }

    private void Follow(KestrelBetaContentDataModel game, IMediaPlayerView view)
    {
        if (!_isInGame || game != _game)
            Begin(game);
        // With a length of 0, IsWatched would hold for any place from 0 up, so nothing is recorded
        // until the stream has a length.
        if (view.currentStreamLength <= 0)
            return;
        _length = view.currentStreamLength;
        _reached.Enqueue(view.currentStreamPosition);
        // Seek targets share the queue, so its 30 entries span 30 recorded frames or fewer.
        while (_reached.Count > FramesRemembered)
            _reached.Dequeue();
        // PlayStarts gives an empty list while the timeline is missing, so it is asked again in
        // each frame until there is something.
        if (_playStarts.Count == 0)
            _playStarts = PlayStarts(game);
    }

    private void Begin(KestrelBetaContentDataModel game)
    {
        // A return to the same game, as after a clip, keeps its history. For another game _stored
        // becomes null, and the next reading is a baseline that is not judged.
        if (game.id != _game?.id)
        {
            _reached.Clear();
            (_playStarts, _stored) = ([], null);
        }
        (_game, _isInGame) = (game, true);
        _resuming = (_profile!.GetWatchDuration(game.gameId, game.id), engine.Time.SinceStart);
    }

    private List<long> PlayStarts(KestrelBetaContentDataModel game)
    {
        var timelines = engine.Scenes.Find<IDataServiceManager>()!
            .GetDataService<IAbstractDataService<KestrelBetaTimelineDataModel>>(ServiceKeys.Timeline);
        var timeline = timelines?.GetData(game.timelineFileUrl) as KestrelBetaTimelineDataModel;
        return [.. timeline?.Elements.Select(each => each.Element.safePtoinms) ?? []];
    }

    private string? CheckStored(bool isAtHome)
    {
        if (_game is null || _profile is not BasicSceneComponent { pubEventManager: not null }
            || !_profile.HasWatchPercentage(_game.gameId, _game.id))
            return null;
        var (before, stored) = (_stored, _profile.GetWatchDuration(_game.gameId, _game.id));
        // Taken over before the verdict, so that a change is judged once, against the reading
        // before it.
        _stored = stored;
        // A finished game may go back to 0 at home: in a stream of 100000 ms, a last reading of
        // 99000 allows it, and one of 50000 does not.
        var startsOver = isAtHome && stored == 0 && IsWatched(before ?? 0);
        if (before is null || stored == before || startsOver || _reached.Any(place => Explains(place, stored)))
            return null;
        return $"The stored position went from {before} to {stored}, and the viewer was at {_reached.LastOrDefault()}.";
    }

    /// <summary>
    /// A place accounts for a stored value near it, for the full length once watched, or for the
    /// last play start at or before it. With starts at 5000 and 12000, a place of 15000 explains
    /// 12000, and a place of 3000 explains 0.
    /// </summary>
    private bool Explains(long place, long stored) =>
        Math.Abs(place - stored) <= Tolerance || (stored == _length && IsWatched(place))
        || stored == _playStarts.Where(start => start <= place).Append(0).Max();

    private bool IsWatched(long place) => place >= WatchedShare * _length - Tolerance;

    /// <summary>Judged once the game has played for a moment, unless the viewer has had a hand in where it stands.</summary>
    private string? CheckResumed(IMediaPlayerView? view)
    {
        if (_resuming is not var (place, since))
            return null;
        var elapsed = engine.Time.SinceStart - since;
        // A pointer on the screen, a skip from one second before the start onwards, or a game
        // already watched to its end calls the judgement off for good.
        if (engine.Input.Pointer is not null || _skippedAt > since - 1 || (_length > 0 && IsWatched(place)))
            _resuming = null;
        if (_resuming is null || view is not { isPlaying: true, isReady: true } || elapsed < 0.5)
            return null;
        _resuming = null;
        // Playback may have moved on by the time elapsed, give or take the tolerance: left at
        // 60000 and judged after 2 s, it may stand from 59300 to 62700.
        var ahead = view.currentStreamPosition - place;
        return ahead >= -Tolerance && ahead <= elapsed * 1000 + Tolerance
            ? null
            : $"The game was left at {place}, and goes on at {view.currentStreamPosition}.";
    }
}
