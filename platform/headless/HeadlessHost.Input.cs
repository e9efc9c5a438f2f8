using System.Numerics;

namespace Vantara.Platform.Headless;

// Points are the screen's, y upwards. Each action runs the frames that take it, and one more for what it sets off.
public partial class HeadlessHost
{
    private Input Input => Engine.Input;

    /// <summary>Presses and lifts a finger.</summary>
    public void Tap(Vector2 point)
    {
        Input.ReportPress(point);
        Release(point);
    }

    /// <summary>Taps the middle of an interface object; whatever lies over it takes the tap.</summary>
    public void Tap(SceneObject target) => Tap(target.Transform.WorldRect.Center);

    /// <summary>Taps the middle of a component's object.</summary>
    public void Tap(Component target) => Tap(target.SceneObject);

    /// <summary>Puts a finger down and leaves it there.</summary>
    public void Press(Vector2 point, int finger = 0) => Deliver(() => Input.ReportPress(point, finger));

    /// <summary>Moves a finger that is down, in one frame.</summary>
    public void MoveTo(Vector2 point, int finger = 0)
    {
        Input.ReportDrag(point, finger);
        Step();
    }

    /// <summary>Lifts a finger.</summary>
    public void Release(Vector2 point, int finger = 0) => Deliver(() => Input.ReportRelease(point, finger));

    /// <summary>Presses, moves evenly over some frames, and lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Moves the mouse without pressing it; null takes it out of the window.</summary>
    public void Hover(Vector2? point) => Deliver(() => Input.ReportHover(point));

    /// <summary>Turns the wheel over a point; positive is away from the viewer.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Input.ReportHover(point);
        Deliver(() => Input.ReportWheel(notches));
    }

    /// <summary>Types a text.</summary>
    public void Type(string text) => Deliver(() => Input.ReportText(text));

    /// <summary>Presses a key and lets it go.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.ReportKeyDown(key, modifiers);
        Deliver(() => Input.ReportKeyUp(key));
    }

    /// <summary>Holds a key down for a time.</summary>
    public void HoldKey(Key key, TimeSpan time)
    {
        Input.ReportKeyDown(key);
        Advance(time);
        Deliver(() => Input.ReportKeyUp(key));
    }

    /// <summary>Presses the back key.</summary>
    public void PressBack() => PressKey(Key.Back);

    /// <summary>Sends the app to the background. Frames run only as the test steps them.</summary>
    public void Pause() => Deliver(() =>
    {
        Engine.Application.SetFocus(false);
        Engine.Application.SetPaused(true);
    });

    /// <summary>Brings the app back, after a time in which no frame ran.</summary>
    public void Return(TimeSpan after = default) => Deliver(() =>
    {
        Clock.Advance(after);
        Engine.Application.SetPaused(false);
        Engine.Application.SetFocus(true);
    });

    private void Deliver(Action report)
    {
        report();
        while (Input.HasBacklog)
            Step();
        Step();
    }
}
