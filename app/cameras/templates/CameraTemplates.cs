/*
 * Assembles the canvas of the camera panel from one or two card menus and the chosen-camera label,
 * then hands these parts to the view component that runs them. List and grid come from the same
 * helper, measured by the layout's Room. On the phone the grid is settled when the panel is
 * created, whereas the web layout builds list and grid together and leaves the choice to its view.
 * Panels start faded out and menus inactive, so both have to be switched on before a card is seen.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The camera panel at the left of the video, in both layouts.</summary>
public static class CameraTemplates
{
    private const float Margin = 40, Gap = 18, ButtonHeight = 72, GridHeight = 590;
    private const int CardsInView = 4;

    // The web layout's is smaller and lower: it has to fit between the bars of the minimized picture.
    private static readonly Room _phone = new(Top: 170, ListWidth: 380, CardHeight: 132, GridWidth: 480);
    private static readonly Room _web = new(Top: 216, ListWidth: 344, CardHeight: 110, GridWidth: 444);

    /// <summary>
    /// The layouts are passed as functions, so a panel is built only when
    /// UserSelectableBuilder.Init picks the one for the viewer's group.
    /// </summary>
    public static SceneObject Builder() => Templates.Holding(new UserSelectableBuilder
    {
        mobileView = () => PhonePanel(grid: null),
        mobileGridView = () => PhonePanel(GridMenu(_phone)),
    });

    public static SceneObject WebPanel()
    {
        var (list, grid) = (ListMenu(_web), GridMenu(_web));

        // The view moves the list by the menu bar's share of the parent's height, twice: half the screen makes that the
        // picture's inset. Shrinking about this pivot brings the grid to the same edge.
        var panel = Box(list.selectablePanel, Box(GridParts(grid)).Fill().Group(out var gridGroup))
            .Fill().Pivot(0.45f, 0.5f).Group(out var group, shown: false);
        // The label is a sibling of the panel, not a child, so the view can fade, move or shrink
        // the panel without affecting it, and places the label separately.
        return Canvas(SortingOrder.CameraPanel,
                Box(panel).Height(540).Dock(Edge.Top),
                CameraCards.ChosenLabel(out var label).Pin(Anchor.TopRight, Margin, 310))
            .Named("CameraPanel")
            .With(new UserSelectableWebView
            {
                Normal = list,
                Grid = grid,
                userSelectable = group,
                userSelectableNormal = gridGroup,
                userSelectableId = label,
            });
    }

    public static SceneObject PositionMonitor() =>
        Canvas(SortingOrder.CameraPanel,
            Column(4, Label(Theme.Caption, out var position), Label(Theme.Caption, out var slate)).Pin(Anchor.Top, 0, 130))
        .With(new ContentPositionMonitor { positionDisplay = position, slateDisplay = slate });

    private static SceneObject PhonePanel(CameraMenu? grid)
    {
        var list = ListMenu(_phone);
        return Canvas(SortingOrder.CameraPanel,
                Box(Parts(list, grid)).Fill().Group(out var group, shown: false),
                CameraCards.ChosenLabel(out var label).Pin(Anchor.TopRight, Margin, _phone.Top))
            .Named("CameraPanel")
            .With(new UserSelectableMobileView { Normal = list, Grid = grid, userSelectable = group, userSelectableId = label });
    }

    private static IEnumerable<SceneObject> Parts(CameraMenu list, CameraMenu? grid) =>
        [list.selectablePanel, .. GridParts(grid)];

    /// <summary>
    /// Without a grid both entries are null and OfType drops them, which leaves an empty sequence.
    /// </summary>
    private static IEnumerable<SceneObject> GridParts(CameraMenu? grid) =>
        new[] { grid?.selectablePanel, grid?.opener?.SceneObject }.OfType<SceneObject>();

    /// <summary>
    /// Four cards fit exactly with the chip below them: each card brings one gap, and the last gap
    /// stands before the chip. On the web that is 4 * (110 + 18) + 72 = 584, on the phone 672. A
    /// fifth card exceeds it, and FitToCards then turns scrolling on.
    /// </summary>
    private static CameraMenu ListMenu(Room room) => Menu(
        Column(Gap).Named("CameraList"), () => CameraCards.ListCard(room.CardHeight), room.ListWidth,
        room.Top, CardsInView * (room.CardHeight + Gap) + ButtonHeight);

    /// <summary>
    /// The opener takes the list's top, and the grid starts one button and one gap lower: at 260 on
    /// the phone and 306 on the web.
    /// </summary>
    private static CameraMenu GridMenu(Room room) => Menu(
        Grid(2).Gap(Gap).Named("CameraGrid"), CameraCards.GridCard, room.GridWidth,
        room.Top + ButtonHeight + Gap, GridHeight, Opener(room.Top));

    private static CameraMenu Menu(
        SceneObject cards, Func<SceneObject> card, float width, float top, float maxHeight, Toggle? opener = null)
    {
        var scroll = new ScrollView();
        // The chip lies beside the card container, not in it, so rebuilding the cards leaves it in
        // place while it still scrolls with them. Its own canvas group lets the view dim it alone.
        var content = Column(Gap,
            cards.With(new ContentAction(), out var parent),
            Chip(Label(Theme.Tab, "Next play").Tint(Theme.Text), Icon(Icons.Next, 34))
                .Named("NextPlayCard").AlignSelf(Align.Start).Clickable(out var next).Group(out var nextGroup));
        return new CameraMenu
        {
            selectablePanel = ScrollList(scroll, content).Size(width, maxHeight).Pin(Anchor.TopLeft, Margin, top).Inactive(),
            selectableMenu = scroll,
            cardTemplate = card,
            contentActionModel = parent,
            nextPlayBtn = next,
            nextPlayBtnCanvas = nextGroup,
            maxHeight = maxHeight,
            opener = opener,
        };
    }

    private static Toggle Opener(float top) =>
        Chip(Icon(Icons.Camera, 42), Label(Theme.Tab, "Cameras").Tint(Theme.Text), Icon(Icons.ChevronDown, out var arrow, 36))
            .Pin(Anchor.TopLeft, Margin, top).Inactive()
            .Attach(new Toggle().Showing(isOpen => arrow.Sprite = isOpen ? Icons.ChevronUp : Icons.ChevronDown));

    private static SceneObject Chip(params IEnumerable<SceneObject> children) =>
        Row(14, children).Height(ButtonHeight).Padding(28, 0)
            .Background(CameraCards.Glass, Theme.Round).Border(CameraCards.Outline);

    private sealed record Room(float Top, float ListWidth, float CardHeight, float GridWidth);
}
