/*
 * Builds the web layout's navigation: one menu for the home screen, one for above a video, and the
 * header over the player. HomeMenu and VideoMenu differ in placement and spacing but share Tabs
 * for their buttons and Menu for the canvas and its WebMenuView. PlayerHeader stands apart, with a
 * WebPlayerNavigationView that receives its parts directly.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The web layout's menu bar, and its header over the video.</summary>
internal static class WebTemplates
{
    public const float VideoMenuHeight = 96;

    /// <summary>Along the bottom of the home screen, whose tabs keep the top for their titles.</summary>
    // Five tabs share the upright screen's width, and a name beside its badge needs nearly all of its share.
    public static SceneObject HomeMenu() =>
        Menu(Row(0, Tabs(Theme.SmallGap).Select(tab => tab.Flex())).Height(Theme.TabBarHeight).Dock(Edge.Bottom),
            lineAt: Edge.Top);

    /// <summary>
    /// The spacer takes up the free width and pushes the tabs to the right. They are not flexed
    /// here, so their padding sets the distance between them.
    /// </summary>
    public static SceneObject VideoMenu() =>
        Menu(Row(0, [Label(Theme.Headline with { Weight = FontWeight.Black }, "KESTREL"), Spacer(), .. Tabs(Theme.Gap)])
            .Height(VideoMenuHeight).Padding(171, 0, 147, 0).Dock(Edge.Top), lineAt: Edge.Bottom);

    /// <summary>
    /// The title flexes and may shrink, so a long one gives way before the buttons on either side
    /// do. The row starts inactive and is passed to the view as its panel.
    /// </summary>
    public static SceneObject PlayerHeader() =>
        Canvas(SortingOrder.PlayerBar,
            Row(Theme.SmallGap,
                IconButton(Icons.Close, out _, out var closeIcon).Named("WebClose")
                    .With(new KestrelMediaButton { mediaButtonEvents = MediaButtonEvents.CLOSE_VIDEO_PLAY }, out var close),
                Label(Theme.Name, out var title).Shrinking().Flex(),
                TextButton("All games", out _).Group(out var links)
                    .With(new WebNavigationMenuButton { tabSwitchSelector = TAB.Games }, out var allGames))
            .Named("WebHeader").Size(1920, 132).Padding(18, 0).Pin(Anchor.Top).Inactive().Rect(out var panel))
        .With(new WebPlayerNavigationView
        {
            components = [close, allGames],
            panel = panel,
            relatedContent = links,
            eventInfo = title,
            closeButton = close,
            closeIcon = closeIcon,
            closeButtonSprites = [Icons.Close, Icons.Back],
            closeButtonDimension = new(Theme.IconButtonSize, Theme.IconButtonSize),
        });

    /// <summary>
    /// lineAt is the edge that faces the content: the top of a bar at the bottom, the bottom of one
    /// at the top. The group covers the bar, not the canvas around it.
    /// </summary>
    private static SceneObject Menu(SceneObject bar, Edge lineAt) =>
        Canvas(SortingOrder.NavigationBar, bar.Add(Divider().Dock(lineAt)).Background(Theme.Bar).Blocking().Group(out var group))
            .Named("WebMenu").With(new WebMenuView { findContainedChildren = true, canvasGroup = group });

    /// <summary>
    /// Each call builds new buttons, so the two menus never share a badge or an underline.
    /// </summary>
    private static SceneObject[] Tabs(float padding) =>
    [
        Tab(TAB.Games, "Games", padding), Tab(TAB.Schedule, "Schedule", padding), Tab(TAB.Survey, "Surveys", padding),
        Tab(TAB.Help, "Help", padding), Tab(TAB.Settings, "Settings", padding),
    ];

    /// <summary>
    /// Badge and underline both start inactive and are left to the WebNavigationMenuButton, which
    /// gets them together with the tab it stands for.
    /// </summary>
    private static SceneObject Tab(TAB tab, string name, float padding) =>
        Row(8,
            Label(Theme.Name with { Size = 32 }, name),
            Badge(out _).Inactive().As(out var badge),
            Panel(Theme.Accent, Theme.Round).Height(8).Dock(Edge.Bottom, 14, 24).Inactive().As(out var underline))
        .Named($"{name}Tab").Padding(padding, 0).Justify(Align.Center).AlignSelf(Align.Stretch).Clickable(out _)
        .With(new WebNavigationMenuButton
        {
            tabSwitchSelector = tab,
            notificationIndicator = badge,
            selectorUnderLine = underline,
        });
}
