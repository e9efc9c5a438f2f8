using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>The outcome of an asynchronous request. Called on any thread.</summary>
public delegate void ResponseReceivedEventCallback(ulong connectID, int status, string data, string header);

/// <summary>Receives a content-delivery token; empty when none could be had. Called on any thread.</summary>
public delegate void ResponseTollgateCDNCallback(string cdn);

/// <summary>Tells the library which log level to use.</summary>
public delegate int GetLogLevel();

/// <summary>
/// The communication library, by its C entry points. Any thread may call it; the "Sync" calls block, and are not for the
/// main one. A time-out that is not positive means 30 s. A returned pointer is UTF-8 text, to be handed back to be freed.
/// </summary>
public sealed class PlatformComm : IDisposable
{
    private readonly ConcurrentDictionary<ulong, CommConnection> _connections = new();
    private readonly ConcurrentDictionary<nint, bool> _texts = new();
    private readonly ConcurrentDictionary<string, string> _cdnTokens = new();
    private readonly Engine _engine = Engine.Current;
    private readonly CommTransport _transport = new(Engine.Current);
    private ulong _lastHandle;

    /// <summary>The running app's library.</summary>
    public static PlatformComm Current => Engine.Current.Shared<PlatformComm>();

    /// <summary>Starts the library; requests fail until then.</summary>
    public void VTXPlatformComm_Initialize() => _transport.IsRunning = true;

    /// <summary>Ends a connection's requests and forgets its settings, keeping its handle.</summary>
    public void VTXPlatformComm_Initialize(ulong connectID)
    {
        if (!_connections.TryRemove(connectID, out var old))
            return;
        old.Close();
        _connections[connectID] = NewConnection(connectID);
    }

    /// <summary>Ends every connection, forgets the tokens and stops the library.</summary>
    public void VTXPlatformComm_Finalize()
    {
        _transport.Stop();
        _cdnTokens.Clear();
        foreach (var handle in _connections.Keys)
            VTXPlatformComm_Delete(handle);
    }

    /// <summary>Opens a connection, and returns its handle.</summary>
    public ulong VTXPlatformComm_CreateNew()
    {
        var handle = Interlocked.Increment(ref _lastHandle);
        _connections[handle] = NewConnection(handle);
        return handle;
    }

    /// <summary>Ends a connection and its requests; nothing is called back afterwards.</summary>
    public void VTXPlatformComm_Delete(ulong connectID)
    {
        if (_connections.TryRemove(connectID, out var connection))
            connection.Close();
    }

    /// <summary>Sets a property of a connection. "timeout" is the seconds allowed to its posts and polls.</summary>
    public void VTXPlatformComm_SetProperty(ulong connectID, string key, string value) => Of(connectID)?.Properties[key] = value;

    /// <summary>Adds a query parameter to a connection's requests.</summary>
    public void VTXPlatformComm_SetParameter(ulong connectID, string key, string value) =>
        Of(connectID)?.Parameters[key] = value;

    /// <summary>Adds a header to a connection's requests.</summary>
    public void VTXPlatformComm_SetRequestHeader(ulong connectID, string key, string value) =>
        Of(connectID)?.Headers[key] = value;

    /// <summary>Says whether a connection's requests carry a token of the token service.</summary>
    public void VTXPlatformComm_SetRequireSentraToken(ulong connectID, bool require) => Of(connectID)?.RequiresToken = require;

    /// <summary>Fetches an address, and says whether an answer came.</summary>
    public bool VTXPlatformComm_GetSync(ulong connectID, string url, long timeoutInSeconds) =>
        Of(connectID)?.Send(url, null, timeoutInSeconds).Result.Status > 0;

    /// <summary>Begins to fetch an address, and says whether it began.</summary>
    public bool VTXPlatformComm_GetAsync(ulong connectID, string url, long timeoutInSeconds) =>
        Of(connectID)?.SendAndReport(url, null, timeoutInSeconds) is not null;

    /// <summary>Begins to fetch an address again and again until the connection ends, and says whether it began.</summary>
    public bool VTXPlatformComm_GetPoll(ulong connectID, string url, long pollingIntervalInSeconds) =>
        pollingIntervalInSeconds > 0 && Of(connectID)?.Poll(url, TimeSpan.FromSeconds(pollingIntervalInSeconds)) is not null;

    /// <summary>Posts a text, and says whether an answer came.</summary>
    public bool VTXPlatformComm_PostSync(ulong connectID, string url, string postData) =>
        Of(connectID)?.Send(url, postData).Result.Status > 0;

    /// <summary>Begins to post a text, and says whether it began.</summary>
    public bool VTXPlatformComm_PostAsync(ulong connectID, string url, string postData) =>
        Of(connectID)?.SendAndReport(url, postData) is not null;

    /// <summary>The status of a connection's last answer; 0 when none came.</summary>
    public int VTXPlatformComm_GetResponseCode(ulong connectID) => Of(connectID)?.Last?.Status ?? 0;

    /// <summary>The body of a connection's last answer.</summary>
    public nint VTXPlatformComm_GetResponseData(ulong connectID) => Lend(Of(connectID)?.Last?.Body);

    /// <summary>The headers of a connection's last answer, one a line.</summary>
    public nint VTXPlatformComm_GetResponseHeaders(ulong connectID) => Lend(Of(connectID)?.Last?.Headers);

    /// <summary>Why a connection's last request got no answer; empty when it got one.</summary>
    public nint VTXPlatformComm_GetErrorMessage(ulong connectID) => Lend(Of(connectID)?.Last?.Error);

    /// <summary>Sets who hears a connection's asynchronous answers. One that came before is told at once.</summary>
    public void VTXPlatformComm_SetResponseReceivedEventHandler(ulong connectID, ResponseReceivedEventCallback cb) =>
        Of(connectID)?.SetHandler(cb);

    /// <summary>Names the token service's two endpoints, and the client certificate that it wants.</summary>
    public void VTXPlatformComm_SetSentraGlobalInfo(string certPwdHost, string tokenHost, string p12Path) =>
        _transport.UseTokenService(certPwdHost, tokenHost, p12Path);

    /// <summary>Names a PEM file of certificate authorities to trust besides the system's. It is read when needed.</summary>
    public void VTXPlatformComm_SetCACertPath(string capath) => _transport.AuthorityPath = capath;

    /// <summary>Frees a text that the library returned.</summary>
    public void VTXPlatformComm_FreeStringPointer(nint pointer)
    {
        if (_texts.TryRemove(pointer, out _))
            Marshal.FreeCoTaskMem(pointer);
    }

    /// <summary>Asks for a content-delivery token; the last one from that address is reused unless renewal is forced.</summary>
    public void VTXPlatformComm_RequestForTollgateCDN(string host, bool force_renew, ResponseTollgateCDNCallback cb) =>
        _engine.Track(Task.Run(async () =>
        {
            if (force_renew || !_cdnTokens.TryGetValue(host, out var token) || token.Length == 0)
            {
                var answer = await _transport.Send(new CommCall(host) { RequiresToken = true }, CancellationToken.None);
                token = _cdnTokens[host] = answer.Secret("token");
            }
            _engine.Guard(() => cb(token));
        }));

    /// <summary>Sets the word that begins the library's log lines.</summary>
    public void VTXPlatformComm_UpdateLogTag(string tag) => _transport.LogTag = tag;

    /// <summary>Asks a callback for the log level, uses it and returns it.</summary>
    public int VTXPlatformComm_UpdateLogLevel(GetLogLevel logLevel) => _transport.LogLevel = logLevel();

    /// <summary>Fetches a timeline file, and returns its text; an empty one after a failure.</summary>
    public nint VTXTimelineData_FetchSync(string url, long timeoutInSeconds, bool requireSentraToken)
    {
        var call = new CommCall(url) { TimeoutSeconds = timeoutInSeconds, RequiresToken = requireSentraToken };
        var answer = _transport.Send(call, CancellationToken.None).Result;
        return Lend(answer.IsSuccess ? answer.Body : "");
    }

    /// <summary>Begins to fetch a timeline file on a new connection, and returns its handle.</summary>
    public ulong VTXTimelineData_FetchAsync(string url, long timeoutInSeconds, bool requireSentraToken)
    {
        var handle = VTXPlatformComm_CreateNew();
        VTXPlatformComm_SetRequireSentraToken(handle, requireSentraToken);
        VTXPlatformComm_GetAsync(handle, url, timeoutInSeconds);
        return handle;
    }

    /// <inheritdoc cref="VTXPlatformComm_GetResponseData"/>
    public nint VTXTimelineData_GetResponseData(ulong connectID) => VTXPlatformComm_GetResponseData(connectID);

    /// <inheritdoc cref="VTXPlatformComm_Delete"/>
    public void VTXTimelineData_ReleaseAsyncHandler(ulong connectID) => VTXPlatformComm_Delete(connectID);

    /// <inheritdoc cref="VTXPlatformComm_SetResponseReceivedEventHandler"/>
    public void VTXTimelineData_SetResponseReceivedEventHandler(ulong connectID, ResponseReceivedEventCallback cb) =>
        VTXPlatformComm_SetResponseReceivedEventHandler(connectID, cb);

    /// <inheritdoc cref="VTXPlatformComm_FreeStringPointer"/>
    public void VTXTimelineData_FreeStringPointer(nint pointer) => VTXPlatformComm_FreeStringPointer(pointer);

    /// <summary>Stops the library, and frees the texts that were never handed back.</summary>
    public void Dispose()
    {
        VTXPlatformComm_Finalize();
        foreach (var pointer in _texts.Keys)
            VTXPlatformComm_FreeStringPointer(pointer);
    }

    private CommConnection NewConnection(ulong handle) => new(_engine, _transport, handle);

    private CommConnection? Of(ulong handle) => _connections.GetValueOrDefault(handle);

    private nint Lend(string? text)
    {
        var pointer = Marshal.StringToCoTaskMemUTF8(text ?? "");
        _texts[pointer] = true;
        return pointer;
    }
}
