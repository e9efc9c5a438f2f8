using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace VantaraApps.Cache;

/// <summary>Downloaded images by their address without the token: decoded in memory, and as received in one file each.</summary>
public sealed class ImageLocalCache : Singleton<ImageLocalCache>
{
    /// <summary>The most that images which nobody shows may take in memory; past that, the least recently used go.</summary>
    public const long MostIdleBytes = 24L * 1024 * 1024;

    private readonly Dictionary<string, Kept> _cachedTextures = [];

    // Images that nobody shows, the least recently used first: scrolling back finds them without decoding them again.
    private readonly LinkedList<string> _idle = [];
    private long _idleBytes;
    private string _cachedPath = "";

    /// <summary>The bytes of decoded images that nobody shows.</summary>
    public long IdleBytes => _idleBytes;

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Scenes.Loaded += OnSceneLoaded;

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Scenes.Loaded -= OnSceneLoaded;

    public static string MD5StringWithKey(string key) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(key)));

    /// <summary>Decodes a cache file; null when it is missing or damaged. Not for the main thread.</summary>
    /// <param name="cover">The box the image is to fill, or null to keep it whole.</param>
    public static ImageData? RetriveImageFromLocal(ImageTag imageTag, string path, SKSizeI? cover = null)
    {
        try
        {
            var texture = File.Exists(path) ? StillTexture.DecodeFile(path, cover) : null;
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
        if (_cachedTextures.GetValueOrDefault(key) is { } kept)
        {
            if (!Fills(cover, kept.Cover))
                return;
            // One that is replaced goes with the last of those who show it, by the collector: it is no longer ours.
            Forget(key, kept);
        }
        var fresh = new Kept(imageData, cover);
        _cachedTextures[key] = fresh;
        Idle(key, fresh);
        LetGoOfIdle();
    }

    /// <summary>Counts a caller that shows the image in memory, which then stays for it.</summary>
    public void Use(string? key, ImageData imageData)
    {
        if (KeptFor(key, imageData) is not { } kept)
            return;
        if (kept.Users++ == 0)
            Unidle(kept);
    }

    /// <summary>Says that a caller no longer shows an image that it was given.</summary>
    public void Release(string? key, ImageData imageData)
    {
        if (KeptFor(key, imageData) is not { Users: > 0 } kept || --kept.Users > 0)
            return;
        Idle(key!, kept);
        LetGoOfIdle();
    }

    /// <summary>Writes an image's file, and says whether it could. Not for the main thread.</summary>
    public bool CacheImageToDisk(string key, byte[] fileData) =>
        _cachedPath.Length > 0 && Try(() => SafeFile.Write(PathOf(key), fileData), "write");

    public void ClearAllCachedImages()
    {
        _cachedTextures.Clear();
        _idle.Clear();
        _idleBytes = 0;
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

    private Kept? KeptFor(string? key, ImageData imageData) =>
        _cachedTextures.GetValueOrDefault(key ?? "") is { } kept && kept.Image.texture == imageData.texture ? kept : null;

    private void Idle(string key, Kept kept)
    {
        kept.IdleNode = _idle.AddLast(key);
        _idleBytes += kept.Bytes;
    }

    private void Forget(string key, Kept kept)
    {
        _cachedTextures.Remove(key);
        Unidle(kept);
    }

    private void Unidle(Kept kept)
    {
        if (kept.IdleNode is not { } node)
            return;
        _idle.Remove(node);
        kept.IdleNode = null;
        _idleBytes -= kept.Bytes;
    }

    // A new screen shows none of the last one's pictures but those that it took up as it opened: a game's, for one, are
    // no list's that can be scrolled back to. The rest go, and their files bring them back.
    private void OnSceneLoaded(string name) => LetGoOfIdle(mostBytes: 0);

    // Nobody draws these, so their pixels can go at once; a file on the device brings them back.
    private void LetGoOfIdle(long mostBytes = MostIdleBytes)
    {
        while (_idleBytes > mostBytes && _idle.First is { } oldest)
        {
            var kept = _cachedTextures[oldest.Value];
            Forget(oldest.Value, kept);
            (kept.Image.texture as StillTexture)?.Image.Dispose();
        }
    }

    private sealed class Kept(ImageData image, SKSizeI? cover)
    {
        public ImageData Image { get; } = image;

        public SKSizeI? Cover { get; } = cover;

        public long Bytes { get; } = image.texture?.Image is { } pixels ? 4L * pixels.Width * pixels.Height : 0;

        public int Users { get; set; }

        public LinkedListNode<string>? IdleNode { get; set; }
    }
}
