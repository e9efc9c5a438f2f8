using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>Skia on the window's OpenGL context.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const long CacheBytes = 96 * 1024 * 1024;
    private const long KeepUnusedMilliseconds = 250;

    // Without a graphics card the driver keeps what it compiled for each of Skia's programs in ordinary memory, about half
    // a megabyte each, and Skia would keep up to 256 programs: those of every screen ever drawn. One screen draws with
    // fewer than this; a program let go is made again when a screen that needs it comes back.
    private const int ProgramsKept = 20;

    // Pages of 2 MB for the glyph atlas, where the default makes them 4 MB, and 8 MB for glyphs in colour.
    private const int GlyphAtlasBytes = 2 * 1024 * 1024;

    private static readonly GRContextOptions _options = new()
    {
        RuntimeProgramCacheSize = ProgramsKept,
        GlyphCacheTextureMaximumBytes = GlyphAtlasBytes,
    };

    private SKSurface? _surface;
    private SKSizeI _size;

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;
        // GLX hands out an address for any name at all, and Skia would call the ones it takes for EGL's.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions, _options) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        context.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size == _size)
            return _surface?.Canvas;
        _surface?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        (_surface, _size) = (SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        return _surface?.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
        Rest();
    }

    // Without a graphics card, textures are ordinary memory: those of past screens and streams must not pile up, even while
    // a screen that stands still draws nothing.
    public void Rest() => context.PurgeUnusedResources(KeepUnusedMilliseconds);

    public void Dispose()
    {
        _surface?.Dispose();
        // Pictures that outlive the window must not reach for a context that is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
