using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantara.Platform.Media.Mpv;

/// <summary>Native memory for one picture. An image made from it shares the memory, and keeps it alive.</summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    // libmpv converts straight into memory that is aligned like this, and through a copy otherwise.
    private const int Alignment = 64;

    private readonly SKData _data;

    public FrameBuffer(SKSizeI size)
    {
        Size = size;
        Stride = (size.Width * 4 + Alignment - 1) / Alignment * Alignment;
        var length = Stride * size.Height;
        Pixels = NativeMemory.AlignedAlloc((nuint)length, Alignment);
        _data = SKData.Create((nint)Pixels, length, static (pixels, _) => NativeMemory.AlignedFree((void*)pixels));
    }

    public SKSizeI Size { get; }

    public int Stride { get; }

    public void* Pixels { get; }

    public SKImage ToImage() =>
        SKImage.FromPixels(new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), _data, Stride);

    public void Dispose() => _data.Dispose();
}
