namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A fading view that draws the records of one data service.</summary>
public abstract class AbstractDataView<T> : BasicFadingView, IAbstractDataView<T> where T : class
{
    /// <inheritdoc/>
    public abstract void UpdateData(T data);
}
