using SkiaSharp;

namespace Kestrel.Testing.Media;

/// <summary>The pixels of a picture, which in the window is a texture on the graphics card.</summary>
public static class PictureCopy
{
    /// <summary>A copy in memory, or null for no picture or one that cannot be read back.</summary>
    public static SKBitmap? Of(SKImage? image)
    {
        if (image is null)
            return null;
        var copy = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var pixels = copy.PeekPixels();
        if (image.ReadPixels(pixels))
            return copy;
        copy.Dispose();
        return null;
    }
}
