/*
 * Checks how reported pointer, key and finger events turn into the touches and keys that
 * components see frame by frame. Reports wait until the host runs frames; a Witness added in the
 * constructor then copies the touches through NoteTouches into _frames, and the tests read the
 * phases from there.
 */
using System.Numerics;
using Kestrel.Testing;

namespace Vantara.Platform.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 _point = new(500, 900);

    private readonly TestHost _host = new();
    private readonly List<Touch[]> _frames = [];

    public InputTests() => _host.Add(new Witness { EachFrame = NoteTouches });

    private Input Input => _host.Engine.Input;

    private IEnumerable<TouchPhase> Phases => _frames.Select(touches => touches[0].Phase);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_are_each_seen_pressed_and_then_released()
    {
        // Nothing is pressed yet, so this drag must leave no touch behind.
        Input.ReportDrag(_point / 2);
        Input.ReportPress(_point);
        Input.ReportRelease(_point);
        Input.ReportPress(_point);
        Input.ReportDrag(_point + new Vector2(10, 0));
        Input.ReportDrag(_point + new Vector2(30, 0));
        Input.ReportRelease(_point + new Vector2(30, 0));
        _host.Step(10);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended], Phases);
        // Index 3 is the Moved frame: the drags to 10 and to 30 arrive together as one move of 30
        // from the press.
        Assert.Equal(new Vector2(30, 0), _frames[3][0].Delta);
    }

    [Fact]
    public void Two_back_presses_in_one_frame_are_two_presses()
    {
        var presses = 0;
        _host.Add(new Witness { EachFrame = () => presses += Input.WasPressed(Key.Back) ? 1 : 0 });
        Input.ReportKeyDown(Key.Back);
        Input.ReportKeyUp(Key.Back);
        // No Step follows: PressBack itself runs the frames in which both presses are counted.
        _host.PressBack();
        Assert.Equal(2, presses);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-2)]
    public void The_wheel_is_two_fingers_that_spread_or_close_and_is_no_click(int notches)
    {
        var clicked = false;
        _host.Add(new Witness { EachFrame = () => clicked |= Input.PointerPressed });
        _host.Wheel(_point, notches);
        _host.Step(30);
        // Reads touches[1] in each recorded frame, so the test also fails if one finger appears
        // alone.
        var gaps = _frames.Select(touches => Vector2.Distance(touches[0].Position, touches[1].Position)).ToList();
        Assert.Equal([TouchPhase.Began, .. Enumerable.Repeat(TouchPhase.Moved, 6), TouchPhase.Ended], Phases);
        Assert.Equal(Math.Sign(notches), Math.Sign(gaps[^1] - gaps[0]));
        Assert.False(clicked);
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_seen()
    {
        Input.MultiTouchEnabled = false;
        _host.Wheel(_point, 1);
        _host.Press(_point, finger: 7);
        _host.Press(_point / 2, finger: 8);
        // Neither the wheel's fingers nor finger 8 may leave a trace.
        Assert.Equal([7], _frames.SelectMany(touches => touches).Select(touch => touch.FingerId).Distinct());
    }

    [Fact]
    public void Going_to_the_background_lets_go_of_fingers_and_arrow_keys()
    {
        Input.GyroscopeEnabled = true;
        Input.ReportKeyDown(Key.Left);
        _host.Press(_point);
        Assert.Equal(Vector3.UnitY, Input.RotationRate);
        _host.Pause();
        Assert.Equal(TouchPhase.Canceled, Phases.Last());
        Assert.Equal(Vector3.Zero, Input.RotationRate);
    }

    private void NoteTouches()
    {
        // Skipping frames without touches is what lets Phases read touches[0]. The copy keeps a
        // frame's touches as they were, whatever later frames do to the list.
        if (Input.Touches.Count > 0)
            _frames.Add([.. Input.Touches]);
    }
}
