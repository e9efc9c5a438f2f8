/*
 * Gathers faults from three sources: failure events on the bus, errors in the app's log, and
 * checks made in each frame. OnCreate subscribes to the log and to scene loads, and EnterScene
 * then finds the new scene's objects and starts a fresh set of rules. OnUpdate first measures how
 * long the video has stood still, which IsPlaying and the rules depend on, and then asks
 * PlaceCheck and the rules. The first fault stays, as every assignment to it uses ??=.
 */
using Vantara.Platform;
using VantaraApps.KestrelBeta;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;
using VantaraSDK.TimeLine;

namespace Kestrel.Testing.Viewer;

/// <summary>Looks at the app in every frame, and keeps the first thing that no viewer should be able to cause.</summary>
internal sealed class Watchdog : Component, IEventListener
{
    private const float StillSeconds = 0.2f;

    private PlaceCheck _places = null!;
    private Rule[] _rules = [];
    private IMediaPlayerController? _player;
    private ISlateController? _slates;
    private PauseButton? _pauseButton;
    private FTUEView? _tutorial;
    private long _position;
    private float _stillFor;

    public string? Fault { get; private set; }

    /// <summary>
    /// The player's own word is not enough: the position must also have changed within the last 0.2
    /// s.
    /// </summary>
    public bool IsPlaying => View is { isPlaying: true, isReady: true } && _stillFor < StillSeconds;

    public string State => View is null
        ? Engine.Scenes.ActiveName
        : $"{(IsClip ? "clip" : "game")} at {_position}{(IsPlaying ? "" : ", standing")}{(ShowsSlate ? ", slate" : "")}";

    private IMediaPlayerView? View => _player?.CurrentView;

    private bool IsClip => View is not null && _player!.CurrentContent is not KestrelBetaContentDataModel;

    /// <summary>
    /// A square screen counts as upright.
    /// </summary>
    private bool IsLandscape => Screen.Width > Screen.Height;

    private bool ShowsSlate => _slates is { isSlateEnabled: true };

    private bool ShowsTutorial => _tutorial is { IsActiveAndEnabled: true };

    private bool OffersPause => _pauseButton is { SceneObject.IsActive: true };

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) =>
        Fault ??= $"{sender?.GetType().Name} failed, though the backend is sound: {id}";

    protected override void OnCreate()
    {
        _places = new PlaceCheck(Engine);
        Engine.Log.Written += entry => Fault ??= IsFault(entry) ? $"The app logged {entry}" : null;
        Engine.Scenes.Loaded += _ => EnterScene();
        // The Loaded event does not come again for a scene that is already open, so that one is
        // entered here.
        EnterScene();
    }

    protected override void OnUpdate()
    {
        // Time adds up until the position changes. Without a view it goes on growing, so the first
        // frames of a video count as standing until it moves.
        _stillFor += Time.Delta;
        if (View?.currentStreamPosition is { } position && position != _position)
            (_position, _stillFor) = (position, 0);
        // Inactive objects are included because the button's being hidden is itself what
        // OffersPause reports.
        if (View is not null)
            _pauseButton ??= Engine.Scenes.Find<PauseButton>(includeInactive: true);
        if (Time.Frame % 10 == 0)
            _tutorial ??= Engine.Scenes.Find<FTUEView>(includeInactive: true);
        // Once there is a fault, neither side is evaluated. Until then each rule is asked once a
        // frame, which its clock relies on, since asking adds the frame's time.
        Fault ??= _places.Check(_player) ?? Array.Find(_rules, rule => rule.IsBrokenAfter(Time.Delta))?.Fault;
    }

    /// <summary>A token may run out while the app is away. The request that finds out is logged, and made again.</summary>
    private static bool IsFault(LogEntry entry) =>
        entry.Severity >= LogSeverity.Error && !entry.Message.EndsWith("Error Code:401");

    /// <summary>
    /// References into the old scene are dropped here. The rules read these fields whenever they
    /// are asked, and being new they start with their clocks at zero.
    /// </summary>
    private void EnterScene()
    {
        var bus = Engine.Scenes.Find<IEventManager>();
        foreach (var failure in new[] { BusEvents.ServiceError, AlertEvents.SessionExpire, PlayerEvents.Error })
            bus?.RegisterEventListener(failure, this);
        (_player, _slates) = (Engine.Scenes.Find<IMediaPlayerController>(), Engine.Scenes.Find<ISlateController>());
        (_pauseButton, _tutorial) = (null, null);
        _places.EnterScene(bus);
        _rules =
        [
            new("The video stands still, and its button offers to pause it.", 15, () => OffersPause && _stillFor > StillSeconds),
            new("The video plays, and its button offers to start it.", 1.5, () => IsPlaying && !OffersPause),
            new("The video plays on under a slate.", 1.5, () => IsPlaying && ShowsSlate),
            new("The video plays on under a tutorial.", 1.5, () => IsPlaying && ShowsTutorial),
            new("A slate covers a camera clip.", 1.5, () => IsClip && ShowsSlate),
            new("The screen is turned the wrong way.", 3, () => IsLandscape != (_player is not null || ShowsTutorial)),
        ];
    }

    /// <summary>A state that may be passed through, but must not last longer than that.</summary>
    private sealed record Rule(string Fault, double Seconds, Func<bool> Holds)
    {
        /// <summary>
        /// Seconds for which the state has held without a break; one frame without it sets this
        /// back to 0. With a limit of 1.5 and frames of 0.5 s, the third frame reaches 1.5 and
        /// passes, and the fourth breaks the rule.
        /// </summary>
        private double _heldFor;

        public bool IsBrokenAfter(double delta) => (_heldFor = Holds() ? _heldFor + delta : 0) > Seconds;
    }
}
