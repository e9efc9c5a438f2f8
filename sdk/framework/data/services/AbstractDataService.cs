using Vantara.Platform;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Polls one address, keeps the newest record and announces it. Subclasses may replace any step.</summary>
public abstract class AbstractDataService<T> : HttpDataService, IAbstractDataService<T>, IEventListener where T : class
{
    /// <summary>The address in use, before its placeholders are filled.</summary>
    protected string _endPointURL = "";

    /// <summary>The record announced last.</summary>
    protected T? _latestData;

    /// <summary>The result of the last parse; null when that failed.</summary>
    protected T? _currentData;

    /// <summary>The hash of the text that gave <see cref="_latestData"/>.</summary>
    protected int _responseHash;

    /// <summary>The body of the last successful response.</summary>
    protected string _responseString = "";

    /// <summary>Whether a poll is running.</summary>
    protected bool _isPolling;

    /// <summary>Whether the last poll failed.</summary>
    protected bool _errFlag;

    /// <summary>The wait after a poll that succeeded; built at each initialisation.</summary>
    protected Wait _normalWait;

    /// <summary>The wait after a poll that failed; built at each initialisation.</summary>
    protected Wait _retryWait;

    private readonly OrderedDictionary<string, string> _dataTemplates = [];
    private float _pollingInterval = 90;

    /// <summary>The address, for a service that does not take it from the app configuration.</summary>
    public string endPointURL { get => _endPointURL; init => _endPointURL = value; }

    /// <summary>Whether polling starts when the configuration has been updated.</summary>
    public bool startOnConfig { get; init; } = true;

    /// <summary>The seconds between two polls.</summary>
    public virtual float pollingInterval { get => _pollingInterval; init => _pollingInterval = value; }

    /// <summary>The seconds between a poll that failed and the next.</summary>
    public virtual float RetryPollingInterval => 4;

    /// <inheritdoc/>
    public override bool isPersistent => false;

    /// <inheritdoc/>
    public abstract string updateEvent { get; }

    /// <inheritdoc/>
    public abstract string serviceKey { get; }

    /// <summary>The payload of <see cref="updateEvent"/>.</summary>
    protected virtual EventArgs? updateEventArgs => null;

    /// <summary>What a subclass hands to its parser besides the text.</summary>
    protected virtual object? deserializationContext => null;

    /// <summary>False for a service that keeps <see cref="endPointURL"/> and pays no heed to the app configuration.</summary>
    protected virtual bool usesAppConfig => true;

    /// <summary>The configuration service that supplies the address, if there was one at the first initialisation.</summary>
    protected IAppConfigDataService? appConfigService { get; private set; }

    /// <summary>Whether the first initialisation is done.</summary>
    protected bool isInitialized { get; private set; }

    /// <summary>Whether a local file replaces the address.</summary>
    protected bool usesLocalFile { get; private set; }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        if (!isInitialized)
            DeferToAppConfig();
        if (FindLocalFile() is { } file)
            (_endPointURL, usesLocalFile) = (file, true);
        Debug.Log($"AbstractDataService end point URL: {_endPointURL}");
        (_normalWait, _retryWait) = (Wait.Seconds(pollingInterval), Wait.Seconds(RetryPollingInterval));
        (isInitialized, _isPolling) = (true, false);
        StartRoutine(PostInit());
    }

    /// <inheritdoc/>
    public override bool MeetsCondition(object? condition) => condition is string key && key == serviceKey;

    /// <inheritdoc/>
    public override object? GetData(object? args = null) => _latestData;

    /// <inheritdoc/>
    public override void GetDataAsync(object? args, Action<object?>? callback) =>
        throw new NotSupportedException($"{GetType().Name}.GetDataAsync is not implemented.");

    /// <summary>Makes the next response count as changed.</summary>
    public virtual void ClearCache() => _responseHash = 0;

    /// <summary>Stores the interval. It takes effect at the next initialisation, unless a subclass rebuilds its wait.</summary>
    public virtual void SetPollingInterval(float time) => _pollingInterval = time;

    /// <inheritdoc/>
    public virtual void SetURLTemplate(string key, string value) => _dataTemplates[key] = value;

    /// <inheritdoc/>
    public virtual void StartDataFetching()
    {
        StopDataFetching();
        StartRoutine(DataMonitorRoutine());
    }

    /// <inheritdoc/>
    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id != BusEvents.AppConfigUpdated || !usesAppConfig)
            return;
        if (!usesLocalFile && appConfigService is not null)
            _endPointURL = appConfigService.GetResourceURL(serviceKey);
        if (startOnConfig)
            StartDataFetching();
    }

    /// <summary>Ends the polling loop; a poll in flight is abandoned.</summary>
    protected void StopDataFetching()
    {
        StopRoutines(nameof(DataMonitorRoutine));
        _isPolling = false;
    }

    /// <summary>Announces a kept record to a newly loaded scene, one frame after the initialisation.</summary>
    protected virtual IEnumerator<Wait> PostInit()
    {
        yield return Wait.Frame;
        if (_latestData is not null && isPersistent)
            Announce();
    }

    /// <summary>The polling loop: waits for an address, then polls without end.</summary>
    protected virtual IEnumerator<Wait> DataMonitorRoutine()
    {
        yield return Wait.Until(() => _endPointURL.Length > 0);
        while (true)
        {
            yield return Wait.For(PollData());
            yield return _errFlag ? _retryWait : _normalWait;
        }
    }

    /// <summary>
    /// One poll: a single request, whose failure is announced. An answer that cannot be read is a failure too, but it came
    /// from a server that works, so it is only logged.
    /// </summary>
    protected virtual IEnumerator<Wait> PollData()
    {
        _isPolling = true;
        var request = Get(BuildFullURL(_endPointURL));
        yield return request;
        if (request.IsSuccess)
            yield return Wait.For(AcceptAnswer(request, force: Application.IsDebugBuild));
        if (!request.IsSuccess && !request.IsRejected)
        {
            LogFailure(request);
            SendServiceError(request);
        }
        _errFlag |= !request.IsSuccess;
        _isPolling = false;
    }

    /// <summary>
    /// Takes a successful answer: one that is new, or forced, is parsed a frame later, kept and announced. One that cannot be
    /// parsed is rejected and changes nothing.
    /// </summary>
    protected IEnumerator<Wait> AcceptAnswer(CommRequest answer, bool force = false)
    {
        var (text, hash) = (answer.result, HashOf(answer.result));
        var isNew = force || _latestData is null || hash != _responseHash;
        if (isNew)
            yield return Wait.For(DeserializeRoutine(text));
        if (isNew && _currentData is null)
        {
            answer.Reject();
            yield break;
        }
        (_errFlag, _responseString) = (false, text);
        if (!isNew)
            yield break;
        (_latestData, _responseHash) = (_currentData, hash);
        Announce();
    }

    /// <summary>Sends <see cref="updateEvent"/>.</summary>
    protected virtual void Announce() => Send(updateEvent, updateEventArgs);

    /// <summary>Parses a changed response into <see cref="_currentData"/>, without keeping or announcing it.</summary>
    protected virtual void ProcessResponse(string response)
    {
        var hash = HashOf(response);
        if (_latestData is not null && hash == _responseHash)
            return;
        _responseHash = hash;
        StartRoutine(DeserializeRoutine(response));
    }

    /// <summary>An address with its placeholders filled, in the order in which they were first set.</summary>
    protected virtual string BuildFullURL(string address) =>
        _dataTemplates.Aggregate(address, (filled, template) => filled.Replace(template.Key, template.Value));

    /// <summary>Waits a frame, then parses a text into <see cref="_currentData"/>.</summary>
    protected virtual IEnumerator<Wait> DeserializeRoutine(string responseString)
    {
        yield return Wait.Frame;
        _currentData = ParseOrNull(() => Deserialize(responseString));
    }

    /// <summary>Parses a response, as JSON unless replaced. Null, or a JSON or format error, means it is unreadable.</summary>
    protected virtual T? Deserialize(string responseString) => Json.Read<T>(responseString);

    /// <summary>The hash by which a changed response is told from the last.</summary>
    protected static int HashOf(string text) => text.GetHashCode();

    private void DeferToAppConfig()
    {
        var services = Require<IDataServiceManager>();
        appConfigService = usesAppConfig ? services.GetDataService<IAppConfigDataService>() : null;
        if (appConfigService is null)
            return;
        Debug.Log("AbstractDataService: deferring queries for app config");
        _endPointURL = "";
        Listen(BusEvents.AppConfigUpdated);
    }
}
