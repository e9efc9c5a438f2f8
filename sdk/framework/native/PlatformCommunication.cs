using System.Runtime.InteropServices;
using Vantara.Platform;
using VantaraSDK.PrismDevKit.Data;

/// <summary>A diagnostic component that runs test requests through the communication library and logs their outcome.</summary>
public sealed class PlatformCommunication : Component
{
    private const long DefaultTimeout = -1;

    /// <summary>The test address of the token service's certificate-password endpoint.</summary>
    public string authAddress { get; init; } = "https://sentra.example.com/v1/auth?clientName=diagnostics&region=test";

    /// <summary>The test address of the token service's token endpoint.</summary>
    public string tokenAddress { get; init; } = "https://sentra.example.com:8443/v1/token?clientName=diagnostics&region=test";

    /// <summary>The test address of the content-delivery token service.</summary>
    public string cdnTokenAddress { get; init; } = "https://tollgate.example.com/v1/token?uri=\"/test/index.m3u8\"";

    private static PlatformComm Library => PlatformComm.Current;

    /// <summary>Logs an asynchronous answer, and ends its connection.</summary>
    public static void OnCallback(ulong connectID, int status, string data, string header)
    {
        Engine.Current.Log.Info($"status:{status},data: {data}");
        Library.VTXPlatformComm_Delete(connectID);
    }

    /// <summary>Logs whether a content-delivery token came, and never the token.</summary>
    public static void OnCDNCallback(string cdn) =>
        Engine.Current.Log.Info(cdn.Length > 0 ? "A content-delivery token arrived." : "No content-delivery token arrived.");

    /// <summary>Fetches an address with the blocking call.</summary>
    public void CallSync(string url) => InBackground(() => FetchAndLog(url, withToken: false));

    /// <summary>Fetches an address with the blocking call and a token.</summary>
    public void CallSyncWithSentra(string url) => InBackground(() => FetchAndLog(url, withToken: true));

    /// <summary>Fetches a timeline file with the blocking call.</summary>
    public void CallTimelineData(string url) => InBackground(() =>
    {
        var text = Library.VTXTimelineData_FetchSync(url, DefaultTimeout, false);
        Engine.Log.Info($"result = {Marshal.PtrToStringUTF8(text)}");
        Library.VTXTimelineData_FreeStringPointer(text);
    });

    /// <summary>Fetches an address with the asynchronous call.</summary>
    public void CallWithCallback(string url) => FetchWithCallback(url, withToken: false);

    /// <summary>Fetches an address with the asynchronous call and a token.</summary>
    public void CallSentraWithCallback(string url) => FetchWithCallback(url, withToken: true);

    /// <summary>Fetches a timeline file with the asynchronous call.</summary>
    public void CallTimelineWithCallback(string url) => Library.VTXTimelineData_SetResponseReceivedEventHandler(
        Library.VTXTimelineData_FetchAsync(url, DefaultTimeout, false), OnCallback);

    /// <summary>Asks the test service for a content-delivery token.</summary>
    public void callCDN() => Library.VTXPlatformComm_RequestForTollgateCDN(cdnTokenAddress, false, OnCDNCallback);

    /// <inheritdoc/>
    protected override void OnStart() => new CommSetup(authAddress, tokenAddress).Apply(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => Library.VTXPlatformComm_Finalize();

    private static ulong Connect(bool withToken)
    {
        var handle = Library.VTXPlatformComm_CreateNew();
        Library.VTXPlatformComm_SetRequireSentraToken(handle, withToken);
        return handle;
    }

    private static void FetchWithCallback(string url, bool withToken)
    {
        var handle = Connect(withToken);
        Library.VTXPlatformComm_SetResponseReceivedEventHandler(handle, OnCallback);
        Library.VTXPlatformComm_GetAsync(handle, url, DefaultTimeout);
    }

    private void FetchAndLog(string url, bool withToken)
    {
        var handle = Connect(withToken);
        if (Library.VTXPlatformComm_GetSync(handle, url, DefaultTimeout))
        {
            var body = Library.VTXPlatformComm_GetResponseData(handle);
            Engine.Log.Info($"code = {Library.VTXPlatformComm_GetResponseCode(handle)}");
            Engine.Log.Info($"result = {Marshal.PtrToStringUTF8(body)}");
            Library.VTXPlatformComm_FreeStringPointer(body);
        }
        Library.VTXPlatformComm_Delete(handle);
    }

    private void InBackground(Action blockingCall) => Engine.Track(Task.Run(() => Engine.Guard(blockingCall)));
}
