using SkiaSharp;

namespace Vantara.Platform.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for a frame of this many pixels; null when the window cannot be drawn on just now.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present();
}
