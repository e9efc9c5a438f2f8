namespace VantaraApps.KestrelBeta.AppConfig;

/// <summary>The remote configuration, and the performance class that it gives this device.</summary>
public interface IKestrelAppConfigDataService : IAppConfigDataService, IConfigurableDataService
{
    /// <summary>Downloads the configuration again, now.</summary>
    void StartFetchData();

    /// <summary>HIGH until the first configuration has arrived.</summary>
    DeviceType DeviceType { get; }
}

public enum DeviceType { HIGH, MID, LOW }
