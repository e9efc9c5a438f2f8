/*
 * Runs the app against test timelines and checks the slate, the card that halts the game shortly
 * before a play, through the scene, its texts and the player's state. Tests that start through
 * UnderSlate begin at the moment the slate comes up, so the seconds they play count from there.
 * Tests that must act before that moment start with TestApp.Watching and wait for the slate
 * themselves. A slate lasts five seconds of unpaused time, and the durations are picked to fall on
 * one side of that limit. IsShown reads the controller's state, while SlateView gives access to
 * the layouts and graphics.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SlateTests
{
    [Theory]
    [InlineData(" 2 ", " A <b> drive ", "2 Plays Later|A <b> drive")]
    [InlineData("1", " ", "1 Play Later")]
    [InlineData(null, "A drive", "A drive")]
    [InlineData("", null, "")]
    public void A_slate_holds_the_game_for_five_seconds_in_the_layout_that_its_texts_need(
        string? playsLater, string? summary, string notes)
    {
        // The play at 5 s has no slate, so the one at 35 s brings the first. Playing 4.6 s stays
        // within the slate's time, and the further 0.5 s below makes 5.1 s, just past its end.
        using var app = UnderSlate(new TestGame(Games.Play(5), Games.Play(35).WithSlate(playsLater, summary)));
        app.Play(4.6.Seconds());
        // Single also proves that exactly one layout is switched on. The rows show that texts are
        // trimmed, that "1" takes the singular, and that a blank summary is dropped like a missing
        // one.
        var center = Assert.Single(app.Find<SlateView>().centers, each => each.Root.IsActive);
        Assert.Equal(notes, string.Join('|', center.Notes.Select(note => note.Text)));
        Assert.All(center.Notes, note => Assert.Equal(1, note.Alpha));
        Assert.Equal(0, center.BottomMask.LocalScale.X);
        Assert.True(app.Shows("3RD & 7"));
        Assert.False(app.Player.IsPlaying);

        app.Play(0.5.Seconds());
        Assert.False(app.Shows("3RD & 7"));
        Assert.True(app.Player.IsPlaying);
    }

    [Fact]
    public void The_card_names_each_team_by_its_city_over_its_nickname_in_capitals()
    {
        using var app = UnderSlate(Games.WithSlates);
        app.Play(2.Seconds());

        Assert.Contains("HARBOR\nHERONS", app.Texts());
        Assert.Contains("IRONTON\nFORGE", app.Texts());
    }

    /// <summary>
    /// The two rows give the card without notes and the card with both notes, the second with a
    /// long summary, so the gap is checked in different layouts.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("12", "Herons drive eighty yards in twelve plays, convert twice on third down and gamble on fourth at midfield")]
    public void The_controls_over_a_slate_keep_clear_of_its_card_and_its_frame(string? playsLater, string? summary)
    {
        using var app = UnderSlate(new TestGame(Games.Play(5), Games.Play(35).WithSlate(playsLater, summary)));
        app.Play(4.Seconds());
        app.ClickPicture();
        app.Step(2);

        var transport = app.Find<KestrelVideoPlayhead>().playheadUICenter.Transform.WorldRect;
        var card = Assert.Single(app.Find<SlateView>().centers, each => each.Root.IsActive).Root.Transform.WorldRect;
        var frameLine = app.Find<SlateView>().Transform.WorldRect.Min.Y + 27;
        Assert.True(transport.Max.Y < card.Min.Y, $"The controls reach {transport.Max.Y}, the card comes down to {card.Min.Y}.");
        Assert.True(transport.Min.Y > frameLine, $"The controls reach down to {transport.Min.Y}, the frame is at {frameLine}.");
    }

    [Fact]
    public void A_paused_slate_stays_and_has_the_rest_of_its_time_after_the_resume()
    {
        using var app = UnderSlate(Games.WithSlates);
        app.Play(1.75.Seconds());
        app.Use("Pause");
        // Ten seconds would outlast the whole slate, so its presence afterwards proves that a
        // pause stops its clock. It is gone 2.3 s after the resume, which proves that the clock
        // went on and did not start again at five seconds.
        app.Play(10.Seconds());
        app.Tap("Play");
        app.Play(1.7.Seconds());
        Assert.True(IsShown(app));
        Assert.False(app.Player.IsPlaying);

        app.Play(0.6.Seconds());
        Assert.False(IsShown(app));
        Assert.True(app.Player.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_takes_the_slate_away_and_plays_on_unless_it_was_paused(bool isPaused)
    {
        using var app = UnderSlate(Games.WithSlates);
        app.ClickPicture();
        if (isPaused)
            app.Tap("Pause");
        app.Tap("FastForward");
        // Half a second is far less than the slate's time, so only the skip can have removed it.
        app.Play(0.5.Seconds());
        Assert.False(IsShown(app));
        Assert.Equal(!isPaused, app.Player.IsPlaying);
    }

    /// <summary>
    /// The rows leave much or little of the first slate's time, or pause and resume it before the
    /// second is created. With after = 3, two seconds are left; if that old countdown survived, it
    /// would end the new slate long before the 4.7 s checked here.
    /// </summary>
    [Theory]
    [InlineData(0.3, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void A_new_slate_gets_its_whole_time_whatever_is_left_of_the_one_before(double after, bool wasResumed)
    {
        using var app = UnderSlate(Games.WithSlates);
        app.Play(after.Seconds());
        if (wasResumed)
        {
            app.Send(SlateEvents.PauseAnimation);
            app.Send(SlateEvents.PlayAnimation);
        }
        app.Send(SlateEvents.Create, new SlateEventArgs(2));
        app.Play(4.7.Seconds());
        Assert.True(IsShown(app));
        Assert.False(app.Player.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void A_slate_that_does_not_exist_never_leaves_the_game_paused(int index)
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 33.Seconds());
        // The game is halted before the request, so it can only be playing afterwards if the
        // failed request itself starts it again.
        app.Send(BusEvents.VideoPause);
        app.Send(SlateEvents.Create, new SlateEventArgs(index));
        app.Play(0.5.Seconds());
        Assert.True(app.Player.IsPlaying);
        // A request for a missing slate must not block later ones: the timeline's own slate still
        // has to come up.
        app.RunUntil(() => IsShown(app), what: "the next real slate");
    }

    [Fact]
    public void The_sound_of_a_slate_follows_the_viewers_volume()
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 30.Seconds());
        var whoosh = app.Find<SlateView>().soundWhoosh;
        // Read before muting, as the level that the second use of "Mute" has to bring back.
        var loudest = whoosh.Volume;

        app.Use("Mute");
        app.RunUntil(() => IsShown(app), what: "the slate");
        Assert.Equal(0, whoosh.Volume);

        // Six seconds outlast the slate, so the volume is restored after it has gone.
        app.Play(6.Seconds());
        app.Use("Mute");
        Assert.Equal(loudest, whoosh.Volume);
    }

    [Fact]
    public void The_final_pose_is_the_one_that_the_reveal_ends_in()
    {
        using var app = UnderSlate(Games.WithSlates);
        var card = app.Find<SlateView>();
        app.Play(2.Seconds());
        var revealed = Pose();

        card.Initialize();
        // Proves that Initialize really changes what Pose records. Without this check, the last
        // comparison would also pass if SetSlateViews did nothing.
        Assert.NotEqual(revealed, Pose());
        card.SetSlateViews();
        // SetSlateViews has to reach at once what the animation reaches over time. Pose rounds
        // scales and positions, so tiny differences in floating-point results do not count.
        Assert.Equal(revealed, Pose());

        // The banners have faded out, whatever their size.
        List<string> Pose() =>
        [
            .. card.SceneObject.GetAllInChildren<Graphic>().Where(each => each != card.home.Banner && each != card.away.Banner)
                .Select(each => $"{each.Alpha:F3} {each.Transform.LocalScale:F3} {each.Transform.AnchoredPosition:F1}"),
            $"{card.materials.Banner.Alpha} {card.materials.Logo.Alpha} {card.materials.Background.Invert}",
            $"{card.away.Logo.FillAmount:F3} {card.centerBackgrounds.LocalScale:F3}",
        ];
    }

    /// <summary>
    /// For resizedUnderSlate, null keeps the starting size, false changes it before the slate comes
    /// up, and true changes it while the slate is shown. The last case fails if the controls are
    /// placed only once, when the slate appears.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Under_a_slate_the_controls_stand_inside_the_card_in_either_layout_and_size(bool web, bool? resizedUnderSlate)
    {
        using var app = TestApp.Watching(Games.WithSlates, at: 30.Seconds(), web ? TestSetup.Web : null);
        if (resizedUnderSlate == false)
            app.Use("SizeToggle");
        app.RunUntil(() => IsShown(app), what: "the slate");
        if (resizedUnderSlate == true)
        {
            app.Send(PlayerSizeEvents.FullScreen);
            app.Play(0.1.Seconds());
        }

        var card = app.Find<SlateController>().slatePanel.WorldRect;
        var controls = app.Overlay.playheadUICenter.Transform.WorldRect;

        // The same line above the card's bottom edge, whatever the card's size.
        Assert.Equal(130, controls.Center.Y - card.Min.Y, 0.5);
        Assert.InRange(controls.Min.Y, card.Min.Y, card.Max.Y);
    }

    [Fact]
    public void Tags_in_a_timelines_texts_show_as_written_and_leave_the_card_as_it_was()
    {
        // The tagged values carry the same digits as the plain slate at 80 s. Any difference in
        // the card's measurements can then only come from the tags.
        var tagged = Games.Play(35).WithSlate(playsLater: "<size=400%>4");
        (tagged.playSlate!.yardsToGo, tagged.playSlate.gameClock) = ("<size=400%>7", "<color=#FF2020>02:11");
        using var app = UnderSlate(new TestGame(Games.Play(5), tagged, Games.Play(80).WithSlate()));
        app.Play(2.Seconds());
        var (taggedCard, taggedTexts) = Card(app);

        app.RunUntil(() => !IsShown(app), what: "the end of the slate");
        // The threshold lies just before the play, so landing a second ahead lets playback cross
        // it; a seek past it would not bring up the slate.
        app.SeekTo(79.Seconds());
        app.RunUntil(() => IsShown(app), what: "the plain slate");
        app.Play(2.Seconds());
        var (plainCard, plainTexts) = Card(app);

        Assert.Equal(["4TH - <color=#FF2020>02:11", "3RD & <size=400%>7", "<size=400%>4 Plays Later"], taggedTexts);
        Assert.Equal(["4TH - 02:11", "3RD & 7", "4 Plays Later"], plainTexts);
        // If a size tag took effect, the preferred height of its line would grow and differ from
        // the plain card's.
        Assert.Equal(plainCard, taggedCard);

        // Returns the measurements apart from the texts, because the first must match between both
        // slates and the second must not.
        static (List<string> Card, List<string> Texts) Card(TestApp app)
        {
            var center = Assert.Single(app.Find<SlateView>().centers, each => each.Root.IsActive);
            Label[] lines = [center.QuarterClock, center.DownYards, center.PlaysLater!];
            List<string> places =
                [$"{center.Root.Transform.WorldRect}", .. lines.Select(line => $"{line.Transform.WorldRect} {line.PreferredHeight:F1}")];
            return (places, [.. lines.Select(line => line.PlainText)]);
        }
    }

    private static bool IsShown(TestApp app) => app.Find<ISlateController>().isSlateEnabled;

    /// <summary>
    /// Needs a game with a slate soon after 34 s, such as one for a play at 35 s. The caller owns
    /// the returned app and disposes it.
    /// </summary>
    private static TestApp UnderSlate(TestGame game)
    {
        var app = TestApp.Watching(game, at: 34.Seconds());
        app.RunUntil(() => IsShown(app), what: "the slate");
        return app;
    }
}
