using System.Security.Cryptography;
using System.Text;

namespace VantaraApps.Cache;

/// <summary>Downloaded images by their address without the token: decoded in memory, and as received in one file each.</summary>
public sealed class ImageLocalCache : Singleton<ImageLocalCache>
{
    private readonly Dictionary<string, ImageData> _cachedTextures = [];
    private string _cachedPath = "";

    public static string MD5StringWithKey(string key) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(key)));

    /// <summary>Decodes a cache file; null when it is missing or damaged. Not for the main thread.</summary>
    public static ImageData? RetriveImageFromLocal(ImageTag imageTag, string path)
    {
        try
        {
            var texture = File.Exists(path) ? StillTexture.Decode(File.ReadAllBytes(path)) : null;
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
        Try(() => Directory.CreateDirectory(cachedPath), "create");
    }

    /// <summary>The image in memory, with the tag that it was stored with, or null.</summary>
    public ImageData? GetCachedImage(string? key) => _cachedTextures.GetValueOrDefault(key ?? "");

    /// <summary>Steps that bring an image's file, if it has a sound one, into memory.</summary>
    public IEnumerator<Wait> LoadFromDisk(ImageTag imageTag, string key)
    {
        if (_cachedPath.Length == 0)
            yield break;
        var path = PathOf(key);
        var reading = Engine.InBackground(() => RetriveImageFromLocal(imageTag, path));
        yield return Wait.Frame;
        yield return Wait.For(reading);
        if (reading.Result is { } image)
            _cachedTextures.TryAdd(key, image);
    }

    public void CacheImageInMemory(string key, ImageData imageData) => _cachedTextures[key] = imageData;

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

    private string PathOf(string key) => _cachedPath + MD5StringWithKey(key);
}
