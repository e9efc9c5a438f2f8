namespace VantaraSDK.PrismDevKit;

/// <summary>A source of records that lives under the data-service manager.</summary>
public interface IDataService : ISceneComponent
{
    /// <summary>Whether it lives on into later scenes.</summary>
    bool isPersistent { get; }

    /// <summary>The latest record, or null.</summary>
    object? GetData(object? args = null);

    /// <summary>Asks for a record, and calls back when it is there.</summary>
    void GetDataAsync(object? args, Action<object?>? callback);

    /// <summary>Stops its work and destroys its object.</summary>
    void EndService();
}

/// <summary>A data service that fetches its record again and again.</summary>
public interface IPollingDataService : IDataService
{
    /// <summary>Sets the seconds between two polls.</summary>
    void SetPollingInterval(float time);
}
