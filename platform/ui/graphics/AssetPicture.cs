namespace Vantara.Platform.UI;

/// <summary>Gives the image on its object a packaged picture, which is decoded once, off the main thread.</summary>
public sealed class AssetPicture : Component
{
    /// <summary>The file's path below the assets.</summary>
    public required string Path { get; init; }

    /// <inheritdoc/>
    protected override void OnCreate() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        var file = System.IO.Path.Combine(Application.AssetsFolder, Path);
        var pictures = Engine.Shared<Dictionary<string, Task<StillTexture?>>>();
        if (!pictures.TryGetValue(file, out var decoding))
            pictures[file] = decoding = Engine.InBackground(() => StillTexture.Decode(File.ReadAllBytes(file)));
        yield return Wait.For(decoding);
        if (decoding is { IsCompletedSuccessfully: true, Result: { } texture })
            SceneObject.Get<Image>()?.Sprite = new Sprite(texture);
        else
            Engine.Log.Warning($"The picture \"{Path}\" is missing or damaged.");
    }
}
