namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Draws the records of one data service.</summary>
public interface IAbstractDataView<T> : ISceneComponent where T : class
{
    /// <summary>Shows a new record.</summary>
    void UpdateData(T data);
}

/// <summary>Supplies a data controller's view.</summary>
public interface IAbstractDataBuilder<T> : ISceneComponent where T : class
{
    /// <summary>The view, or null when there is none.</summary>
    IAbstractDataView<T>? CreateView();
}
