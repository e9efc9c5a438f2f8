using SkiaSharp;

namespace Vantara.Platform;

/// <summary>A shape in the world that shows a texture through the main camera, behind the whole interface.</summary>
public abstract class VideoSurface : Component
{
    private long _shownVersion;

    /// <summary>What it shows; nothing is drawn without one.</summary>
    public Texture? Texture { get; set => SetVisual(ref field, value); }

    private protected static SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Surfaces.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Surfaces.Remove(this);

    /// <inheritdoc/>
    protected override void OnLateUpdate() => SetVisual(ref _shownVersion, Texture?.Version ?? 0);

    internal void Draw(SKCanvas canvas, Camera camera)
    {
        if (Texture?.ImageFor(canvas.Context) is { } image)
            Draw(canvas, camera, image);
        else
            Prepare(canvas, camera);
    }

    /// <summary>Readies what the first picture will need, in a frame that has none yet.</summary>
    private protected virtual void Prepare(SKCanvas canvas, Camera camera)
    {
    }

    private protected abstract void Draw(SKCanvas canvas, Camera camera, SKImage image);
}
