using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Supplies the view that stands on an object of the scene.</summary>
public abstract class AbstractDataBuilder<T> : BasicSceneComponent, IAbstractDataBuilder<T> where T : class
{
    /// <summary>The object that carries the view.</summary>
    public SceneObject? dataView { get; set; }

    /// <inheritdoc/>
    public virtual IAbstractDataView<T>? CreateView() => dataView?.Get<IAbstractDataView<T>>();
}
