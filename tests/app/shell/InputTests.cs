/*
 * Checks how raw touches become swipes and side taps, and when the screen is kept awake. The
 * gestures run one after another in the same app, with the heard events cleared before each.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_gesture_is_a_swipe_by_its_final_length_and_angle_and_otherwise_a_side_tap()
    {
        using var app = TestApp.Start();
        app.WaitForScene(SceneNames.SignIn);
        var heard = app.Hear(
            InputEvents.LeftSwiped, InputEvents.RightSwiped, InputEvents.UpSwiped, InputEvents.DownSwiped,
            InputEvents.LeftClicked, InputEvents.RightClicked);
        // Offsets are from this point, with y growing upwards. From 100 units on, a quick gesture
        // is a swipe, and each diagonal belongs to the direction that begins there
        // counter-clockwise: 45 degrees is up, 135 left, 225 down and 315 right. Shorter or slower
        // ones count by where they end: x 599 is right, 450 left and 540 neither.
        var start = new Vector2(500, 1500);
        (Vector2[] Path, double Hold, string? Expected)[] gestures =
        [
            ([new(99, 0)], 0, InputEvents.RightClicked),
            ([new(40, 0)], 0, null),
            ([new(100, 0)], 0, InputEvents.RightSwiped),
            ([new(100, 300)], 0, InputEvents.UpSwiped),
            ([new(200, 200)], 0, InputEvents.UpSwiped),
            ([new(200, -200)], 0, InputEvents.RightSwiped),
            ([new(0, -200)], 0, InputEvents.DownSwiped),
            ([new(-200, -200)], 0, InputEvents.DownSwiped),
            ([new(-200, 200)], 0, InputEvents.LeftSwiped),
            ([new(300, 0)], 0.6, InputEvents.RightClicked),
            ([new(-150, 0), new(-50, 0)], 0, InputEvents.LeftClicked),
        ];

        Assert.All(gestures, gesture =>
        {
            heard.Clear();
            app.Press(start);
            app.Play(gesture.Hold.Seconds());
            foreach (var offset in gesture.Path)
                app.MoveTo(start + offset);
            app.Release(start + gesture.Path[^1]);
            // SingleOrDefault throws on a second event, so a gesture cannot pass as both swipe and
            // tap.
            Assert.Equal(gesture.Expected, heard.SingleOrDefault()?.Id);
        });
    }

    [Fact]
    public void The_screen_stays_awake_only_while_a_video_plays()
    {
        using var app = TestApp.Watching(Games.ThreePlays);
        Assert.True(app.Engine.Screen.StaysAwake);

        app.Send(BusEvents.VideoPause);
        Assert.False(app.Engine.Screen.StaysAwake);

        // Playing resumes first; otherwise the pause alone would explain the sleeping screen.
        app.Send(BusEvents.VideoPlay);
        app.Open(SceneNames.Home);
        Assert.False(app.Engine.Screen.StaysAwake);
    }
}
