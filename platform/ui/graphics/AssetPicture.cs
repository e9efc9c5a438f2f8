namespace Vantara.Platform.UI;

/// <summary>
/// Gives the image on its object a packaged picture, decoded off the main thread. Those that show the same file at the same
/// time share one decoding, which is let go when the last of them is destroyed.
/// </summary>
public sealed class AssetPicture : Component
{
    private Shown? _shown;

    /// <summary>The file's path below the assets.</summary>
    public required string Path { get; init; }

    /// <inheritdoc/>
    protected override void OnCreate() => StartRoutine(Load());

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_shown is not { } shown)
            return;
        _shown = null;
        if (--shown.Users > 0)
            return;
        Engine.Shared<Dictionary<string, Shown>>().Remove(shown.File);
        shown.Decoding.ContinueWith(decoded => decoded.Result?.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
    }

    private IEnumerator<Wait> Load()
    {
        var file = System.IO.Path.Combine(Application.AssetsFolder, Path);
        var pictures = Engine.Shared<Dictionary<string, Shown>>();
        if (!pictures.TryGetValue(file, out var shown))
            pictures[file] = shown = new(file, Engine.InBackground(() => StillTexture.Decode(File.ReadAllBytes(file))));
        shown.Users++;
        _shown = shown;
        yield return Wait.For(shown.Decoding);
        if (shown.Decoding is { IsCompletedSuccessfully: true, Result: { } texture })
            SceneObject.Get<Image>()?.Sprite = new Sprite(texture);
        else
            Engine.Log.Warning($"The picture \"{Path}\" is missing or damaged.");
    }

    // One file's decoding, and how many pictures show it.
    private sealed class Shown(string file, Task<StillTexture?> decoding)
    {
        public string File { get; } = file;

        public Task<StillTexture?> Decoding { get; } = decoding;

        public int Users { get; set; }
    }
}
