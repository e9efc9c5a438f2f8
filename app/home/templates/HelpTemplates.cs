/*
 * Builds the Help tab and its scrolling page. Tab makes an empty frame whose HelpBuilder holds
 * HelpPage as a method. HelpPage stacks three entries, the shared article strip and the branding
 * tile, and gives the parts that react to taps to one HelpView.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class HelpTemplates
{
    public static SceneObject Tab() =>
        ListTemplates.Tab("Help", Box(), out _).Named("HelpBuilder")
            .With(new HelpBuilder { tab = TAB.Help, platformView = NavigationViewMap.Mobile(HelpPage) });

    /// <summary>
    /// The rows are arguments, so they are built before With runs and their out variables are set
    /// when HelpView takes them. The top and bottom insets keep the list clear of the header and
    /// the tab bar.
    /// </summary>
    private static SceneObject HelpPage() =>
        ScrollList(new ScrollView(), Column(
                Entry(Icons.Help, "FAQ", "Answers to common questions", Icons.ChevronRight).Expose(out Button faq),
                Entry(Icons.Play, "Tutorials", "See how the player works", Icons.ChevronRight)
                    .With(new Tutorials(), out var tutorials),
                Entry(Icons.Mail, "Customer support", "Opens in your browser", Icons.Link).With(new HelpLink(), out var support),
                Row(Label(Theme.Section, "Information")).Padding(0, 30, 0, 0),
                ArticleTemplates.Strip(out var articles),
                ListTemplates.BrandingTile())
            .Padding(Theme.Margin, 0, Theme.Margin, Theme.Gap))
        .Fill(top: Theme.HeaderHeight, bottom: Theme.TabBarHeight)
        .With(new HelpView { articleSelection = articles, helpLink = support, tutorials = tutorials, faqButton = faq });

    /// <summary>
    /// The button is dropped here, but it stays on the row: the FAQ entry gets it back through
    /// Expose, while the other two attach a component to the same row.
    /// </summary>
    private static SceneObject Entry(Sprite icon, string title, string caption, Sprite arrow) =>
        Row(32,
            Stack(Icon(icon, 56, Theme.Link)).Size(104).Background(Theme.Accent.WithAlpha(0.16f), Theme.Round),
            Column(4, Label(Theme.Headline, title), Label(Theme.Caption, caption)).Flex(),
            Icon(arrow, 48, Theme.DimText))
        .Height(172).Padding(Theme.Padding, 0).Background(Theme.Surface, Theme.Radius).Clickable(out _);
}
