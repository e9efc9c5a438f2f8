/*
 * Looks for a picture in ImageLocalCache's memory, then in its file, then on the network.
 * GetAssetAsync answers from memory at once; otherwise LoadOrDownload tries the file and falls
 * back to Download, which also serves LoadAssets. Pictures and failures alike reach the caller
 * through Deliver, which counts a use in the cache that ReleaseAsset later takes back. The address
 * without its token is the cache key throughout, so a new token does not orphan what is stored.
 */
using SkiaSharp;
using VantaraApps.Cache;

namespace VantaraApps.KestrelBeta;

/// <summary>Gets thumbnails and head shots: from memory, else from the device, else with the content-delivery token.</summary>
public sealed class KestrelBetaAssetDataService : BasicSceneComponent, IKestrelBetaAssetDataService
{
    /// <summary>The league's image host, whatever its name, serves head shots under this path without a file extension.</summary>
    public const string headshotUrlFormat = "/image/private";

    /// <summary>
    /// Matched anywhere in the address and with case, so a mark followed by a query still counts.
    /// </summary>
    private static readonly string[] _imageMarks = [headshotUrlFormat, ".png", ".jpeg", ".jpg", ".bmp", ".tiff"];

    public Texture? defaultTileViewTexture { get; init; } = DefaultPictures.Current.Tile;
    public Texture? defaultPlayerInfoTexture { get; init; } = DefaultPictures.Current.HeadShot;

    public int tileViewImagesCount { get; private set; }
    public int headshotImagesCount { get; private set; }
    public int errorsHandledCount { get; private set; }

    /// <summary>The folder of downloaded pictures, in the data folder.</summary>
    public const string CacheFolder = "CacheImage";

    private static ImageLocalCache? Cache => ImageLocalCache.Instance;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        tileViewImagesCount = headshotImagesCount = errorsHandledCount = 0;
        // The closing slash is needed: the cache joins folder and file name without adding a
        // separator.
        Cache?.CreateCacheFolder($"{Application.DataFolder}/{CacheFolder}/");
    }

    public void GetAssetAsync(ImageTag imageTag, string? url, Action<ImageData>? callback, SKSizeI? cover = null)
    {
        if (Cache?.GetCachedImage(url, cover) is { } image)
            Deliver(url, image, callback);
        else
            StartRoutine(LoadOrDownload(imageTag, url ?? "", callback, cover));
    }

    /// <summary>
    /// The list is copied, so the caller may change its own while the downloads run.
    /// </summary>
    public void LoadAssets(ImageTag imageTag, IReadOnlyList<string> urls, SKSizeI? cover = null) =>
        StartRoutine(DownloadEach(imageTag, [.. urls], cover));

    public void ReleaseAsset(string? url, ImageData image) => Cache?.Release(url, image);

    public void PrintImageStats() => Engine.Log.Info("KestrelBetaAssetDataService: "
        + $"{errorsHandledCount} ERORRS, {tileViewImagesCount} TILEVIEWS, {headshotImagesCount} HEADSHOTS");

    /// <summary>
    /// Other codes share one tag: 500, for example, becomes ERRORHTTP.
    /// </summary>
    private static ImageTag TagOfFailure(int status) => status switch
    {
        0 => ImageTag.ERRORNETWORK,
        400 => ImageTag.ERROR400,
        401 => ImageTag.ERROR401,
        404 => ImageTag.ERROR404,
        502 => ImageTag.ERROR502,
        504 => ImageTag.ERROR504,
        _ => ImageTag.ERRORHTTP,
    };

    /// <summary>
    /// Runs in the background. The file is written only once the bytes have decoded, and it holds
    /// them as received, so a larger box can later be decoded from it.
    /// </summary>
    private static Texture? DecodeAndStore(ImageLocalCache? cache, string url, byte[] bytes, SKSizeI? cover)
    {
        var texture = StillTexture.Decode(bytes, cover);
        if (texture is not null)
            cache?.CacheImageToDisk(url, bytes);
        return texture;
    }

    private IEnumerator<Wait> LoadOrDownload(ImageTag imageTag, string url, Action<ImageData>? callback, SKSizeI? cover)
    {
        // One decoding serves this box and those that the image in memory serves already.
        if (Cache is { } cache)
        {
            // With 320x180 in memory and 200x300 wanted, this gives 320x300. Decoded at 200x300,
            // the picture would be turned away by the cache, because it does not fill the box
            // already kept.
            cover = cache.CoverFor(url, cover);
            yield return Wait.For(cache.LoadFromDisk(imageTag, url, cover));
        }
        // LoadFromDisk returns no picture; it puts one in memory, so memory is asked again. This
        // also finds a picture that another routine stored meanwhile.
        if (Cache?.GetCachedImage(url, cover) is { } image)
            Deliver(url, image, callback);
        else
            yield return Wait.For(Download(imageTag, url, callback, cover));
    }

    private IEnumerator<Wait> DownloadEach(ImageTag imageTag, List<string> urls, SKSizeI? cover)
    {
        foreach (var url in urls)
        {
            yield return Wait.Frame;
            yield return Wait.For(Download(imageTag, url, null, cover));
        }
    }

    private IEnumerator<Wait> Download(ImageTag imageTag, string url, Action<ImageData>? callback, SKSizeI? cover)
    {
        // Nothing is sent, and no callback runs, until a token exists.
        yield return Wait.Until(() => CdnToken.Current.Exists);
        // Only the request carries the token; url stays as it was, to serve as the cache key.
        var address = CdnToken.Current.AppendTo(url);

        // The address came from a server, which has no business naming a file of this device.
        var sending = PlatformCommWrapper.IsWebAddress(url)
            ? Engine.Http.Send(new HttpCall(address))
            : Task.FromResult(HttpAnswer.Unreachable);
        yield return Wait.For(sending);

        var answer = sending.Result;
        ImageData image;
        if (!answer.IsSuccess)
        {
            Debug.Log(answer.Error);
            image = Failure(imageTag, TagOfFailure(answer.Status));
        }
        else if (!_imageMarks.Any(address.Contains))
        {
            // A debug build leaves the picture out, so that a wrong address is noticed.
            image = Failure(Application.IsDebugBuild ? ImageTag.DEFAULT : imageTag, ImageTag.ERRORFILE);
        }
        else
        {
            // Read here, before the background work starts, so that the worker does not look up
            // the singleton itself.
            var cache = Cache;
            var decoding = Engine.InBackground(() => DecodeAndStore(cache, url, answer.Body, cover));
            yield return Wait.For(decoding);
            image = decoding.Result is { } texture ? Keep(url, new(texture, imageTag), cover) : Failure(imageTag, ImageTag.ERRORFILE);
        }
        Deliver(url, image, callback);
    }

    // The cache keeps an image in memory while a caller shows it, and lets go of it some time after the last one released it.
    private static void Deliver(string? url, ImageData image, Action<ImageData>? callback)
    {
        // A preload has no one showing the picture, so it is not counted as used and stays among
        // the idle ones.
        if (callback is null)
            return;
        // Counted before the callback, so that a callback which releases the picture straight away
        // finds a use to take back. A default picture is not the cached texture, so the cache
        // ignores it.
        Cache?.Use(url, image);
        callback(image);
    }

    /// <summary>
    /// Counts downloads only; pictures found in memory or on the device do not pass through here.
    /// </summary>
    private ImageData Keep(string url, ImageData image, SKSizeI? cover)
    {
        tileViewImagesCount += image.tag == ImageTag.TILEVIEW ? 1 : 0;
        headshotImagesCount += image.tag == ImageTag.HEADSHOT ? 1 : 0;
        Cache?.CacheImageInMemory(url, image, cover);
        return image;
    }

    private ImageData Failure(ImageTag requested, ImageTag failure)
    {
        errorsHandledCount++;
        var standIn = requested switch
        {
            ImageTag.TILEVIEW => defaultTileViewTexture,
            ImageTag.HEADSHOT => defaultPlayerInfoTexture,
            _ => null,
        };
        return new ImageData(standIn, failure);
    }
}
