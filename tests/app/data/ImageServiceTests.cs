/*
 * Checks the image service from download to memory and disk: what it fetches, at which size it
 * keeps a picture, when it lets go of one and what it returns on failure. Launch starts a new host
 * on the same device folder, which empties memory but keeps the cache files, and Get requests an
 * image and runs the host until the callback comes. An image counts as held until ReleaseAsset is
 * called for it. A picture's Handle shows whether it is still alive, and the list of requests
 * whether it came from the network.
 */
using SkiaSharp;
using VantaraApps.Cache;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class ImageServiceTests : IDisposable
{
    private const string Url = "https://cdn.test/é.png";

    private static readonly byte[] _png = SKImage.Create(new SKImageInfo(3, 2)).Encode().ToArray();

    private readonly TempFolder _device = new();
    private DataHost _host = null!;
    private KestrelBetaAssetDataService _images = null!;

    public ImageServiceTests() => Launch();

    private string[] CacheFiles => Directory.GetFiles(_device.File("CacheImage"));

    public void Dispose()
    {
        _host.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void An_image_is_downloaded_once_and_found_again_after_a_restart_before_there_is_a_token()
    {
        var downloaded = Get(Url, ImageTag.HEADSHOT);
        ImageData? atOnce = null;
        _images.GetAssetAsync(ImageTag.TILEVIEW, Url, image => atOnce = image);
        Assert.Same(downloaded, atOnce);
        Assert.Equal(Url + "?secret", Assert.Single(_host.Http.Calls).Url);
        // The name is fixed for an address, as a later launch has to find the file by it.
        Assert.Equal("582AF3EDAE170D0E038EBFF4B06B6898", Path.GetFileName(Assert.Single(CacheFiles)));

        Launch();
        // Comes after Launch, whose new DataHost sets a token again.
        CdnToken.Current.Clear();

        Assert.Equal(3, Get(Url).texture?.Image?.Width);
        Assert.Empty(_host.Http.Calls);
    }

    [Fact]
    public void A_thumbnail_is_kept_only_as_large_as_its_largest_box_needs_and_grows_from_its_file_when_a_larger_one_asks()
    {
        const string photo = "https://cdn.test/season/7.jpg";
        using var picture = SKImage.Create(new SKImageInfo(960, 540));
        _host.Http.Answer(photo, _ => HttpAnswer.Of(200, picture.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray()));

        (SKSizeI? Box, int Width, int Height)[] requests =
        [
            (new(390, 220), 392, 220),
            (new(200, 100), 392, 220),
            (new(600, 300), 600, 338),
            (new(390, 220), 600, 338),
            (new(984, 513), 960, 540),
            (null, 960, 540),
        ];
        // The order of the rows matters, as each builds on the size kept so far. For 390 by 220
        // the larger ratio is 220/540, which gives 391.1 by 220, rounded up to 392. A smaller box
        // changes nothing, 600 by 300 needs 600 by 337.5, and 984 by 513 would need enlarging, so
        // the picture stays at 960 by 540.
        foreach (var (box, width, height) in requests)
        {
            var image = Get(photo, cover: box).texture?.Image;
            Assert.Equal((box, width, height), (box, image?.Width, image?.Height));
        }
        Assert.Single(_host.Http.CallsTo(photo));

        // Head shots fetched ahead are kept as small as their cards need, and a card finds them so.
        const string headShot = "https://cdn.test/image/private/w_700,h_500/lark";
        _host.Http.Answer(headShot, _ => HttpAnswer.Of(200, picture.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray()));
        _images.LoadAssets(ImageTag.HEADSHOT, [headShot], new(92, 92));
        _host.Pass(1);
        Assert.Equal((164, 92), Get(headShot, ImageTag.HEADSHOT, new(92, 92)).texture?.Image is { } small
            ? (small.Width, small.Height) : default);
        Assert.Single(_host.Http.CallsTo(headShot));

        // A picture kept small for one box is no picture for a caller that wants it whole.
        Launch();
        Assert.Equal(392, Get(photo, cover: new(390, 220)).texture?.Image?.Width);
        // Asks without a box and gets the full width from the file, although 392 is in memory.
        Assert.Equal(960, Get(photo, ImageTag.HEADSHOT).texture?.Image?.Width);
        Assert.Empty(_host.Http.Calls);
    }

    [Fact]
    public void Images_that_nobody_shows_leave_memory_oldest_first_past_their_share_and_come_back_from_their_files()
    {
        using var large = SKImage.Create(new SKImageInfo(1024, 1024));
        var file = large.Encode().ToArray();
        // A picture of 1024 by 1024 takes 4 MiB, or 1 << 22 bytes, so the shift counts how many
        // fit into the idle share. Two more are made: one stays shown, and the other is one too
        // many among the released.
        var urls = Enumerable.Range(0, (int)(ImageLocalCache.MostIdleBytes >> 22) + 2).Select(n => $"https://cdn.test/{n}.png").ToList();
        foreach (var url in urls)
            _host.Http.Answer(url, _ => HttpAnswer.Of(200, file));

        var shown = Get(urls[0]);
        var released = urls[1..].ConvertAll(url =>
        {
            var image = Get(url);
            _images.ReleaseAsset(url, image);
            return image;
        });
        // Skia's handle becomes zero once an image is disposed.
        bool[] Alive() => [.. new[] { shown }.Concat(released).Select(image => image.texture!.Image!.Handle != 0)];
        Assert.Equal([true, false, .. Enumerable.Repeat(true, released.Count - 1)], Alive());

        // The first image becomes idle last and so counts as the newest, although it was loaded
        // first. The oldest one left, the second released, makes room for it.
        _images.ReleaseAsset(urls[0], shown);
        Assert.Equal([true, false, false, .. Enumerable.Repeat(true, released.Count - 2)], Alive());
        Assert.Equal(ImageLocalCache.MostIdleBytes, ImageLocalCache.Instance!.IdleBytes);

        var calls = _host.Http.Calls.Count;
        Assert.Equal(1024, Get(urls[1]).texture?.Image?.Width);
        Assert.Equal(calls, _host.Http.Calls.Count);
    }

    [Fact]
    public void A_new_screen_lets_go_of_the_images_that_nobody_shows_and_keeps_those_it_shows()
    {
        var (shownUrl, idleUrl) = ("https://cdn.test/shown.png", "https://cdn.test/idle.png");
        var (shown, idle) = (Get(shownUrl), Get(idleUrl));
        _images.ReleaseAsset(idleUrl, idle);
        Assert.NotEqual(0, idle.texture!.Image!.Handle);

        _host.Engine.Scenes.Register("Next", () => []);
        // The scene is added to the open one, and even that makes the service drop its idle
        // images.
        _host.Engine.Scenes.Load("Next", additive: true);
        _host.Pass(1);

        Assert.Equal(0, idle.texture.Image.Handle);
        Assert.NotEqual(0, shown.texture!.Image!.Handle);
        Assert.Equal(0, ImageLocalCache.Instance!.IdleBytes);
        var calls = _host.Http.Calls.Count;
        Assert.Equal(3, Get(idleUrl).texture?.Image?.Width);
        Assert.Equal(calls, _host.Http.Calls.Count);
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again()
    {
        _images.LoadAssets(ImageTag.TILEVIEW, [Url]);
        _host.Pass(1);
        // Cuts the file to 20 bytes. The launch that follows is needed too, since the intact image
        // in memory would otherwise answer.
        File.WriteAllBytes(CacheFiles[0], _png[..20]);

        Launch();

        Assert.Equal(ImageTag.TILEVIEW, Get(Url).tag);
        Assert.Equal(_png, File.ReadAllBytes(CacheFiles[0]));
    }

    [Fact]
    public void An_image_arrives_even_when_its_file_cannot_be_written()
    {
        // The folder is still empty, so it can be deleted; a file of the same name then makes
        // writing into it fail.
        Directory.Delete(_device.File("CacheImage"));
        _device.Write("CacheImage", "in the way");

        Assert.Equal(ImageTag.TILEVIEW, Get(Url).tag);
    }

    [Fact]
    public void A_head_shot_under_the_private_path_needs_no_file_extension_whatever_the_leagues_host() =>
        Assert.Equal(ImageTag.HEADSHOT, Get("https://cdn.test/image/private/w_700,h_500/lark", ImageTag.HEADSHOT).tag);

    /// <summary>
    /// Status 200 with a body that is no picture is a file error. So is the address ending in .PNG,
    /// even though the host would answer it with a real picture. Another host or a file address
    /// gives a network error.
    /// </summary>
    [Theory]
    [InlineData(Url, 404, ImageTag.ERROR404)]
    [InlineData(Url, 500, ImageTag.ERRORHTTP)]
    [InlineData(Url, 200, ImageTag.ERRORFILE)]
    [InlineData("https://cdn.test/a.PNG", null, ImageTag.ERRORFILE)]
    [InlineData("https://elsewhere.test/a.png", null, ImageTag.ERRORNETWORK)]
    [InlineData("file:///cdn.test/a.png", null, ImageTag.ERRORNETWORK)]
    public void A_failure_gives_the_default_picture_and_is_not_cached(string url, int? status, ImageTag expected)
    {
        if (status is { } code)
            _host.Http.Answer(url, "no picture", code);

        // A tile gets the default picture along with the error tag, whereas a request tagged
        // DEFAULT gets no texture.
        Assert.Equal(new ImageData(_images.defaultTileViewTexture, expected), Get(url));
        Assert.Equal(new ImageData(null, expected), Get(url, ImageTag.DEFAULT));
        Assert.Empty(CacheFiles);
    }

    private void Launch()
    {
        _host?.Dispose();
        _host = new DataHost(_device.Path);
        // Answers for addresses on this host with the small picture, 3 pixels wide, unless a test
        // scripts one of its own.
        _host.Http.Answer("cdn.test", _ => HttpAnswer.Of(200, _png));
        _host.Open(_images = new KestrelBetaAssetDataService());
    }

    private ImageData Get(string url, ImageTag tag = ImageTag.TILEVIEW, SKSizeI? cover = null)
    {
        ImageData? result = null;
        _images.GetAssetAsync(tag, url, image => result = image, cover);
        // The callback may already have run inside the call, in which case nothing is left to wait
        // for.
        _host.RunUntil(() => result is not null);
        return result!;
    }
}
