namespace VantaraSDK.PrismDevKit.Data;

/// <summary>The app's remote configuration.</summary>
public interface IAppConfigDataService : IDataService
{
    /// <summary>Whether the configured resources need <see cref="authenticationHeaders"/>.</summary>
    bool requiresAuthentication { get; }

    /// <summary>The headers that the configured resources need, if any.</summary>
    IReadOnlyDictionary<string, string>? authenticationHeaders { get; }

    /// <summary>The value configured under a key; empty when there is none, or no configuration yet.</summary>
    string GetResourceURL(string key);

    /// <summary>The configuration's environment ID; empty while there is no configuration.</summary>
    string GetHomeEnvironmentID();

    /// <summary>The held document, or null.</summary>
    T? GetAppConfig<T>() where T : BaseAppConfigDataModel;
}
