using Vantara.Platform;
using VantaraSDK.PrismDevKit.Media;

/// <summary>For test buttons: exercises the video analytics with two made-up streams, and logs the responses.</summary>
public sealed class AnalyticsWrapper : Component
{
    /// <summary>The address of the flat test stream.</summary>
    public string Fake_Video2DURL { get; init; } = "https://video.invalid/flat/index.m3u8";

    /// <summary>The address of the test stream that is related to the flat one.</summary>
    public string Fake_VideoVVURL { get; init; } = "https://video.invalid/related/index.m3u8";

    private AnalyticsEvent Library => Engine.Shared<AnalyticsEvent>();

    /// <summary>The flat stream's viewing begins.</summary>
    public void StartVideo2D() => Library.VTXAnalytics_StartEvent("2D", "HLS", Fake_Video2DURL, null, null, true);

    /// <summary>The flat stream begins to buffer.</summary>
    public void StartBuffering2D() => Library.VTXAnalytics_StartBufferingEvent(Fake_Video2DURL, null);

    /// <summary>The flat stream has buffered.</summary>
    public void EndBuffering2D() => Library.VTXAnalytics_EndBufferingEvent(Fake_Video2DURL, true);

    /// <summary>The flat stream plays.</summary>
    public void StartPlay2D() => Library.VTXAnalytics_PlayEvent(Fake_Video2DURL, null, true);

    /// <summary>The flat stream is paused.</summary>
    public void PausePlay2D() => Library.VTXAnalytics_PauseEvent(Fake_Video2DURL, null);

    /// <summary>The flat stream has been watched to its end.</summary>
    public void EndVideo2D() => Library.VTXAnalytics_EndEvent(Fake_Video2DURL, 30000, true, true, null, true);

    /// <summary>The related stream's viewing begins.</summary>
    public void StartVideoVV() => Library.VTXAnalytics_StartEvent("VV", "HLS", Fake_VideoVVURL, null, Fake_Video2DURL, true);

    /// <summary>The related stream begins to buffer.</summary>
    public void StartBufferingVV() => Library.VTXAnalytics_StartBufferingEvent(Fake_VideoVVURL, Fake_Video2DURL);

    /// <summary>The related stream has buffered.</summary>
    public void EndBufferingVV() => Library.VTXAnalytics_EndBufferingEvent(Fake_VideoVVURL, true);

    /// <summary>The related stream plays.</summary>
    public void StartPlayVV() => Library.VTXAnalytics_PlayEvent(Fake_VideoVVURL, Fake_Video2DURL, true);

    /// <summary>The related stream is paused.</summary>
    public void PausePlayVV() => Library.VTXAnalytics_PauseEvent(Fake_VideoVVURL, Fake_Video2DURL);

    /// <summary>The related stream has been watched to its end.</summary>
    public void EndVideoVV() => Library.VTXAnalytics_EndEvent(Fake_VideoVVURL, 10000, true, true, Fake_Video2DURL, true);

    /// <summary>The viewer leaves the flat stream for a 360-degree one.</summary>
    public void VideoSwitch() => Library.VTXAnalytics_StartEvent("360", "HLS", "[new video URL]", Fake_Video2DURL, null, true);

    /// <inheritdoc/>
    protected override void OnStart() => Library.VTXAnalytics_SetResponseReceivedEventHandler(EventsCallback);

    private static void EventsCallback(string data) => Engine.Current.Log.Info(data);
}
