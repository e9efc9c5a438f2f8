namespace VantaraApps.KestrelBeta.Tests;

internal static class TimelineWords
{
    extension(TestApp app)
    {
        /// <summary>Where the latest seek of the current stream went, in milliseconds.</summary>
        public long? LandedAt => app.Player.Seeks is [.., var last] ? (long)last.TotalMilliseconds : null;

        public bool ShowsSlate => app.Find<ISlateController>().isSlateEnabled;

        /// <summary>Plays the featured game's film as another game, with that timeline or with none.</summary>
        public void PlayAnotherGame(TestGame? game, TimeSpan length)
        {
            var film = (KestrelBetaContentDataModel)app.Find<IMediaPlayerController>().CurrentContent!;
            var other = JsonConvert.DeserializeObject<KestrelBetaContentDataModel>(JsonConvert.SerializeObject(film))!;
            (other.id, other.gameId) = ("another", "another");
            other.timelineFileUrl = game is null ? null : film.timelineFileUrl!.Replace("timeline.json", "another.json");
            if (game is not null)
                app.Backend.Media.Replace(other.timelineFileUrl!, game.TimelineJson);
            app.Players.Default.Length = length;
            app.Send(TokenEvents.TokenizeAndPlay, new VideoEventArgs(other, other.gameId));
            app.Play(1.Seconds());
        }
    }
}
