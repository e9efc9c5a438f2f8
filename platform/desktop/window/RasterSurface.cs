/*
 * Gives Skia a bitmap of the window's pixel size, kept until that size changes, and converts it
 * into SDL's window surface on Present, which needs a Begin that returned a canvas.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>Draws in memory and copies the result to the window, for a machine without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SKSizeI _size;

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size == _size)
            return _surface?.Canvas;
        _surface?.Dispose();
        (_surface, _size) = (SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888)), size);
        return _surface?.Canvas;
    }

    public void Rest()
    {
    }

    public void Present()
    {
        // Asked for at each frame, as a resize makes SDL's old surface invalid. Copying the
        // smaller of the two sizes keeps within both buffers.
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return;
        using var drawn = _surface!.PeekPixels();
        SDL_ConvertPixels(Math.Min(target->w, drawn.Width), Math.Min(target->h, drawn.Height),
            SDL_PIXELFORMAT_RGBA32, drawn.GetPixels(), drawn.RowBytes, target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
