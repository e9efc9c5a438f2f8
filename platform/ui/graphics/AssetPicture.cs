namespace Vantara.Platform.UI;

/// <summary>
/// Gives the image on its object a packaged picture, decoded off the main thread while the object is active. Those that
/// show the same file at the same time share one decoding, which is let go at the end of the frame in which the last of
/// them is deactivated or destroyed: a page that gives way to another that shows the same picture hands it on.
/// </summary>
public sealed class AssetPicture : Component
{
    private Shown? _shown;
    private Shown? _leaving;

    /// <summary>The file's path below the assets.</summary>
    public required string Path { get; init; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var file = System.IO.Path.Combine(Application.AssetsFolder, Path);
        var pictures = Engine.Shared<Dictionary<string, Shown>>();
        if (!pictures.TryGetValue(file, out var shown))
            pictures[file] = shown = new(file, Engine.InBackground(() => StillTexture.Decode(File.ReadAllBytes(file))));
        shown.Users++;
        _shown = shown;
        // One that is decoded already shows in this frame.
        if (shown.Decoding.IsCompleted)
            Take(shown);
        else
            StartRoutine(TakeWhenDecoded(shown));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_shown is not { } shown)
            return;
        _shown = null;
        SceneObject.Get<Image>()?.Sprite = null;
        if (--shown.Users > 0)
            return;
        if (IsDestroyed)
            LetGo(shown);
        else
            StartRoutine(LetGoAtEndOfFrame(shown));
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // Its routines are stopped: what it was about to let go of goes now.
        if (_leaving is { } leaving)
            LetGo(leaving);
    }

    private IEnumerator<Wait> TakeWhenDecoded(Shown shown)
    {
        yield return Wait.For(shown.Decoding);
        if (_shown == shown)
            Take(shown);
    }

    private void Take(Shown shown)
    {
        if (shown.Decoding is { IsCompletedSuccessfully: true, Result: { } texture })
            SceneObject.Get<Image>()?.Sprite = new Sprite(texture);
        else
            Engine.Log.Warning($"The picture \"{Path}\" is missing or damaged.");
    }

    private IEnumerator<Wait> LetGoAtEndOfFrame(Shown shown)
    {
        _leaving = shown;
        yield return Wait.EndOfFrame;
        _leaving = null;
        LetGo(shown);
    }

    private void LetGo(Shown shown)
    {
        var pictures = Engine.Shared<Dictionary<string, Shown>>();
        if (shown.Users > 0 || pictures.GetValueOrDefault(shown.File) != shown)
            return;
        pictures.Remove(shown.File);
        shown.Decoding.ContinueWith(decoded => decoded.Result?.Image.Dispose(),
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
    }

    // One file's decoding, and how many pictures show it.
    private sealed class Shown(string file, Task<StillTexture?> decoding)
    {
        public string File { get; } = file;

        public Task<StillTexture?> Decoding { get; } = decoding;

        public int Users { get; set; }
    }
}
