namespace VantaraApps.KestrelBeta.Tests;

internal static class CameraWords
{
    extension(TestApp app)
    {
        /// <summary>Taps a card and waits for its clip. Gives the position at which the former stream was left.</summary>
        public TimeSpan PlayClip(string card)
        {
            app.WaitFor(card);
            var former = app.Player;
            app.Tap(app.CardsInSight().First(info => info.ShownName == card));
            app.RunUntil(() => app.Players.Current is { } clip && clip != former);
            app.WaitForPicture();
            return TimeSpan.FromMilliseconds(former.Position);
        }

        public List<PlayerInfo> CardsInSight() =>
            [.. app.InSight().Select(seen => seen.Graphic.SceneObject.Get<PlayerInfo>()).OfType<PlayerInfo>().Distinct()];

        public List<string> Cards() => [.. app.CardsInSight().Select(card => card.ShownName)];
    }
}
