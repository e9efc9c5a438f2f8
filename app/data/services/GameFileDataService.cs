namespace VantaraApps.KestrelBeta;

/// <summary>
/// Fetches a file that belongs to a game: whenever its main stream starts, and when asked for an address that is not stored.
/// Each address keeps its own result and its own waiting callbacks. A fetch makes one attempt, and every failure is reported.
/// </summary>
public abstract class GameFileDataService<T> : KestrelDataService<T> where T : class
{
    private static readonly StringComparer _ignoringCase = StringComparer.InvariantCultureIgnoreCase;

    private readonly OrderedDictionary<string, (T? Record, int Hash)> _stored = [];
    private readonly Dictionary<string, List<Action<object?>>> _callbacks = new(_ignoringCase);
    private readonly List<string> _underWay = [];
    private Routine? _fetchWithFreshToken;
    private bool _wasServerDown;

    protected override bool usesAppConfig => false;

    /// <summary>How many addresses are stored before the oldest is dropped.</summary>
    protected virtual int capacity => int.MaxValue;

    private bool LacksCurrentFile => _stored.GetValueOrDefault(_endPointURL).Record is null;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);

        // Whoever was waiting has ended with the last scene, and that game's failures are no news to this one.
        _callbacks.Clear();
        StopRoutines(nameof(Fetch));
        _endPointURL = KeyFor("");
        Listen(BusEvents.VideoPlay, DataEvents.ContentUpdated, TokenEvents.Updated, SessionEvents.Updated);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case BusEvents.VideoPlay when args.MainStream() is { } game:
                StartFetch(KeyFor(AddressOf(game) ?? ""));
                break;

            // A failure in the video scene renews the session a little later; the next token may be most of an hour away.
            case SessionEvents.Updated when LacksCurrentFile && _wasServerDown:
            case DataEvents.ContentUpdated when LacksCurrentFile:
                StartFetch(_endPointURL);
                break;

            // Each refusal renews the token: a file that no token opens must not be asked for with every one of them.
            case TokenEvents.Updated when LacksCurrentFile && _fetchWithFreshToken is not { IsRunning: true }:
                _fetchWithFreshToken = StartFetch(_endPointURL);
                break;
        }
    }

    /// <summary>The stored record of an address. Without one it asks for it, and answers null.</summary>
    public override object? GetData(object? args = null)
    {
        GetDataAsync(args, null);
        return args is string { Length: > 0 } address ? _stored.GetValueOrDefault(KeyFor(address)).Record : null;
    }

    /// <summary>Calls back with the record of an address, at once when it is stored. An unreadable file gives null.</summary>
    public override void GetDataAsync(object? args, Action<object?>? callback)
    {
        if (args is not string { Length: > 0 } asked)
            return;
        var address = KeyFor(asked);
        var isUnderWay = _underWay.Contains(address, _ignoringCase);

        // A file that was unreadable last time, and is being fetched again, is worth waiting for.
        if (_stored.TryGetValue(address, out var known) && (known.Record is not null || !isUnderWay))
        {
            callback?.Invoke(known.Record);
            return;
        }
        if (callback is not null)
            _callbacks[address] = [.. _callbacks.GetValueOrDefault(address, []), callback];
        if (!isUnderWay)
            StartFetch(address);
    }

    protected abstract string? AddressOf(KestrelBetaContentDataModel game);

    protected override IEnumerator<Wait> PollData() => Fetch(_endPointURL);

    private string KeyFor(string address) => usesLocalFile ? _endPointURL : address;

    private Routine? StartFetch(string address)
    {
        _endPointURL = address;
        return address.Length > 0 ? StartRoutine(Fetch(address)) : null;
    }

    private IEnumerator<Wait> Fetch(string address)
    {
        _underWay.Add(address);
        try
        {
            yield return Wait.Until(() => CdnToken.Current.Exists);
            var request = Get(BuildFullURL(usesLocalFile ? address : CdnToken.Current.AppendTo(address)));
            yield return request;
            _wasServerDown = request.IsTimeOut || request.responseCode is 0 or >= 500;
            if (request.IsSuccess)
            {
                yield return Wait.For(Take(address, request.result));
                yield break;
            }
            LogFailure(request);
            Report(request);
            yield return Wait.Seconds(retryInterval);
        }
        finally
        {
            _underWay.Remove(address);
        }
    }

    private IEnumerator<Wait> Take(string address, string text)
    {
        _errFlag = false;
        if (!IsStored(address, text))
            yield return Wait.For(DeserializeRoutine(text));

        // Asked again: another fetch of this address may have ended during the frame of the parse.
        if (!IsStored(address, text))
            Store(address, _currentData, HashOf(text));
        var record = _stored[address].Record;
        if (record is null || record != _latestData)
        {
            _latestData = record;
            Announce();
        }
        if (_callbacks.Remove(address, out var waiting))
            waiting.ForEach(callback => Engine.Guard(() => callback(record)));
    }

    private bool IsStored(string address, string text) =>
        _stored.GetValueOrDefault(address) is { Record: not null } known && known.Hash == HashOf(text);

    private void Store(string address, T? record, int hash)
    {
        if (record is null && _stored.ContainsKey(address))
            return;
        _stored[address] = (record, hash);
        if (_stored.Count > capacity)
            _stored.RemoveAt(0);
    }
}
