using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace VantaraApps.Cache;

/// <summary>Downloaded images by their address without the token: decoded in memory, and as received in one file each.</summary>
public sealed class ImageLocalCache : Singleton<ImageLocalCache>
{
    private readonly Dictionary<string, Kept> _cachedTextures = [];
    private string _cachedPath = "";

    public static string MD5StringWithKey(string key) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(key)));

    /// <summary>Decodes a cache file; null when it is missing or damaged. Not for the main thread.</summary>
    /// <param name="cover">The box the image is to fill, or null to keep it whole.</param>
    public static ImageData? RetriveImageFromLocal(ImageTag imageTag, string path, SKSizeI? cover = null)
    {
        try
        {
            var texture = File.Exists(path) ? StillTexture.Decode(File.ReadAllBytes(path), cover) : null;
            return texture is null ? null : new ImageData(texture, imageTag);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            return null;
        }
    }

    /// <param name="cachedPath">The folder, ending with a separator.</param>
    public void CreateCacheFolder(string cachedPath)
    {
        _cachedPath = cachedPath;
        Try(() => SafeFile.CreateFolder(cachedPath), "create");
    }

    /// <summary>The image in memory, with the tag that it was stored with; null when there is none, or none large enough.</summary>
    /// <param name="key">The address without the token.</param>
    /// <param name="cover">The box the image is to fill, or null for the whole image.</param>
    public ImageData? GetCachedImage(string? key, SKSizeI? cover = null) =>
        _cachedTextures.GetValueOrDefault(key ?? "") is { } kept && Fills(kept.Cover, cover) ? kept.Image : null;

    /// <summary>The box to decode for: large enough for this one and for what the image in memory already serves.</summary>
    public SKSizeI? CoverFor(string key, SKSizeI? cover) =>
        (_cachedTextures.GetValueOrDefault(key)?.Cover, cover) is ({ } kept, { } wanted)
            ? new SKSizeI(Math.Max(kept.Width, wanted.Width), Math.Max(kept.Height, wanted.Height))
            : _cachedTextures.ContainsKey(key) ? null : cover;

    /// <summary>Steps that bring an image's file, if it has a sound one, into memory at the size the box needs.</summary>
    public IEnumerator<Wait> LoadFromDisk(ImageTag imageTag, string key, SKSizeI? cover = null)
    {
        if (_cachedPath.Length == 0)
            yield break;
        var path = PathOf(key);
        var reading = Engine.InBackground(() => RetriveImageFromLocal(imageTag, path, cover));
        yield return Wait.Frame;
        yield return Wait.For(reading);
        if (reading.Result is { } image)
            CacheImageInMemory(key, image, cover);
    }

    /// <summary>Keeps an image decoded for a box, unless one that serves more is kept already.</summary>
    public void CacheImageInMemory(string key, ImageData imageData, SKSizeI? cover = null)
    {
        if (_cachedTextures.GetValueOrDefault(key) is not { } kept || Fills(cover, kept.Cover))
            _cachedTextures[key] = new Kept(imageData, cover);
    }

    /// <summary>Writes an image's file, and says whether it could. Not for the main thread.</summary>
    public bool CacheImageToDisk(string key, byte[] fileData) =>
        _cachedPath.Length > 0 && Try(() => SafeFile.Write(PathOf(key), fileData), "write");

    public void ClearAllCachedImages()
    {
        _cachedTextures.Clear();
        if (_cachedPath.Length > 0)
            Try(() => Directory.Delete(_cachedPath, recursive: true), "delete");
    }

    private static bool Try(Action change, string verb)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Debug.Log($"ImageLocalCache: error with {verb}: {exception.Message}");
            return false;
        }
    }

    // A whole image fills any box; one made for a box fills those no larger.
    private static bool Fills(SKSizeI? kept, SKSizeI? wanted) =>
        kept is not { } have || (wanted is { } want && have.Width >= want.Width && have.Height >= want.Height);

    private string PathOf(string key) => _cachedPath + MD5StringWithKey(key);

    private sealed record Kept(ImageData Image, SKSizeI? Cover);
}
