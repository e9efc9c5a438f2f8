/*
 * Builds the object tree of the playback overlay and wires its pieces into one
 * KestrelVideoPlayhead. Controller has Overlay build the tree once; the smaller methods each make
 * a part and pass its components back through out parameters. Overlay sets those on the playhead
 * last, because the root must be complete before its components are collected.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraApps.KestrelBeta.MediaButtonEvents;

namespace VantaraApps.KestrelBeta;

/// <summary>The playback overlay, laid out for full screen: the transport in the middle, the scrub bar below.</summary>
public static class OverlayTemplates
{
    private const float PlaySize = 156, SkipSize = 104, BarButtonSize = 96;
    /// <summary>
    /// TrackInset is the space at both ends of the track, and the lines are heights from the bar's
    /// bottom. Buttons and track subtract half their height to centre on theirs; the marker bar
    /// does not.
    /// </summary>
    private const float TrackInset = 170, TrackLine = 128, MarkerLine = 178, ButtonLine = 55;
    // Midway between a slate's frame line and the bottom of its tallest centre card.
    private const float SlateTransportLine = 130;

    /// <summary>
    /// Both are the background colour and differ only in alpha, so a gradient between them fades
    /// without a change of hue.
    /// </summary>
    private static readonly Color _shade = Theme.Background.WithAlpha(0.85f), _clear = Theme.Background.WithAlpha(0);

    /// <summary>Hands the overlay out to those that work one of its buttons; the controller brings it into the scene.</summary>
    public static KestrelVideoPlayheadController Controller(bool web, out KestrelVideoPlayhead overlay)
    {
        // Built here and not in the lambda, so that the overlay handed out is the one the map
        // returns.
        var view = Overlay(web).Expose(out overlay);
        return new KestrelVideoPlayheadController { platformView = NavigationViewMap.Mobile(() => view) };
    }

    private static SceneObject Overlay(bool web)
    {
        // Stays null outside the web layout; the playhead then skips the toggle's click handler
        // and icon.
        Button? resize = null;
        var transport = Row(48,
            Skip(Icons.Previous, new KestrelMediaButton { mediaButtonEvents = GO_TO_PREV_VIDEO }, "Previous", out var previous),
            Skip(Icons.Rewind, new RewindButton { mediaButtonEvents = VIDEO_REWIND }, "Rewind", out var rewind),
            PlayOrPause(out var playIcon, out var replayText),
            Skip(Icons.FastForward, new FastFwdButton { mediaButtonEvents = VIDEO_FAST_FORWARD }, "FastForward",
                out var forward),
            Skip(Icons.Next, new KestrelMediaButton { mediaButtonEvents = GO_TO_NEXT_VIDEO }, "Next", out var next));

        // SlowMotion starts inactive. OnPlay shows it for a clip and Captions for a game, so the
        // row holds one of the two at a time.
        List<SceneObject> options =
        [
            Option(Icons.Captions, "Captions",
                new ShowClosedCaptionMediaButton { mediaButtonEvents = SHOW_CLOSED_CAPTION },
                new HideClosedCaptionMediaButton { mediaButtonEvents = HIDE_CLOSED_CAPTION }).Group(out var captions),
            Option(Icons.List, "PlayList",
                new ShowVerticalTimelineButton { mediaButtonEvents = SHOW_VERTICAL_TIMELINE },
                new HideVerticalTimelineButton { mediaButtonEvents = HIDE_VERTICAL_TIMELINE }).Group(out var playList),
            Option(Icons.SlowMotion, "SlowMotion",
                new ShowSlowMotionMediaButton { mediaButtonEvents = ENABLE_SLOWMOTION },
                new HideSlowMotionMediaButton { mediaButtonEvents = DISABLE_SLOWMOTION }).Inactive().As(out var slowMotion),
        ];
        if (web)
            options.Add(IconButton(Icons.FullScreen, out resize, BarButtonSize).Named("SizeToggle"));

        // The back-stop comes first so that it lies behind the buttons. SlateClearance shifts the
        // transport by 130 minus half the card's height, so a card 800 high moves it 270 down.
        var root = Canvas(SortingOrder.Overlay,
            BackStop(out var backStop),
            transport.Named("Transport").Pin(Anchor.Center).Group(out var center)
                .With(new SlateClearance(SlateTransportLine)),
            BottomBar(options, out var scrubBar, out var sound).Group(out var bottom),

            // The web layout's header has a close button of its own.
            Box(CloseButton(out var close)).Fill().Group(out _, shown: !web));

        // The component list is read before With attaches the playhead, so the playhead is not in
        // it. Inactive objects count, since the Play button starts hidden; the sound controller is
        // left out because the playhead's Init initialises it. Sprite order matters: OnPlay takes
        // the first close icon for a game and the second for a clip.
        return root.Named("Overlay").With(new KestrelVideoPlayhead
        {
            components = [.. root.GetAllInChildren<BasicSceneComponent>(includeInactive: true).Where(each => each != sound)],
            backStop = backStop,
            closePlay = close,
            playheadUIBottom = bottom,
            playheadUICenter = center,
            slowMotionBtn = slowMotion,
            closeCaptionBtn = captions,
            verticalButtonUI = playList,
            previousButtonUI = previous,
            rewindButtonUI = rewind,
            fastForwardUI = forward,
            nextButtonUI = next,
            playButton = playIcon,
            playButtonSprites = [Icons.Play, Icons.Replay],
            replayText = replayText,
            sliderController = scrubBar,
            kestrelSoundController = sound,
            closeButtonSprites = [Icons.Close, Icons.Back],
            closeButtonDimension = new Vector2(68),
            arrowButtonDimension = new Vector2(62),
            mediaPlayerResize = resize,
            fullScreen = Icons.FullScreen,
            fullScreenExit = Icons.Minimize,
        });
    }

    /// <summary>
    /// The shades are children of the back-stop, so they vanish with it when the controls hide. The
    /// box itself fills the screen, so a tap between the shades counts too.
    /// </summary>
    private static SceneObject BackStop(out KestrelMediaButton backStop) =>
        Box(
            Box().Gradient(_shade, _clear).Height(200).Dock(Edge.Top),
            Box().Gradient(_clear, _shade).Height(300).Dock(Edge.Bottom))
        .Named("BackStop").Fill().Touchable(out _)
        .With(new KestrelMediaButton { mediaButtonEvents = VIDEO_SCREEN_CLICK }, out backStop);

    /// <summary>
    /// OnPlay changes the icon through this object's first child, so nothing may be put in front of
    /// it.
    /// </summary>
    private static SceneObject CloseButton(out KestrelMediaButton close) =>
        IconButton(Icons.Close, out _, 110).Named("Close").Pin(Anchor.TopLeft, 15, 11)
            .With(new KestrelMediaButton { mediaButtonEvents = CLOSE_VIDEO_PLAY }, out close);

    /// <summary>
    /// The button gets a canvas group of its own, apart from the transport's, so that it can be
    /// disabled alone.
    /// </summary>
    private static SceneObject Skip(Sprite icon, KestrelMediaButton button, string name, out CanvasGroup group) =>
        RoundButton(icon, out _, SkipSize).Named(name).Group(out group).With(button);

    /// <summary>
    /// Play and Pause share one place, with Pause active at first. The replay label is centred 128
    /// from the button's centre, which is 50 past the edge of a button 156 high.
    /// </summary>
    private static SceneObject PlayOrPause(out Image playIcon, out SceneObject replayText) =>
        Box(
            RoundButton(Icons.Play, out _, out playIcon, PlaySize).Named("Play").Inactive()
                .With(new PlayButton { mediaButtonEvents = VIDEO_PLAY }),
            RoundButton(Icons.Pause, out _, PlaySize).Named("Pause").With(new PauseButton { mediaButtonEvents = VIDEO_PAUSE }),
            Stack(Label(Theme.Name, "Replay")).Padding(28, 10).Background(Theme.Glass, Theme.Round)
                .Pin(Anchor.Center, 0, -128).Inactive().As(out replayText))
        .Size(PlaySize);

    /// <summary>Two buttons that take turns: one to switch the option on, and a lit one to switch it off.</summary>
    private static SceneObject Option(Sprite icon, string name, KestrelMediaButton on, KestrelMediaButton off) =>
        Box(
            IconButton(icon, out _, BarButtonSize).Named("Show" + name).With(on),
            IconButton(icon, out _, BarButtonSize).Size(84, 68).Background(Theme.Accent, 20).Named("Hide" + name)
                .Inactive().With(off))
        .Size(BarButtonSize);

    /// <summary>
    /// The buttons are pinned at 55 - 48 = 7 above the bottom, which puts their centres on
    /// ButtonLine. The playhead takes the place and size set here as its full-screen view.
    /// </summary>
    private static SceneObject BottomBar(
        IEnumerable<SceneObject> options, out KestrelSliderController scrubBar, out KestrelSoundController sound) =>
        Box(
            Volume(out sound).Pin(Anchor.BottomLeft, 22, ButtonLine - BarButtonSize / 2),
            Row(16, options).Pin(Anchor.BottomRight, 28, ButtonLine - BarButtonSize / 2),
            ScrubBar(out scrubBar),
            TimelineTemplates.MarkerBar().Dock(Edge.Bottom, MarkerLine, TrackInset))
        .Named("BottomBar").Size(1920, 210).Pin(Anchor.Bottom);

    /// <summary>
    /// The time labels reach 10 + 156 = 166 in from each side and so clear the track, which starts
    /// at 170.
    /// </summary>
    private static SceneObject ScrubBar(out KestrelSliderController scrubBar)
    {
        const float height = 50;
        var track = Slider(out var slider).Named("ScrubBar").Fill(left: TrackInset, right: TrackInset);
        var cursor = slider.Handle!.SceneObject.Blocking();
        return Box(
                Label(Theme.Clock, out var current).Centered().Width(156).Pin(Anchor.Left, 10),
                Label(Theme.Clock, out var total).Centered().Width(156).Pin(Anchor.Right, 10),
                track)
            .Height(height).Dock(Edge.Bottom, TrackLine - height / 2)
            .With(new KestrelSliderController
            {
                slider = slider,
                sliderCollider = track.Attach(new BoxCollider { FitsRect = true }),
                cursorCollider = cursor.Attach(new BoxCollider { FitsRect = true }),
                playTimeCurrentText = current,
                playTimeTotalText = total,
            }, out scrubBar);
    }

    /// <summary>
    /// The audio source is attached first because the controller takes it as a value. The button
    /// starts with the same sprite as unmuteIcon.
    /// </summary>
    private static SceneObject Volume(out KestrelSoundController sound) =>
        Row(Theme.SmallGap,
            IconButton(Icons.Volume, out var mute, out var icon, BarButtonSize).Named("Mute"),
            Slider(out var slider, Theme.Text, handleSize: 24).Named("Volume").Width(180))
        .With(new AudioSource(), out var source)
        .With(new KestrelSoundController
        {
            slider = slider,
            sound = mute,
            SoundIcon = icon,
            muteIcon = Icons.Mute,
            unmuteIcon = Icons.Volume,
            audioSource = source,
        }, out sound);
}
