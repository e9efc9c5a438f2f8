/*
 * Builds the scene nodes of the timeline: its controller, the bar of big-play markers and the list
 * of plays, each wrapped around the component that runs it. Markers, rows and the list itself are
 * passed as functions, so they are built when a component calls for them and not along with the
 * tree. The web flag chooses the list's zoom, its place and whether it can change sides. Out
 * variables carry inner elements to the component that needs them, so they have to be filled
 * before its initializer reads them.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The timeline controller, the big-play markers and the list of plays.</summary>
public static class TimelineTemplates
{
    /// <summary>
    /// RowHeight is both the height of a row's main line and the height at which the list's frame
    /// starts.
    /// </summary>
    private const float RowHeight = 112, TitleHeight = 84, Foot = 12, AboveBottomBar = 210;

    /// <summary>
    /// The builder sits on the same node that it receives as dataView, and the controller on the
    /// node above, which can list the builder because the inner With has already filled it.
    /// </summary>
    public static SceneObject Controller()
    {
        var view = Box(Box().Group(out var group)).With(new TimeLineGame { rootCanvasGroup = group });
        return new SceneObject("Timeline", view.With(new TimeLineBuilder { dataView = view }, out var builder))
            .With(new TimeLineController { components = [builder] });
    }

    public static SceneObject MarkerBar() => Box().Named("GameBar").With(new TimeLineGameView { markerTemplate = Marker });

    /// <summary>
    /// The lambda keeps the web flag, and List runs each time mobileView is called.
    /// </summary>
    public static SceneObject PlayList(bool web) =>
        new SceneObject("PlayList", Templates.Holding(new VerticalTimelineBuilder { mobileView = () => List(web) }))
            .With(new TimeLineContainer { findContainedChildren = true });

    /// <summary>
    /// Attach ends the chain with the component instead of the node, which gives markerTemplate the
    /// type it returns.
    /// </summary>
    private static DiamondButton Marker() =>
        Box(Icon(Icons.Diamond, 48, Theme.Highlight)).Named("BigPlay").Rounded(Theme.Round).Clickable(out _)
            .Attach(new DiamondButton());

    private static SceneObject List(bool web)
    {
        // The phone layout plays full screen without ever saying so: its stage makes up for the list's minimized scale.
        var zoom = web ? 1 : VerticalTimelineResize.FullScreenScale / VerticalTimelineResize.MinimizedScale;
        // The stage is later scaled by zoom, so the phone's offsets are divided by it first: 40 /
        // zoom × zoom is 40 units on the canvas again.
        var place = web ? new Vector2(16, AboveBottomBar + WebTemplates.VideoMenuHeight) : new Vector2(40, AboveBottomBar) / zoom;
        // One object serves both the visible list and the view's scrollRect, so the view controls
        // the list that is shown.
        var scroll = new ScrollView { Movement = ScrollMovement.Clamped };
        // The negative insets let the panel reach past the frame, 84 units up behind the title and
        // 12 down: 112 + 84 + 12 = 208 in all. The title's pivot at its lower edge stands it on
        // top of the frame. The group starts hidden.
        var frame = Box(
                Panel(Theme.Bar, Theme.Radius).Border(Theme.Line).Blocking()
                    .Fill(top: -TitleHeight, bottom: -Foot),
                Row(Label(Theme.Section, "Plays"), Spacer(), IconButton(Icons.Close, out var close, 72).Named("ClosePlayList"))
                    .Padding(Theme.Gap, 0, Theme.Gap, 0).Size(0, TitleHeight).Pin(Anchor.TopLeft).Pivot(0.5f, 0)
                    .Rect(out var title),
                ScrollList(scroll, Column(0)).Fill())
            .Named("Plays").Size(576, RowHeight).Pin(Anchor.BottomRight, place.X, place.Y).Group(out var group, shown: false);
        frame.With(new VerticalTimelineResize(frame.Transform), out var resize);
        if (!web)
        {
            // Read after Pin has placed the frame. The right-hand place keeps this y and changes
            // only x, in units of the stage before zoom.
            var left = frame.Transform.AnchoredPosition;
            frame.With(new VerticalTimelineOrientation(frame.Transform) { leftSide = left, rightSide = left with { X = -52 } });
        }

        // Divided here and multiplied by the scale below, the stage still fills 1920 × 1080; a
        // zoom of 2 would make it 960 × 540 at double size.
        var stage = Box(frame).Size(1920 / zoom, 1080 / zoom).Pin(Anchor.BottomRight);
        stage.Transform.LocalScale = new Vector3(zoom);
        return Canvas(SortingOrder.PlayList, stage).Expose(out Canvas canvas).With(new VerticalTimelineView
        {
            timelineCanvasGroup = group,
            scrollRect = scroll,
            playTile = PlayRow,
            verticalTimelineTransform = frame.Transform,
            verticalTimelineTitle = title,
            canvasTransform = canvas,
            verticalTimeLineResize = resize,
            closeButton = close,
        });
    }

    /// <summary>
    /// The description, the marker diamond, the background and the up arrow start inactive, which
    /// is the closed row. The pivot at the top edge lets the row grow downwards when the
    /// description opens.
    /// </summary>
    private static PlayListInfo PlayRow() =>
        Column(0,
            Panel(Theme.Raised).Fill(left: Theme.LineWidth, right: Theme.LineWidth).Inactive().As(out var background),
            Divider().Dock(Edge.Top),
            Row(18,
                TeamLogoView.Create(68, out var logo),
                Column(2,
                    Plain(Theme.Name with { Size = 33, Shrinks = true }, out var title),
                    Row(Theme.SmallGap,
                        Plain(Theme.Caption with { Size = 28 }, out var clock),
                        Icon(Icons.Diamond, 26, Theme.Highlight).Inactive().As(out var diamond))).Flex(),
                Stack(Icon(Icons.Play, out var icon, 32)).Size(56).Background(Theme.Accent, Theme.Round),
                Box(
                    Icon(Icons.ChevronDown, 40, Theme.DimText).As(out var expand),
                    Icon(Icons.ChevronUp, 40).Inactive().As(out var shrink))
                .Named("Details").Size(68).Rounded(Theme.Round).Clickable(out var details))
            .Height(RowHeight).Padding(Theme.Gap, 0, 32, 0).Clickable(out var jump),
            Column(Plain(Theme.Body with { Size = 28, Color = Theme.Text }, out var description).Wrapped(maxLines: 5))
                .Padding(Theme.Gap, 0, 32, 20).Inactive().As(out var panel))
        .Named("PlayRow").Pivot(0.5f, 1)
        .Attach(new PlayListInfo
        {
            quarterTIme = clock,
            playTitle = title,
            descriptionText = description,
            TeamLogo = logo,
            playListBtn = jump,
            descriptionBtn = details,
            contentObject = panel,
            expandtnObject = expand,
            shrinkBtnObject = shrink,
            diamondIndicator = diamond,
            backgroundObject = background,
            playBtnIcon = icon,
            playSprite = Icons.Replay,
            pauseSprite = Icons.Play,
        });

    private static SceneObject Plain(TextStyle style, out Label label)
    {
        var node = Label(style, out label);
        // Titles, clocks and descriptions are shown as written, with any tags in them left as
        // plain characters.
        label.IsRich = false;
        return node;
    }
}
