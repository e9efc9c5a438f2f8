/*
 * Turns SDL events into reports on the engine's Input. The host hands Read the events it has no
 * case for itself, unless the viewer is away, and a true result keeps the frame pacer at its
 * lively rate. Read drops echoes first and then sorts the rest by type; positions pass through
 * ToScreen before they are reported. The mouse counts as one more finger, so clicks and touches
 * share ReportContact. The gyroscope sends no events here: the host polls it before each engine
 * frame.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>Reports the window's mouse, fingers and keys, and the device's gyroscope, to the engine.</summary>
internal sealed unsafe class InputReader(Engine engine, Window window)
{
    private const int MouseFinger = 0;

    // X may report one click twice, through its core and its extended input, a few milliseconds apart.
    private const ulong EchoNanoseconds = 30_000_000;

    /// <summary>
    /// Opened at the first read with the gyroscope enabled. Zero means that none was found or that
    /// it failed to open, and that answer is kept, so it is not looked for again.
    /// </summary>
    private readonly Lazy<nint> _gyroscope = new(OpenGyroscope);
    private readonly Input _input = engine.Input;
    private (ulong Timestamp, float X, float Y) _lastRelease;
    /// <summary>
    /// True from a dropped second press until its release, so that both are dropped.
    /// </summary>
    private bool _isEchoHeld;

    /// <summary>Says whether the event was input.</summary>
    public bool Read(in SDL_Event message)
    {
        if (IsEcho(message))
            return false;
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(ToScreen(new Vector2(message.motion.x, message.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _input.ReportHover(null);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReadButton(message.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                MoveMouse(ToScreen(new Vector2(message.wheel.mouse_x, message.wheel.mouse_y)));
                _input.ReportWheel(message.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReadFinger(message.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                ReadKey(message.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _input.ReportText(message.text.GetText() ?? "");
                break;
            default:
                return false;
        }
        return true;
    }

    // SDL may copy the mouse into a finger and a finger into the mouse; each would be a second tap.
    private static bool IsEcho(in SDL_Event message) => message.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => message.motion.which == SDL_TOUCH_MOUSEID,
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP =>
            message.button.which == SDL_TOUCH_MOUSEID,
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => message.wheel.which == SDL_TOUCH_MOUSEID,
        SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP
            or SDL_EventType.SDL_EVENT_FINGER_CANCELED => message.tfinger.touchID == SDL_MOUSE_TOUCHID,
        _ => false,
    };

    public void ReadGyroscope()
    {
        // SDL writes three floats from X on, which fills the vector. The enabled test comes first,
        // so the sensor subsystem is not started before the app asks for it; a failed read leaves
        // the engine's rate as it was.
        var rate = Vector3.Zero;
        if (_input.GyroscopeEnabled && _gyroscope.Value != 0 && SDL_GetSensorData((SDL_Sensor*)_gyroscope.Value, &rate.X, 3))
            _input.DeviceRotationRate = rate;
    }

    private static nint OpenGyroscope()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR))
            return 0;
        using var sensors = SDL_GetSensors();
        // A null list makes the comparison false, so the loop is skipped and the result is zero.
        // Otherwise the first gyroscope listed is taken.
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_GYRO)
                return (nint)SDL_OpenSensor(sensors[i]);
        }
        return 0;
    }

    private static Key? Translate(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Ctrl and the GUI key, which is Command on a Mac, both count as Control, so a shortcut works
    /// with either.
    /// </summary>
    private static KeyModifiers Translate(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : KeyModifiers.None);

    /// <summary>
    /// Off the screen the hover is cleared, yet the drag is still reported, so that one begun
    /// inside can go on past the edge.
    /// </summary>
    private void MoveMouse(Vector2 point)
    {
        _input.ReportHover(IsOnScreen(point) ? point : null);
        _input.ReportDrag(point, MouseFinger);
    }

    private void ReadButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button == SDLButton.SDL_BUTTON_LEFT && !IsSecondReport(button))
            ReportContact(button.down, ToScreen(new Vector2(button.x, button.y)), MouseFinger);
        else if (button.Button == SDLButton.SDL_BUTTON_X1)
            ReportKey(button.down, Key.Back, KeyModifiers.None);
    }

    /// <summary>
    /// Timestamps are in nanoseconds. After a release at 100 ms, a press on the same spot at 104 ms
    /// is only 4 ms later, under the limit of 30, so it is dropped, and so is its release. That
    /// release still becomes the last one, from which the next press is measured. A call changes
    /// this state, so ask just once per left button event.
    /// </summary>
    private bool IsSecondReport(in SDL_MouseButtonEvent button)
    {
        if (!button.down)
        {
            var wasEcho = _isEchoHeld;
            (_isEchoHeld, _lastRelease) = (false, (button.timestamp, button.x, button.y));
            return wasEcho;
        }
        _isEchoHeld = button.timestamp - _lastRelease.Timestamp < EchoNanoseconds
            && (button.x, button.y) == (_lastRelease.X, _lastRelease.Y);
        return _isEchoHeld;
    }

    private void ReadFinger(in SDL_TouchFingerEvent touch)
    {
        var point = ToScreen(new Vector2(touch.x, touch.y) * window.Size);
        // The low 16 bits of the identifier plus one give 1 to 65536, clear of the mouse's 0.
        var finger = MouseFinger + 1 + (ushort)touch.fingerID;
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            _input.ReportDrag(point, finger);
        else
            ReportContact(touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN, point, finger);
    }

    private void ReadKey(in SDL_KeyboardEvent stroke)
    {
        // A held Escape must not walk back through every screen and out of the app.
        if (Translate(stroke.key) is { } key && !(stroke.repeat && key is Key.Back or Key.Enter))
            ReportKey(stroke.down, key, Translate(stroke.mod));
    }

    private void ReportKey(bool down, Key key, KeyModifiers modifiers)
    {
        if (down)
            _input.ReportKeyDown(key, modifiers);
        else
            _input.ReportKeyUp(key);
    }

    // Panels wait beyond the screen's edge, where a click in the black bars must not reach them.
    private void ReportContact(bool down, Vector2 point, int finger)
    {
        // A release is passed on from anywhere, so that a press which slid off the screen does not
        // stay held.
        if (!down)
            _input.ReportRelease(point, finger);
        else if (IsOnScreen(point))
            _input.ReportPress(point, finger);
    }

    /// <summary>
    /// The edges count as on the screen: with a size of 540 by 960, (540, 960) is inside, while
    /// (541, 10) is clamped to (540, 10), differs and is outside.
    /// </summary>
    private bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, engine.Screen.Size);

    /// <summary>
    /// Built anew for each point, as the window may be resized and the screen may turn. The
    /// window's size is in pointer units here, not in the pixels that Window.Draw uses.
    /// </summary>
    private Vector2 ToScreen(Vector2 inWindow) => new Viewport(engine.Screen.Size, window.Size).ToScreen(inWindow);
}
