using SkiaSharp;

namespace VantaraApps.KestrelBeta;

/// <summary>Downloads and caches thumbnails and head shots.</summary>
public interface IKestrelBetaAssetDataService : ISceneComponent
{
    /// <summary>Calls back inside this call when the image is in memory, else on a later frame.</summary>
    /// <param name="cover">The largest box, in screen units, that the image fills; it is decoded no larger than that needs.
    /// Null keeps it whole.</param>
    void GetAssetAsync(ImageTag imageTag, string? url, Action<ImageData>? callback, SKSizeI? cover = null);

    /// <summary>Downloads the images into the cache, one after another, decoded for the box as for a call above.</summary>
    void LoadAssets(ImageTag imageTag, IReadOnlyList<string> urls, SKSizeI? cover = null);

    /// <summary>Says that an image that a callback was given is shown no more, so that memory need not keep it for it.</summary>
    void ReleaseAsset(string? url, ImageData image);
}

/// <summary>A downloaded picture. After a failure the tag names it, and the texture is the default picture or null.</summary>
public sealed record ImageData(Texture? texture, ImageTag tag);

public enum ImageTag
{
    DEFAULT, TILEVIEW, HEADSHOT, ERRORFILE, ERRORNETWORK, ERRORHTTP, ERROR400, ERROR401, ERROR404, ERROR502, ERROR504,
}
