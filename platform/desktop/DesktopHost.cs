using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Vantara.Platform.Media;
using Vantara.Platform.Services;
using Vantara.Platform.UI;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>What one frame cost, from its input to the picture on the screen, and whether it was drawn.</summary>
public readonly record struct FrameReport(TimeSpan Cost, bool WasDrawn);

/// <summary>Runs an engine in a native window. Make it, run it and dispose it on the main thread.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new();
    private readonly Window _window;
    private readonly Cursors _cursors = new();
    private readonly Presence _presence = new();
    private readonly InputReader _input;
    private readonly PosixSignalRegistration[] _signals;
    private readonly Sound? _sound;
    private int _isWakePending;
    private volatile bool _isClosing;

    /// <summary>Opens the window, which shows with the first frame, and makes an engine with the platform's services.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to open a window.</exception>
    public DesktopHost(AppInfo info, string title, SKBitmap? icon = null)
    {
        NativeHeap.ReturnLargeBlocks();
        _window = new Window(title, icon);
        Device = new DesktopDevice(_window, () => _presence.ExpectToLeave(_clock.Elapsed));
        Engine = new Engine(Device, info, TimeProvider.System);
        Engine.Log.Written += entry => WriteToTerminal(entry, info.IsDebugBuild);
        Engine.Woken += Wake;
        // Between two scenes a pause is not seen, and the old one's pictures are native memory that the collector cannot feel;
        // what they and its objects freed stays in the process until it is given back.
        Engine.Scenes.Loaded += _ =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        };
        Engine.InstallPlatform(new NetworkHttp(Engine));
        if (!_window.HasOpenGl)
            Engine.Log.Warning("OpenGL is not available: drawing without it, which is slow.");
        _sound = Sound.Open(Engine.Audio);
        _input = new InputReader(Engine, _window);
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
    }

    /// <summary>The engine.</summary>
    public Engine Engine { get; }

    /// <summary>The machine.</summary>
    public DesktopDevice Device { get; }

    /// <summary>Raised after each frame.</summary>
    public event Action<FrameReport>? FrameRan;

    private bool IsOver => _isClosing || Engine.Application.IsQuitRequested;

    /// <summary>Runs frames until the app quits, its window or process is told to close, or a condition holds.</summary>
    public void Run(Func<bool>? until = null)
    {
        while (until?.Invoke() != true && WaitForNextFrame())
            RunFrame();
    }

    /// <summary>Quits the app and closes the window.</summary>
    public void Dispose()
    {
        _isClosing = true;
        _window.Hide();
        _sound?.Dispose();
        Engine.Dispose();
        Engine.Woken -= Wake;
        Array.ForEach(_signals, signal => signal.Dispose());
        _window.Dispose();
    }

    private void RunFrame()
    {
        var began = _clock.Elapsed;
        var drawn = false;
        _input.ReadGyroscope();
        Engine.RunFrame(() => drawn = Present());
        if (!drawn)
            _window.Rest();
        _window.Follow(Engine);
        _cursors.Show((Engine.Interface as Toolkit)?.Cursor ?? MouseCursor.Arrow);
        _pacer.NoteFrame(began, drawn);
        if (Engine.Input.HasBacklog || Engine.Input.Touches.Count > 0)
            _pacer.NoteInput(began);
        FrameRan?.Invoke(new FrameReport(_clock.Elapsed - began, drawn));
    }

    private bool Present()
    {
        if (_presence.IsMinimized)
            return false;
        _window.Draw(Engine);
        return true;
    }

    private bool WaitForNextFrame()
    {
        SDL_Event message;
        while (!IsOver)
        {
            var left = _pacer.Due - _clock.Elapsed;
            var isDue = left <= TimeSpan.Zero;
            if (SDL_WaitEventTimeout(&message, isDue ? 0 : (int)Math.Ceiling(left?.TotalMilliseconds ?? -1)))
                Handle(message);
            else if (isDue)
                return true;
        }
        return false;
    }

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_USER:
                Volatile.Write(ref _isWakePending, 0);
                _pacer.NoteWake();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Repaint();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _presence.IsMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _presence.IsMinimized = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _presence.LoseFocus(_clock.Elapsed);
                Engine.Application.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _presence.GainFocus();
                Engine.Application.SetFocus(true);
                break;
            default:
                if (!_presence.IsAway && _input.Read(message))
                    _pacer.NoteInput(_clock.Elapsed);
                break;
        }
        Engine.Application.SetPaused(_presence.IsAway);
        _pacer.NotePaused(_presence.IsAway, _clock.Elapsed);
    }

    // Behind the browser the window may still be seen, though no frames run.
    private void Repaint()
    {
        Engine.Invalidate();
        if (_pacer.Due is null)
            Present();
    }

    private void Wake()
    {
        if (Interlocked.Exchange(ref _isWakePending, 1) == 1)
            return;
        var message = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&message);
    }

    private static void WriteToTerminal(LogEntry entry, bool isDetailed)
    {
        if (entry.Severity != LogSeverity.Info)
            Console.Error.WriteLine(entry);
        else if (isDetailed)
            Console.WriteLine(entry);
    }

    // A second signal takes its usual course, so that a quit that hangs can be cut short.
    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !_isClosing;
        _isClosing = true;
        Wake();
    });
}
