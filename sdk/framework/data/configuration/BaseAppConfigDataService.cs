using Vantara.Platform;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>How the configuration's address is chosen.</summary>
public enum ConfigurationMode { AUTO, MANUAL }

/// <summary>Downloads the app's configuration, answers its values by key and announces each download.</summary>
public abstract class BaseAppConfigDataService : HttpDataService, IAppConfigDataService
{
    private readonly List<Action<object?>> _callbacks = [];
    private Dictionary<string, string> _resources = [];
    private string _URL = "";
    private bool _isInitialized;

    /// <summary>The document's address.</summary>
    public string URL { get => _URL; init => _URL = value; }

    /// <summary>The attempts of one download.</summary>
    public int numRetries { get; init; } = 5;

    /// <summary>The seconds after a failed attempt.</summary>
    public float retryInterval { get; init; } = 3;

    /// <summary>The mode last set.</summary>
    public ConfigurationMode configMode { get; private set; }

    /// <inheritdoc/>
    public override bool isPersistent => true;

    /// <inheritdoc/>
    public virtual bool requiresAuthentication => false;

    /// <inheritdoc/>
    public virtual IReadOnlyDictionary<string, string>? authenticationHeaders => null;

    /// <summary>The document of the last successful download.</summary>
    protected BaseAppConfigDataModel? appConfig { get; private set; }

    /// <summary>Whether a local file replaces the address.</summary>
    protected bool usesLocalFile { get; private set; }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Require<IDataServiceManager>();
        if (!_isInitialized)
            InitFirstTime();
        else if (appConfig is not null)
            StartRoutine(PostInit());
    }

    /// <summary>Replaces the document's address.</summary>
    public void SetURL(string endpoint) => _URL = endpoint;

    /// <summary>Stores the mode.</summary>
    public void SetConfigMode(ConfigurationMode mode) => configMode = mode;

    /// <inheritdoc/>
    public virtual string GetResourceURL(string key) => _resources.GetValueOrDefault(key, "");

    /// <inheritdoc/>
    public virtual string GetHomeEnvironmentID() => appConfig?.environmentID ?? "";

    /// <inheritdoc/>
    public virtual T? GetAppConfig<T>() where T : BaseAppConfigDataModel => (T?)appConfig;

    /// <inheritdoc/>
    public override object? GetData(object? args = null) => GetAppConfig<BaseAppConfigDataModel>();

    /// <summary>Calls back with the service: at once when a document is held, else after every successful download.</summary>
    public override void GetDataAsync(object? args, Action<object?>? callback)
    {
        if (appConfig is not null)
            callback?.Invoke(this);
        else if (callback is not null)
            _callbacks.Add(callback);
    }

    /// <summary>Begins to download; the last step of the first initialisation.</summary>
    protected virtual void StartDownloading() => StartRoutine(DownloadData());

    /// <summary>Runs in each later scene while a document is held. The base only waits a frame.</summary>
    protected virtual IEnumerator<Wait> PostInit()
    {
        yield return Wait.Frame;
    }

    /// <summary>One download: up to <see cref="numRetries"/> attempts, each failure announced and followed by a wait.</summary>
    protected virtual IEnumerator<Wait> DownloadData()
    {
        for (var tries = numRetries; tries > 0; tries--)
        {
            var request = Get(_URL);
            yield return request;
            if (request.IsSuccess && Adopt(request.result))
                yield break;
            Send(BusEvents.ServiceError);
            yield return Wait.Seconds(retryInterval);
        }
    }

    /// <summary>Keeps a downloaded text as the configuration and announces it. False, with no change, if unreadable.</summary>
    protected bool Adopt(string response)
    {
        if (ProcessResponse<BaseAppConfigDataModel>(response) is not { } document)
            return false;
        appConfig = document;
        _callbacks.ForEach(callback => Engine.Guard(() => callback(this)));
        Send(BusEvents.AppConfigUpdated);
        return true;
    }

    /// <summary>Parses a document and builds the resource table. An unreadable one gives null and changes nothing.</summary>
    protected virtual T? ProcessResponse<T>(string response) where T : BaseAppConfigDataModel
    {
        if (ParseOrNull(() => Deserialize<T>(response)) is not { } model)
        {
            Debug.LogError(
                "BaseAppConfigDataService::ProcessResponse:  received response that could not be parsed into initial config.");
            return null;
        }
        _resources = [];
        foreach (var resource in model.resources ?? [])
        {
            if (resource?.id is { } id)
                _resources.TryAdd(id, resource.value ?? "");
        }
        return model;
    }

    /// <summary>Parses the document's text, as JSON unless replaced.</summary>
    protected virtual T? Deserialize<T>(string response) where T : BaseAppConfigDataModel =>
        Json.Read<T>(response);

    private void InitFirstTime()
    {
        _isInitialized = true;
        Debug.StrictLog($"Device Specs:  {Application.Device.Model}");
        if (FindLocalFile() is { } file)
        {
            Debug.Log($"Using local AppConfig file:  {file}");
            (_URL, usesLocalFile) = (file, true);
        }
        StartDownloading();
    }
}
