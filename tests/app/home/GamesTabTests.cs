/*
 * Tests the Games tab through a running app: its rows, tiles, pictures, scores and music, and the
 * alert after a failed fetch. The tests edit the backend's documents either in Before, so that the
 * first fetch finds the change, or later, followed by PullToRefresh to fetch again. Results are
 * mostly read from GameRows and GameTiles, and a tile object kept across a refresh shows what a
 * reused tile still holds. The demo catalogue gives an ordinary viewer three game tiles.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class GamesTabTests
{
    private const string FeaturedCut = "irn-at-hbr-cut";
    private const string AllSections = "PrimaryTile Heading ScheduleTile Heading SecondaryTile SecondaryTile BrandingTile";

    [Fact]
    public void The_sections_follow_the_catalogue_and_the_schedule_as_they_empty_and_fill_again()
    {
        using var app = TestApp.SignedIn();
        var documents = app.Backend.Documents;
        var featured = app.GameTiles[0];
        app.Play(2.Seconds());
        Assert.Equal(AllSections, app.GameRows);
        Assert.True(app.Shows("Summit Moose"));

        // Takes out the games behind both SecondaryTile rows, so the heading above them has to go
        // too.
        documents.EditContent(games => games.RemoveRange(1, 2));
        app.PullToRefresh();
        Assert.Equal("PrimaryTile Heading ScheduleTile BrandingTile", app.GameRows);
        // The same tile object must still stand, which shows that a refresh reuses tiles instead
        // of building new ones.
        Assert.Same(featured, Assert.Single(app.GameTiles));

        (documents.Content, documents.Schedule) = ("{}", """{ "game": [] }""");
        // PullToRefresh drags the list that shows, so one pull on the schedule has to empty the
        // rows of the Games tab as well.
        app.Tap("Schedule");
        app.PullToRefresh();
        Assert.True(app.Shows("Nothing scheduled"));
        Assert.Equal("Empty BrandingTile", app.GameRows);

        (documents.Content, documents.Schedule) = (null, null);
        // Setting the documents to null brings the demo ones back, as the check for the full set
        // of rows confirms.
        app.PullToRefresh();
        Assert.Equal(AllSections, app.GameRows);
    }

    [Fact]
    public void A_watched_game_shows_its_progress_and_leaves_the_badge_and_a_reused_tile_forgets_both_that_and_its_picture()
    {
        using var app = TestApp.SignedIn();
        app.Play(2.Seconds());
        var badges = app.Hear(NavigationEvents.NewContents);
        var tile = app.GameTiles[0];
        var profile = app.Find<IKestrelUserProfileController>();
        profile.SetWatchDuration(Games.FeaturedId, FeaturedCut, 30_000);
        profile.SetWatchDuration("mes-at-sum", "mes-at-sum-cut", 5_000);
        var picture = File.ReadAllBytes(Path.Combine(Repository.DemoMedia, "irn-at-hbr/cut/thumbnail.jpg"));
        // The picture for the first game arrives only after 10 seconds. Two refreshes of 2 seconds
        // and 7 seconds of play make about 11, so it lands when the tile already belongs to
        // another game and must not appear there.
        app.Http.Answer("late.jpg", _ => new HttpAnswer(200, picture), after: 10.Seconds());
        app.Http.Stall("never.jpg");
        app.Backend.Documents.EditContent(
            games => games[0]!["content"]![0]!["contentThumbnailUrl"] = "https://cdn.example/late.jpg");
        app.PullToRefresh();
        // 30,000 ms shown as 0.25 means that the cut runs for 120 seconds.
        Assert.Equal((0.25f, false), (tile.watchPercentageSlider.Value, tile.newIcon!.IsActive));
        // Three games less the two watched leave one new. Only events sent by GamesView count
        // here, and the last of them holds the present number.
        Assert.Equal(1, ((NewContentsEventArgs)badges.Last(heard => heard.Sender is GamesView).Args!).newContents);

        app.Backend.Documents.EditContent(games =>
        {
            games.RemoveAt(0);
            games[0]!["content"]![0]!["contentThumbnailUrl"] = "https://cdn.example/never.jpg";
            // With no readable length there is no share to work out from the 5,000 ms watched, so
            // the slider must fall to 0 and not keep the earlier 0.25.
            games[0]!["content"]![0]!["totalVideoDuration"] = "unknown";
        });
        app.PullToRefresh();
        app.Play(7.Seconds());

        // Proves that the kept tile now shows the second game; otherwise the two checks below
        // would say nothing about reuse.
        Assert.Equal("mes-at-sum-cut", tile.caption1!.Text);
        Assert.Equal(0, tile.watchPercentageSlider.Value);
        Assert.Null(tile.tileImage.Sprite);
    }

    /// <summary>
    /// The cut runs for 120,000 ms, so 118,800 is 99 percent of it: from there on the game counts
    /// as watched through and its place returns to 0, while one millisecond less is kept.
    /// </summary>
    [Theory]
    [InlineData(118_799, 118_799)]
    [InlineData(118_800, 0)]
    public void A_tap_stops_the_music_and_plays_the_game_which_starts_afresh_once_watched_through(long watched, long kept)
    {
        using var app = TestApp.SignedIn();
        var profile = app.Find<IKestrelUserProfileController>();
        var music = app.Find<AudioController>().backgroundMusic!;
        profile.SetWatchDuration(Games.FeaturedId, FeaturedCut, watched);
        Assert.True(music.IsPlaying);

        app.Tap("PrimaryTile");

        Assert.False(music.IsPlaying);
        Assert.Equal(kept, profile.GetWatchDuration(Games.FeaturedId, FeaturedCut));
        app.WaitForPicture();
        Assert.Equal((SceneNames.Video, true), (app.Scene, app.Engine.Screen.IsLandscape));
    }

    [Fact]
    public void The_switches_hide_the_scores_and_stop_the_music_at_once()
    {
        using var app = TestApp.SignedIn();
        // The score must show first, or its absence later would prove nothing.
        Assert.True(app.Shows("24"));

        app.Send(SettingsEvents.HideScoreToggled, new SettingEventArgs(true));
        app.Send(SettingsEvents.BackgroundMusicToggled, new SettingEventArgs(false));
        app.Step();

        Assert.False(app.Shows("24") || app.Shows("17"));
        Assert.False(app.Find<AudioController>().backgroundMusic!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Preflight_mode_shows_and_marks_unpublished_content_only_with_access(bool hasAccess)
    {
        using var app = TestApp.SignedIn(new()
        {
            Viewer = accounts => hasAccess ? accounts.Preflight : accounts.Viewer,
            Before = starting =>
            {
                // The mode is switched on for both accounts, so access alone makes the difference
                // between the two cases.
                var (profiles, on) = (starting.Backend.Profiles, new ProfileFlag(true, starting.Engine.Time.UtcNow));
                profiles.Set(starting.Viewer, profiles.Of(starting.Viewer) with { PreflightMode = on });
            },
        });
        app.Play(1.Seconds());

        var marked = app.GameTiles.Where(tile => tile.unpublishedIcon!.IsActive).Select(tile => tile.caption1!.Text);
        Assert.Equal(hasAccess ? ["mes-at-sum-preview"] : [], marked);
        // Access adds two tiles to the usual three, yet only one of the five bears the mark.
        Assert.Equal(hasAccess ? 5 : 3, app.GameTiles.Count);
    }

    [Fact]
    public void A_damaged_game_shows_what_it_can_and_the_others_stay()
    {
        using var app = TestApp.SignedIn(new()
        {
            Before = starting => starting.Backend.Documents.EditContent(games =>
            {
                // Spoils one game in many ways at once: missing values, an unknown team, dates of
                // the wrong kind, markup in a caption, and a caption of 40 × 16 = 640 characters
                // that has to be truncated.
                var (game, content) = (games[0]!, games[0]!["content"]![0]!);
                (game["homeTeam"], game["awayTeam"]!["name"]) = (null, "???");
                (game["createdDate"], content["updatedDate"], content["eventStartDateUTC"]) = ("soon", null, 7);
                (content["contentThumbnailUrl"], content["captionLine2"]) = (null, "<b>Late</b>");
                content["captionLine1"] = string.Concat(Enumerable.Repeat("A very long day ", 40));
            }),
        });

        var tile = app.GameTiles[0];
        Assert.Equal(AllSections, app.GameRows);
        Assert.True(app.Shows("???") && app.Shows("<b>Late</b>") && tile.caption1!.IsTruncated);
        // The red parts of name and plate must lie on opposite sides of 0.5, so that the name
        // stands out even for a team the app doesn't know.
        Assert.NotEqual(tile.awayTeam.Name.Color.R > 0.5f, tile.awayTeam.Plate!.Color.R > 0.5f);
        // The game has no thumbnail address, and still the tile must not stay without a picture.
        Assert.NotNull(tile.tileImage.Sprite);
    }

    [Fact]
    public void Only_the_tiles_near_the_screen_hold_their_pictures_as_a_long_list_scrolls_down_and_back()
    {
        using var app = TestApp.SignedIn(new()
        {
            Before = starting => starting.Backend.Documents.EditContent(games =>
            {
                var pattern = games[1]!;
                for (var number = 0; number < 40; number++)
                {
                    // Each copy gets its own id and picture address, so that the list holds forty
                    // separate games and not one repeated.
                    var game = pattern.DeepClone();
                    game["gameId"] = $"game-{number}";
                    game["content"]![0]!["contentThumbnailUrl"] = $"https://cdn.example/season/{number}.jpg";
                    games.Add(game);
                }
            }),
        });
        var picture = File.ReadAllBytes(Path.Combine(Repository.DemoMedia, "irn-at-hbr/cut/thumbnail.jpg"));
        app.Http.Answer("cdn.example/season/", _ => new HttpAnswer(200, picture));
        app.Play(2.Seconds());
        var list = app.Find<GamesView>().SceneObject.GetInChildren<ScrollView>()!;
        var (top, bottom) = (app.GameTiles[0], app.GameTiles[^1]);

        // Reads the tiles anew at each call, so it has to be called at the moment it describes;
        // the last call stands inside the assertion, after the scroll back.
        string Pictured() => $"top {top.tileImage.Sprite is not null}, bottom {bottom.tileImage.Sprite is not null}, " +
            $"{app.GameTiles.Count(tile => tile.tileImage.Sprite is not null)} of {app.GameTiles.Count}";
        var atTop = Pictured();
        list.NormalizedPosition = Vector2.Zero;
        app.Play(1.Seconds());
        var atBottom = Pictured();
        list.ScrollToTop();
        app.Play(1.Seconds());

        // The text is cut at its last comma, since the number of pictures may differ from one
        // position to another.
        Assert.Equal(["top True, bottom False", "top False, bottom True", "top True, bottom False"],
            new[] { atTop, atBottom, Pictured() }.Select(seen => seen[..seen.LastIndexOf(',')]));
        // Takes the count from the end of the text: "6 of 40" gives 6. At least one tile and at
        // most half of them may hold a picture.
        Assert.InRange(int.Parse(atBottom.Split(", ")[^1].Split(' ')[0]), 1, app.GameTiles.Count / 2);
    }

    [Theory]
    [InlineData(DemoEndpoint.Content, DataEvents.ContentUpdated)]
    [InlineData(DemoEndpoint.Schedule, DataEvents.ScheduleUpdated)]
    public void A_failing_catalogue_raises_an_alert_whose_button_fetches_it_again(DemoEndpoint endpoint, string updateEvent)
    {
        using var app = TestApp.SignedIn();
        app.Play(2.Seconds());
        app.Backend.Faults.Set(endpoint, Fault.Status(500));
        app.Tap("Schedule");
        app.PullToRefresh();
        app.WaitFor("Try again", limit: 10.Seconds());

        app.Backend.Faults.ClearAll();
        // Listening starts only after the failure, so the single update heard is the one that the
        // button fetched.
        var updates = app.Hear(updateEvent);
        app.Tap("Try again");
        app.Play(1.Seconds());

        Assert.Single(updates);
        Assert.False(app.Shows("Try again"));
    }
}
