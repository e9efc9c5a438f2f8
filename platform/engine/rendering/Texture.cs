using SkiaSharp;

namespace Vantara.Platform;

/// <summary>A picture that can be drawn, still or moving.</summary>
public abstract class Texture
{
    /// <summary>The picture to draw now, or null while there is none. Read on the main thread only.</summary>
    public abstract SKImage? Image { get; }

    /// <summary>Changes whenever <see cref="Image"/> would, so that what shows it is drawn again.</summary>
    public virtual long Version => 0;
}

/// <summary>A picture that never changes.</summary>
public sealed class StillTexture(SKImage image) : Texture
{
    private const long MostPixels = 64_000_000;

    /// <inheritdoc/>
    public override SKImage Image => image;

    /// <summary>Decodes a PNG or JPEG; null for bytes that are not a whole picture. Slow: not for the main thread.</summary>
    public static StillTexture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels)
            return null;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new StillTexture(SKImage.FromBitmap(bitmap));
    }
}
