using System.Numerics;

namespace Vantara.Platform;

/// <summary>
/// This frame's input, in screen pixels with y upwards. The host reports what happens between frames; a frame takes no more
/// of it than can be seen in one, so that no click is too short.
/// </summary>
public sealed class Input
{
    private const float AxisPerPixel = 0.1f;

    private readonly Queue<Func<bool>> _reports = new();
    private readonly List<Touch> _fingers = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Keystroke> _keystrokes = [];
    private readonly HashSet<Key> _heldKeys = [];
    private readonly WheelPinch _pinch = new();
    private int? _pointerFinger;

    /// <summary>The fingers, in the order they came down. The wheel over the world shows as two.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Whether more than one finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The first finger or the pressed mouse, from the frame of its press to that of its release.</summary>
    public Touch? Pointer { get; private set; }

    /// <summary>Where the pointer is, or last was while pressed.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer went down in this frame.</summary>
    public bool PointerPressed => Pointer?.Phase == TouchPhase.Began;

    /// <summary>Whether the pointer is down.</summary>
    public bool PointerHeld => Pointer?.IsDown == true;

    /// <summary>Whether the pointer was lifted in this frame.</summary>
    public bool PointerReleased => Pointer?.Phase == TouchPhase.Ended;

    /// <summary>The pressed pointer's movement in this frame, in tens of pixels.</summary>
    public Vector2 PointerAxes => (Pointer?.Delta ?? Vector2.Zero) * AxisPerPixel;

    /// <summary>Where the mouse is, pressed or not; null when it is outside the window.</summary>
    public Vector2? HoverPosition { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is away from the viewer.</summary>
    public float Wheel { get; private set; }

    /// <summary>This frame's key presses and typed text, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => _keystrokes;

    /// <summary>Whether a field has the caret, so that the host should deliver typed text.</summary>
    public bool WantsText { get; set; }

    /// <summary>Whether <see cref="RotationRate"/> reads anything.</summary>
    public bool GyroscopeEnabled { get; set; }

    /// <summary>For the host: the reading of the device's gyroscope, if it has one.</summary>
    public Vector3? DeviceRotationRate { get; set; }

    /// <summary>Radians a second about the device's axes (up is +x, left is +y): the gyroscope's, else the arrow keys'.</summary>
    public Vector3 RotationRate => !GyroscopeEnabled ? Vector3.Zero
        : DeviceRotationRate ?? new Vector3(Axis(Key.Up, Key.Down), Axis(Key.Left, Key.Right), 0);

    /// <summary>Whether the host has reported more than the frames so far have taken.</summary>
    public bool HasBacklog => _reports.Count > 0;

    /// <summary>Whether a key went down in this frame.</summary>
    public bool WasPressed(Key key) => _keystrokes.Exists(stroke => stroke.Key == key);

    /// <summary>Takes a key's presses out of this frame, so that nothing else acts on them.</summary>
    public void Consume(Key key) => _keystrokes.RemoveAll(stroke => stroke.Key == key);

    /// <summary>For the host: a finger or the left button went down.</summary>
    public void ReportPress(Vector2 position, int fingerId = 0) => _reports.Enqueue(() =>
    {
        // A finger that is down already is ignored; one lifted in this frame comes down again in the next.
        if (IndexOf(fingerId) is >= 0 and var index)
            return _fingers[index].IsDown;
        if (_fingers.Count == 0)
            _pointerFinger = fingerId;
        _fingers.Add(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began));
        return true;
    });

    /// <summary>For the host: a finger or the pressed mouse moved.</summary>
    public void ReportDrag(Vector2 position, int fingerId = 0) =>
        _reports.Enqueue(() => Continue(fingerId, position, TouchPhase.Moved));

    /// <summary>For the host: a finger or the left button was lifted.</summary>
    public void ReportRelease(Vector2 position, int fingerId = 0) =>
        _reports.Enqueue(() => Continue(fingerId, position, TouchPhase.Ended));

    /// <summary>For the host: the mouse moved, or left the window.</summary>
    public void ReportHover(Vector2? position) => Report(() => HoverPosition = position);

    /// <summary>For the host: the wheel turned.</summary>
    public void ReportWheel(float notches) => Report(() => Wheel += notches);

    /// <summary>For the host: text was typed.</summary>
    public void ReportText(string text) => Report(() => _keystrokes.Add(new Keystroke(null, Text: text)));

    /// <summary>For the host: a key went down or repeats.</summary>
    public void ReportKeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => _reports.Enqueue(() =>
    {
        if (key == Key.Back && WasPressed(key))
            return false;
        _heldKeys.Add(key);
        _keystrokes.Add(new Keystroke(key, modifiers));
        return true;
    });

    /// <summary>For the host: a key came up.</summary>
    public void ReportKeyUp(Key key) => _reports.Enqueue(() =>
    {
        // An arrow stays held for the frame of its press, so that the briefest one still turns the view.
        if (key is Key.Left or Key.Right or Key.Up or Key.Down && WasPressed(key))
            return false;
        _heldKeys.Remove(key);
        return true;
    });

    internal void ReleaseEverything() => _reports.Enqueue(() =>
    {
        _heldKeys.Clear();
        return _fingers.ToList().TrueForAll(touch => Continue(touch.FingerId, touch.Position, TouchPhase.Canceled));
    });

    internal void PinchByWheel() => _pinch.Turn(Wheel, HoverPosition ?? PointerPosition);

    internal void BeginFrame()
    {
        AgeFingers();
        _keystrokes.Clear();
        Wheel = 0;
        while (_reports.TryPeek(out var take) && take())
            _reports.Dequeue();

        Pointer = _pointerFinger is { } id && IndexOf(id) is >= 0 and var index ? _fingers[index] : null;
        PointerPosition = Pointer?.Position ?? PointerPosition;
        _touches.Clear();
        _touches.AddRange(_fingers.Take(MultiTouchEnabled ? _fingers.Count : 1));
        if (MultiTouchEnabled && _fingers.Count == 0)
            _pinch.AddTouches(_touches);
        else
            _pinch.Cancel();
    }

    private void AgeFingers()
    {
        _fingers.RemoveAll(touch => !touch.IsDown);
        for (var i = 0; i < _fingers.Count; i++)
            _fingers[i] = _fingers[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        if (Pointer is { IsDown: false })
            _pointerFinger = null;
    }

    /// <summary>False when the report has to wait for the next frame: a press, a drag and a release never share one.</summary>
    private bool Continue(int fingerId, Vector2 position, TouchPhase phase)
    {
        var index = IndexOf(fingerId);
        if (index < 0 || !_fingers[index].IsDown)
            return true;
        var touch = _fingers[index];
        if (touch.Phase == TouchPhase.Began || (touch.Phase == TouchPhase.Moved && phase != TouchPhase.Moved))
            return false;
        if (phase != TouchPhase.Moved || position != touch.Position)
            _fingers[index] = new Touch(fingerId, position, touch.Delta + position - touch.Position, phase);
        return true;
    }

    private void Report(Action take) => _reports.Enqueue(() =>
    {
        take();
        return true;
    });

    private int IndexOf(int fingerId) => _fingers.FindIndex(touch => touch.FingerId == fingerId);

    private float Axis(Key positive, Key negative) =>
        (_heldKeys.Contains(positive) ? 1 : 0) - (_heldKeys.Contains(negative) ? 1 : 0);
}
