/*
 * Owns the SDL window and the surface that Skia draws on, OpenGL where it can be had and plain
 * memory otherwise. The window is made hidden; the first Follow finds no orientation set and so
 * calls Turn, which sizes, places and shows it. Follow runs in each frame, and once more inside
 * Draw, so it changes only what differs from the engine's wishes. The constructor starts SDL and
 * Dispose ends it, so other users of SDL must be finished by then.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>The native window, which turns when the app's screen does. It starts and ends SDL.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int RoomForTitleBar = 64;

    private readonly SDL_Window* _handle;
    private readonly IWindowSurface _surface;
    private readonly Dictionary<bool, Vector2> _sizeByLandscape = new() { [false] = new(540, 960), [true] = new(1280, 720) };
    private bool? _isLandscape;

    public Window(string title, SKBitmap? icon)
    {
        StartVideo(title);
        // SDL reads these when the window is created, so they come before Create.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _handle = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_handle != null && GlSurface.TryCreate(_handle) is { } accelerated)
        {
            _surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(_handle);
            _handle = Create(title, 0);
            _surface = _handle != null ? new RasterSurface(_handle) : throw new NoDisplayException($"{SDL_GetError()}");
        }
        // Needs the handle, to find the window's display: at a scale of 1.5 the upright 540 by 960
        // becomes 810 by 1440.
        _sizeByLandscape[false] *= ContentScale;
        _sizeByLandscape[true] *= ContentScale;
        SDL_SetWindowMinimumSize(_handle, 180, 180);
        if (icon is not null)
            SetIcon(icon);
    }

    public bool HasOpenGl => _surface is GlSurface;

    /// <summary>The size in the units of pointer events, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    private float ContentScale => Math.Max(1, SDL_GetDisplayContentScale(SDL_GetDisplayForWindow(_handle)));

    /// <summary>Takes over what the app asks of its screen and keyboard.</summary>
    public void Follow(Engine engine)
    {
        if (_isLandscape != engine.Screen.IsLandscape)
            Turn(engine.Screen.IsLandscape);
        // Equal means that they disagree: the app wants to stay awake while the screen saver is
        // on, or no longer does while it is off.
        if (engine.Screen.StaysAwake == SDL_ScreenSaverEnabled())
            _ = engine.Screen.StaysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

        // With a real keyboard text is always on, so that nothing typed right after a click is lost.
        var wantsText = engine.Input.WantsText || !SDL_HasScreenKeyboardSupport();
        if (wantsText != SDL_TextInputActive(_handle))
            _ = wantsText ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
    }

    public void Draw(Engine engine)
    {
        Follow(engine);
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        if (_surface.Begin(new SKSizeI(width, height)) is not { } canvas)
            return;
        new Viewport(engine.Screen.Size, new Vector2(width, height)).Draw(engine, canvas);
        _surface.Present();
    }

    /// <summary>For a frame that draws nothing.</summary>
    public void Rest() => _surface.Rest();

    public void Minimize() => SDL_MinimizeWindow(_handle);

    public void Hide() => SDL_HideWindow(_handle);

    public void Dispose()
    {
        // The surface uses the window and the window uses SDL, so they go in this order.
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        // Hints go before SDL_Init, which acts on some of them. Signals are left to the host's own
        // handlers, touches are not copied into the mouse, and the screen saver stays allowed
        // until Follow turns it off.
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // Left to itself, SDL would settle for a driver that shows nothing.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException($"there is no graphical display ({SDL_GetError()})");
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags) => SDL_CreateWindow(title, 540, 960,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    private void SetIcon(SKBitmap icon)
    {
        using var pixels = icon.Copy(SKColorType.Rgba8888);
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Each way up keeps the size that the viewer gave it. A window that fills the display stays as it is.</summary>
    private void Turn(bool landscape)
    {
        var isFirst = _isLandscape is null;
        _isLandscape = landscape;
        if ((SDL_GetWindowFlags(_handle) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0)
            return;
        // Saved only if the window still has the old shape. On a turn to landscape, 600 by 900 is
        // kept as the upright size, but a window stretched to 1000 by 800 is not, and the earlier
        // upright size stands.
        if (!isFirst && Size.X > Size.Y != landscape)
            _sizeByLandscape[!landscape] = Size;

        SDL_Rect display;
        // When the bounds are unknown the room is taken as huge, so the size is not shrunk.
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_handle), &display))
            display = new SDL_Rect { w = short.MaxValue, h = short.MaxValue };
        int x, y;
        SDL_GetWindowPosition(_handle, &x, &y);
        var (origin, room) = (new Vector2(display.x, display.y), new Vector2(display.w, display.h));
        var size = _sizeByLandscape[landscape];
        // Shrinks to fit but never enlarges. For 1280 by 720 in a room of 1024 by 768 the factors
        // are 0.8 and 704 / 720, so 0.8 wins and gives 1024 by 576.
        size = Vector2.Round(size * Math.Min(1, Math.Min(room.X / size.X, (room.Y - RoomForTitleBar) / size.Y)));
        // The first time the window is centred on the display; later it turns about its own
        // middle.
        var middle = isFirst ? origin + room / 2 : new Vector2(x, y) + Size / 2;
        var corner = Vector2.Clamp(middle - size / 2, origin + new Vector2(0, RoomForTitleBar / 2), origin + room - size);
        SDL_SetWindowSize(_handle, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(_handle, (int)corner.X, (int)corner.Y);
        if (isFirst)
            SDL_ShowWindow(_handle);
    }
}
