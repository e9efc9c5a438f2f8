namespace VantaraSDK.PrismDevKit.Data;

/// <summary>What the polling services and the configuration service share: an HTTP component and the rules of its use.</summary>
public abstract class HttpDataService : BasicSceneComponent, IDataService
{
    private readonly bool? _secureComms;

    /// <summary>Whether its requests carry the viewer's token as their "Authorization" header.</summary>
    public bool useSentra { get; init; }

    /// <summary>Whether only <see cref="publicCertKeys"/> are accepted; unless set, whether any is listed.</summary>
    public bool secureComms { get => _secureComms ?? publicCertKeys.Count > 0; init => _secureComms = value; }

    /// <summary>The accepted public keys, as upper-case hexadecimal text.</summary>
    public IReadOnlyList<string> publicCertKeys { get; init; } = [];

    /// <inheritdoc/>
    public abstract bool isPersistent { get; }

    /// <summary>Its own HTTP component, added to its object on first use.</summary>
    protected PlatformCommWrapper commWrapper =>
        field ??= SceneObject.Attach(new PlatformCommWrapper { allPublic = !secureComms, publicKeys = publicCertKeys });

    /// <inheritdoc/>
    public abstract object? GetData(object? args = null);

    /// <inheritdoc/>
    public abstract void GetDataAsync(object? args, Action<object?>? callback);

    /// <inheritdoc/>
    public virtual void EndService()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }

    /// <summary>A GET, with the token header when <see cref="useSentra"/> is set. Yield it, then read it.</summary>
    protected CommRequest Get(string url) => useSentra ? commWrapper.FetchDataSentra(url) : commWrapper.FetchData(url);

    /// <summary>A JSON POST, with the token header when <see cref="useSentra"/> is set. Yield it, then read it.</summary>
    protected CommRequest Post(string url, string json) =>
        useSentra ? commWrapper.PostDataSentra(url, json) : commWrapper.PostData(url, json);

    /// <summary>The address of the file that a local-file handler beside it offers, which it may then read; else null.</summary>
    protected string? FindLocalFile() =>
        SceneObject.Get<ILocalFileHandler>()?.GetLocalFilename() is { Length: > 0 } file ? commWrapper.AllowFile(file) : null;

    /// <summary>Logs a failed request by the service's name and the status.</summary>
    protected void LogFailure(CommRequest request)
    {
        Debug.StrictLogError($"Failed to load data:{SceneObject.Name}, Error Code:{request.responseCode}");
        Debug.StrictLogWarning($"Failed to load data: URL:{request.AddressForLog}, Error Code:{request.responseCode}");
    }

    /// <summary>Sends the service-error event with a failed request's status.</summary>
    protected void SendServiceError(CommRequest request) =>
        Send(BusEvents.ServiceError, new ResponseEventArgs(request.responseCode));

    /// <summary>
    /// Runs a parser. A text that it refuses, by whatever error, gives null and a log line, which never quotes the text.
    /// </summary>
    protected TRecord? ParseOrNull<TRecord>(Func<TRecord?> parse) where TRecord : class
    {
        try
        {
            return parse();
        }
        catch (Exception exception)
        {
            Debug.StrictLogError($"{SceneObject.Name}: the answer could not be read ({exception.GetType().Name}).");
            return null;
        }
    }
}
