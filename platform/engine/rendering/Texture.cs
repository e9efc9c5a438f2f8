using SkiaSharp;

namespace Vantara.Platform;

/// <summary>A picture that can be drawn, still or moving.</summary>
public abstract class Texture
{
    /// <summary>The picture to draw now, or null while there is none. Read on the main thread only.</summary>
    public abstract SKImage? Image { get; }

    /// <summary>Changes whenever <see cref="Image"/> would, so that what shows it is drawn again.</summary>
    public virtual long Version => 0;

    /// <summary>The picture to draw now on a canvas of this graphics card, or of none. A moving picture may keep itself on
    /// the card; the rest are <see cref="Image"/>.</summary>
    public virtual SKImage? ImageFor(GRRecordingContext? gpu) => Image;
}

/// <summary>A picture that never changes.</summary>
public sealed class StillTexture(SKImage image) : Texture
{
    private const long MostPixels = 64_000_000;

    /// <inheritdoc/>
    public override SKImage Image => image;

    /// <summary>Decodes a PNG or JPEG; null for bytes that are not a whole picture. Slow: not for the main thread.</summary>
    /// <param name="bytes">The file.</param>
    /// <param name="cover">Pixels of a box the picture is to fill: it is kept only as large, in its own shape, as that needs.</param>
    public static StillTexture? Decode(byte[] bytes, SKSizeI? cover = null)
    {
        using var data = SKData.CreateCopy(bytes);
        return Decode(data, cover);
    }

    /// <summary>Decodes a PNG or JPEG file as <see cref="Decode(byte[], SKSizeI?)"/> does; null for one that is missing.</summary>
    /// <remarks>The file is read natively: a picture that is decoded again each time it scrolls into sight leaves no
    /// managed garbage behind, which the large object heap would keep until a full collection.</remarks>
    public static StillTexture? DecodeFile(string path, SKSizeI? cover = null)
    {
        using var data = SKData.Create(path);
        return data is null ? null : Decode(data, cover);
    }

    private static StillTexture? Decode(SKData data, SKSizeI? cover)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels)
            return null;
        var needed = Covering(codec.Info.Size, cover ?? codec.Info.Size);
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var decoded = Decoded(codec, needed);
        using var bitmap = new SKBitmap(decoded.Width, decoded.Height, SKColorType.Rgba8888, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        if (decoded == needed)
            return Finished(bitmap);
        using var reduced = new SKBitmap(bitmap.Info.WithSize(needed));
        return bitmap.ScalePixels(reduced, new SKSamplingOptions(SKCubicResampler.Mitchell)) ? Finished(reduced) : null;
    }

    /// <summary>The least size of this shape that fills the box, and never more than the whole.</summary>
    private static SKSizeI Covering(SKSizeI whole, SKSizeI box)
    {
        if (box.Width <= 0 || box.Height <= 0 || box.Width >= whole.Width || box.Height >= whole.Height)
            return whole;
        // The side that needs the larger scale sets it; the other is rounded up, so that the box is never short of a pixel.
        return (long)box.Width * whole.Height >= (long)box.Height * whole.Width
            ? new SKSizeI(box.Width, (int)Math.Min(whole.Height, CeilingOf((long)whole.Height * box.Width, whole.Width)))
            : new SKSizeI((int)Math.Min(whole.Width, CeilingOf((long)whole.Width * box.Height, whole.Height)), box.Height);
    }

    private static long CeilingOf(long dividend, long divisor) => (dividend + divisor - 1) / divisor;

    // A JPEG decodes straight to an eighth of its size, or to two, three...: the least of those that is still enough.
    private static SKSizeI Decoded(SKCodec codec, SKSizeI needed)
    {
        if (needed == codec.Info.Size)
            return needed;
        for (var eighths = 1; eighths < 8; eighths++)
        {
            var size = codec.GetScaledDimensions(eighths / 8f);
            if (size.Width >= needed.Width && size.Height >= needed.Height)
                return size;
        }
        return codec.Info.Size;
    }

    private static StillTexture Finished(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return new StillTexture(SKImage.FromBitmap(bitmap));
    }
}
