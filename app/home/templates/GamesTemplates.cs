/*
 * Assembles the Games and Schedule tabs and the looping home music. Each tab is built from the
 * inside out: first a view that holds the method for its list, then a builder that refers to that
 * view, then an outer object whose controller refers to the builder. GamesList and ScheduleList
 * supply the rows' container, the tile methods and the loading and empty states to the view that
 * fills the list.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The Games and Schedule tabs, and the music behind them.</summary>
public static class GamesTemplates
{
    public static SceneObject GamesTab()
    {
        // GamesList is passed as a method, not called here. The view it belongs to is kept in a
        // variable because the tab, the builder and the controller all need the same one.
        var view = Box().With(new OptionalGameView { platformView = NavigationViewMap.Mobile(GamesList) });
        var tab = ListTemplates.Tab("Games", view, out var group).Named("GamesBuilder")
            .With(new GameBuilder { tab = TAB.Games, canvasGroup = group, dataView = view }, out var builder);
        return new SceneObject("Games", tab).With(new KestrelContentController { components = [builder], builders = [view] });
    }

    public static SceneObject ScheduleTab()
    {
        var view = Box().With(new OptionalScheduleView { platformView = NavigationViewMap.Mobile(ScheduleList) });
        var tab = ListTemplates.Tab("Schedule", view, out var group).Named("ScheduleBuilder")
            .With(new ScheduleBuilder { tab = TAB.Schedule, canvasGroup = group, dataView = view }, out var builder);
        // Unlike the controller of the Games tab, this one is given only the builder, not the
        // view.
        return new SceneObject("Schedule", tab).With(new ScheduleController { components = [builder] });
    }

    public static SceneObject Music()
    {
        // One source serves both as a component of the object and as the controller's
        // backgroundMusic, so the controller acts on the very source that is in the scene.
        var music = new AudioSource { Clip = Engine.Current.Audio.Load("Audio/HomeMusic"), Loop = true, Volume = 0.4f };
        return new SceneObject("Music").With(music, new AudioController { backgroundMusic = music });
    }

    /// <summary>
    /// Tiles are passed as methods, so that one can be built for each game. Among the placeholder
    /// sizes, 210 and 260 match the heights that Scheduled and Secondary set; change them together,
    /// or the list will jump when real tiles replace the placeholders.
    /// </summary>
    private static SceneObject GamesList() =>
        ListTemplates.Refreshable(TAB.Games, out var rows, ListTemplates.Placeholders(800, 210, 260, 260).As(out var loading))
            .With(new GamesView
            {
                eventListContainer = rows,
                primaryTile = TileTemplates.Primary,
                secondaryTile = TileTemplates.Secondary,
                upcomingTile = TileTemplates.Scheduled,
                upcomingGamesHeading = () => Heading("Upcoming"),
                previousGamesHeading = () => Heading("Previous games"),
                brandingTile = ListTemplates.BrandingTile,
                loadingState = loading,
                emptyState = EmptyState(Icons.Games, "No games yet", "Games appear here soon after the final whistle."),
            });

    private static SceneObject ScheduleList() =>
        ListTemplates.Refreshable(TAB.Schedule, out var rows,
            ListTemplates.Placeholders(Enumerable.Repeat(210f, 7)).As(out var loading))
            .With(new ScheduleView
            {
                eventListContainer = rows,
                scheduleTile = TileTemplates.Scheduled,
                brandingTile = ListTemplates.BrandingTile,
                loadingState = loading,
                emptyState = () => EmptyState(Icons.Schedule, "Nothing scheduled", "Pull down to look for new dates."),
            });

    private static SceneObject Heading(string text) => Row(Label(Theme.Section, text)).Named("Heading").Padding(0, 30, 0, 0);
}
