/*
 * Builds the phone layout's navigation as one canvas: a tab bar along the bottom and two buttons
 * in the header's corners. Each widget is captured through an out variable while the tree is being
 * built, and the closing With call hands those captures to the MobileNavigationView. Tab makes a
 * tab together with its own MobileNavigationButton. The tabs are not passed to the view by name;
 * it is created with findContainedChildren set.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class NavigationTemplates
{
    /// <summary>
    /// Half of the height that the button leaves free, which centres it in the header. A header of
    /// 100 and a button of 60 would give 20.
    /// </summary>
    private const float HeaderButtonTop = (Theme.HeaderHeight - Theme.IconButtonSize) / 2;

    /// <summary>The tab buttons along the bottom, and the gear and the back button in the header's corners.</summary>
    public static SceneObject Bar() =>
        Canvas(SortingOrder.NavigationBar,
            IconButton(Icons.Back, out var back).Named("Back").Pin(Anchor.TopLeft, 26, HeaderButtonTop).Inactive(),
            IconButton(Icons.Gear, out var settings).Named("OpenSettings").Pin(Anchor.TopRight, 26, HeaderButtonTop),
            Box(
                Picture(Sprite.Draw(1, 1, canvas => canvas.DrawColor(Theme.Bar)), out var background, Fit.Stretch).Fill(),
                Divider().Dock(Edge.Top),
                Row(0,
                    Tab(TAB.Games, Icons.Games, "Games"),
                    Tab(TAB.Schedule, Icons.Schedule, "Schedule"),
                    Tab(TAB.Survey, Icons.Survey, "Surveys"),
                    Tab(TAB.Help, Icons.Help, "Help")).Fill())
            .Height(Theme.TabBarHeight).Dock(Edge.Bottom).Blocking().Group(out var group))
        .Named("NavigationBar")
        .With(new MobileNavigationView
        {
            findContainedChildren = true,
            canvasGroup = group,
            backButton = back,
            settingsButton = settings,
            backGround = background,
        });

    /// <summary>
    /// The name is both the label and the start of the object's name, so TAB.Survey yields
    /// "SurveysTab", and rewording a label renames its object.
    /// </summary>
    private static SceneObject Tab(TAB tab, Sprite icon, string name) =>
        Column(8,
            Box(
                Icon(icon, out var image, 64, Theme.DimText),
                Badge(out _).Pin(Anchor.TopLeft, 46, -14).Inactive().As(out var badge)).Size(64),
            Label(Theme.Tab, name, out var label))
        .Named($"{name}Tab").Flex().AlignSelf(Align.Stretch).AlignItems(Align.Center).Justify(Align.Center).Clickable(out _)
        .With(new MobileNavigationButton
        {
            tabSwitchSelector = tab,
            notificationIndicator = badge,
            buttonImage = image,
            buttonName = label,
            defaultColor = Theme.DimText,
            selectedColor = Theme.Accent,
            disabledColor = Theme.Line,
        });
}
