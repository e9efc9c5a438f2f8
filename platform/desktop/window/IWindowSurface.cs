using SkiaSharp;

namespace Vantara.Platform.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for a frame of this many pixels; null when the window cannot be drawn on just now.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present();

    /// <summary>Lets go of what earlier frames drew with and has not been used for a while, in a frame that draws nothing.</summary>
    void Rest();
}
