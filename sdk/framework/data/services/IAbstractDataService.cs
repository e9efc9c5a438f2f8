namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A data service with a key.</summary>
public interface IConfigurableDataService : IDataService
{
    /// <summary>The condition under which it is found, and the key of its address in the app configuration.</summary>
    string serviceKey { get; }
}

/// <summary>A keyed, polling data service whose records are of one type.</summary>
public interface IAbstractDataService<T> : IPollingDataService, IConfigurableDataService where T : class
{
    /// <summary>The event it sends when it has stored a new record.</summary>
    string updateEvent { get; }

    /// <summary>What <see cref="IDataService.GetData"/> answers, in its own type.</summary>
    T? latestData => (T?)GetData();

    /// <summary>Starts the polling loop, in place of one that runs.</summary>
    void StartDataFetching();

    /// <summary>Sets the value that replaces a placeholder in the address.</summary>
    void SetURLTemplate(string key, string value);
}
