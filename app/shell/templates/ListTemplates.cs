using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>What the tabs that show a list have in common.</summary>
public static class ListTemplates
{
    private const float SpinnerSize = 104;

    /// <summary>A hidden tab: its title, and its view between the title and the navigation bar.</summary>
    public static SceneObject Tab(string title, SceneObject view, out CanvasGroup group) =>
        Canvas(SortingOrder.Page, Page(
            Row(Label(Theme.Title, title)).Height(Theme.HeaderHeight).Padding(Theme.Margin, 0),
            view.Flex(),
            Spacer(Theme.TabBarHeight)))
        .Group(out group, shown: false);

    /// <summary>A list that a pull refreshes. Its view goes on the same object, and initialises the spinner there.</summary>
    public static SceneObject Refreshable(TAB tab, out SceneObject rows, params IEnumerable<SceneObject> behind)
    {
        var scroll = new ScrollRectFaster();
        rows = Column().Padding(Theme.Margin, 0, Theme.Margin, Theme.Gap);
        return Box([.. behind, ScrollList(scroll, rows).Fill(), PullSpinner().Rect(out var spinner)]).Fill().Masked()
            .With(new ActivitySpinner { scrollRectFaster = scroll, spinner = spinner, currentTabName = tab });
    }

    /// <summary>Blank cards of these heights, which stand in for a list until its data has come.</summary>
    public static SceneObject Placeholders(params IEnumerable<float> heights) =>
        Column(heights.Select(height => Panel(Theme.Surface.WithAlpha(0.6f), Theme.Radius).Height(height)))
            .Named("Loading").Padding(Theme.Margin, 0).Dock(Edge.Top);

    /// <summary>The end of a list.</summary>
    public static SceneObject BrandingTile() =>
        Column(4,
            Label(Theme.Display with { Size = 56, Color = Theme.DimText.WithAlpha(0.55f) }, "KESTREL").Centered(),
            Label(Theme.Caption with { Color = Theme.DimText.WithAlpha(0.7f) }, "Every play. Every angle.").Centered())
        .Named("BrandingTile").Padding(0, 40);

    // It rests just above the list's mask, and turns about its middle.
    private static SceneObject PullSpinner() =>
        Box(Icon(Icons.Spinner, 64, Theme.Link)).Named("PullSpinner").Size(SpinnerSize)
            .Background(Theme.Raised, Theme.Round).Border(Theme.Line, 3)
            .Pin(Anchor.Top, y: -SpinnerSize / 2 - 4).Pivot(0.5f, 0.5f);
}
