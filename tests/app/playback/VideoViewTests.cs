/*
 * Checks how the picture, the camera and the bars around it react to drags, wheel zooms, arrow
 * keys, bus events and timed samples. Open builds a small scene, requests a video and returns once
 * the picture has had a few frames to settle; the tests then drive it and read positions, sizes
 * and the field of view. ZoomIn and Emit act on what Open has set up, so Open comes first. xUnit
 * makes a new instance for each case, so the TestApp in the field is not shared between cases and
 * Dispose ends it.
 */
namespace VantaraApps.KestrelBeta.Tests;

/// <summary>The player, its views and the frame around them, in a scene without the controls.</summary>
public sealed class VideoViewTests : IDisposable
{
    private static readonly Vector2 _middle = new(960, 540);

    private readonly TestApp _app = TestApp.Start();

    private Camera Camera => _app.Engine.MainCamera!;

    private Transform Surface => _app.Find<MediaPlayerInternal>().Transform;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(60)]
    public void A_zoomed_picture_stays_under_the_pointer_at_any_frame_rate_and_within_its_edges(int frames)
    {
        Open(ContentType.TWO_D_VIDEO);
        _app.Drag(_middle, _middle + new Vector2(300, 0), frames);
        // Before a zoom, a drag must leave the camera exactly where it was.
        Assert.Equal(Vector3.Zero, Camera.Transform.Position);

        ZoomIn();
        _app.Drag(_middle, _middle + new Vector2(300, -100), frames);
        // The surface starts at (960, 540), so a drag of (300, -100) has to bring it to (1260,
        // 440). The same two-pixel margin applies to 8 frames and to 60, which catches movement
        // that depends on the frame count.
        Assert.InRange(Vector2.Distance(Camera.WorldToScreenPoint(Surface.Position).AsVector2(), new(1260, 440)), 0, 2);

        // These 1890 pixels are more than the zoomed picture can travel, so its left edge has to
        // stop at the screen's left edge, x = 0.
        _app.Drag(new(10, 540), new(1900, 540), frames);
        Assert.InRange(Camera.WorldToScreenPoint(_app.Find<KestrelMediaPlayerViewInput2D>().leftEdge!.Position).X, -1, 1);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 888f / 1080)]
    public void The_picture_has_its_size_from_the_first_frame_and_keeps_it_on_a_resume_while_zoomed(bool minimized, float share)
    {
        Open(ContentType.TWO_D_VIDEO, minimized);
        ZoomIn();
        // Sent without arguments, the event resumes the open video. The size must not change
        // although the field of view is now 25.
        _app.Send(BusEvents.VideoPlay);
        _app.Step(4);
        // For the minimized picture, 1.08 * 888 / 1080 gives 0.888.
        Assert.Equal(1.08 * share, Surface.LocalScale.Z, 3);

        Request(ContentType.TWO_D_VIDEO);
        _app.Step();
        Assert.Equal(1.08 * share, Surface.LocalScale.Z, 3);
        // A request for a video also ends the zoom: the field of view returns from 25 to 60.
        Assert.Equal(60, Camera.FieldOfView);
        Assert.Equal(1920, _app.Engine.StoredSettings.GetFloat("sWi"));
    }

    [Fact]
    public void Arrow_keys_tilt_a_360_degree_view_up_to_its_limit_but_not_after_a_tap_or_in_a_stall()
    {
        Open(ContentType.THREE_SIXTY_VIDEO);
        _app.Tap(_middle);
        _app.HoldKey(Key.Up, 0.5.Seconds());
        _app.Send(BusEvents.VideoScreenClicked);
        _app.Send(PlayerEvents.Buffering);
        _app.HoldKey(Key.Up, 0.5.Seconds());
        // One check covers both holds, the one after the tap and the one during the stall. Both
        // press Up, so a tilt from one could not cancel a tilt from the other.
        Assert.Equal(Quaternion.Identity, Camera.Transform.LocalRotation);

        _app.Send(PlayerEvents.Ready);
        _app.HoldKey(Key.Up, 2.Seconds());
        // Euler angles count from 0 to 360, so 300 means a tilt of 60 degrees, the limit that two
        // seconds of holding run into.
        Assert.Equal(300, Camera.Transform.LocalEulerAngles.X, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_camera_clip_has_the_blue_frame_and_leaving_the_scene_stops_the_video(bool isMainStream)
    {
        Open(ContentType.TWO_D_VIDEO, isMainStream: isMainStream);
        var frame = _app.Find<BlueGraphicController>().backdrop;
        Assert.Equal(!isMainStream, frame.IsActive);
        Assert.Equal(1920, frame.Transform.Size.X, 0.1);

        _app.Send(TransitionEvents.PreSceneSwitch);
        _app.Play(0.15.Seconds());
        Assert.Null(_app.Players.Current);
        Assert.False(frame.IsActive);
    }

    [Fact]
    public void The_bars_around_the_minimized_picture_take_their_places_from_the_menu_bar_and_again_on_a_zoom()
    {
        Open(ContentType.TWO_D_VIDEO, minimized: true, isMainStream: false);
        var frame = _app.Find<BlueGraphicController>();
        _app.Send(NavigationEvents.PanelCreated, new NavigationPanel(96, 1080));
        _app.Step();
        Assert.Equal(new Rect(0, 0, 1920, 96), Rounded(frame.bottomBar.WorldRect));

        // What lies beside the minimized picture, 888 high at 16:9, is masked however far the picture is zoomed.
        frame.leftBar.Size = frame.rightBar.Size = Vector2.Zero;
        // Both bars have just been set to zero size, so the places checked below can come only
        // from the zoom.
        ZoomIn();
        // The picture is 888 * 16 / 9 = 1578.7 wide, which leaves 341.3 pixels, or 170.7 for each
        // side.
        var side = (1920 - 888 * 16f / 9) / 2;
        Assert.Equal(Rounded(new Rect(0, 0, side, 1080)), Rounded(frame.leftBar.WorldRect));
        Assert.Equal(Rounded(new Rect(1920 - side, 0, side, 1080)), Rounded(frame.rightBar.WorldRect));
        Assert.True(frame.leftBar.SceneObject.IsActive && frame.rightBar.SceneObject.IsActive);
    }

    [Fact]
    public void Timed_samples_are_announced_when_they_change_when_they_stop_and_once_more_on_a_pause()
    {
        Open(ContentType.TWO_D_VIDEO);
        var heard = _app.Hear(BusEvents.VideoProcMetadata);
        Emit(@"R\1\FTT\VCAM_2D\1\t1", @"R\1\FTT\VCAM_2D\1\t2\extra", @"too\short");
        _app.Play(0.5.Seconds());
        Emit(@"R\1\FTT\VCAM_2D\1\t3");
        _app.Send(BusEvents.VideoPause);
        _app.Send(BusEvents.VideoPause);

        var samples = heard.ConvertAll(each => (StreamtypeCourierStruct?)(each.Args as ProcMetadataEventArgs)?.model);
        // The first entry is for t1, and t2 adds none. The null follows half a second without
        // samples, t3 brings the model back under its first time, and two pauses add a single
        // entry.
        Assert.Equal(["t1", null, "t1", "t1"], samples.Select(sample => sample?.UTCTime));
        // The model heard first already shows t3, which was emitted after it was announced: a
        // listener that keeps it sees its end time move on.
        Assert.Equal("t3", samples[0]!.UTCTimeEnd);
        Assert.Contains("MetadataController:  Invalid score data received!", _app.Log.Errors);
    }

    /// <summary>
    /// One decimal is enough to compare computed edges without failing on float error.
    /// </summary>
    private static Rect Rounded(Rect rect) =>
        new(MathF.Round(rect.X, 1), MathF.Round(rect.Y, 1), MathF.Round(rect.Width, 1), MathF.Round(rect.Height, 1));

    private void Open(ContentType type, bool minimized = false, bool isMainStream = true)
    {
        _app.Engine.Scenes.Register("Stage", () =>
        [
            new SceneList
            {
                new KestrelDataServiceManagerBridge
                {
                    conditionalServices = [Templates.Of(() => new KestrelBetaGlobalVarsController(AppSettings.Current))],
                },
                VideoStage.Player(minimized),
                VideoStage.BlueFrame(minimized),
                new StreamtypeMetadataModelController(),
            }.ToScene(),
        ]);
        _app.Open("Stage");
        _app.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // The flag belongs to the controller inside the scene, so it is set after the scene opens,
        // and before the request so that the video starts with it.
        _app.Find<IKestrelBetaGlobalVarsController>().isDirectorCutVideo = isMainStream;
        Request(type);
        _app.WaitForPicture();
        _app.Step(3);
    }

    private void Request(ContentType type) =>
        _app.Send(BusEvents.VideoPlay, new VideoEventArgs(new MinimalContentDataModel("https://cdn.test/a.mp4", type), "id"));

    private void ZoomIn()
    {
        // The zoom is animated, so the field of view is checked only after 0.6 seconds. The check
        // inside the helper stops a test whose zoom did not finish.
        _app.Wheel(_middle, 8);
        _app.Play(0.6.Seconds());
        Assert.Equal(25, Camera.FieldOfView);
    }

    private void Emit(params string[] samples)
    {
        Array.ForEach(samples, sample => _app.Player.EmitMetadata(sample));
        _app.Step();
    }
}
