namespace VantaraApps.KestrelBeta.Tests;

/// <summary>What a viewer does and sees on the tabs that list games.</summary>
internal static class HomeTabs
{
    extension(TestApp app)
    {
        public List<TileView> GameTiles => app.Find<GamesView>().eventListContainer.GetAllInChildren<TileView>();

        /// <summary>The names of the Games tab's rows, from the top.</summary>
        public string GameRows => string.Join(
            ' ', app.Find<GamesView>().eventListContainer.Children.Where(row => row.IsActive).Select(row => row.Name));

        /// <summary>Pulls the list that shows, and lets the answer arrive and the spinner go.</summary>
        public void PullToRefresh()
        {
            app.Drag(new(540, 1600), new(540, 900));
            app.Play(2.Seconds());
        }
    }
}
