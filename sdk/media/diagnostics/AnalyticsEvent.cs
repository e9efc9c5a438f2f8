using System.Text.Json;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>Receives one response text of the video analytics.</summary>
public delegate void ResponseAnalyticsEventCallback(string data);

/// <summary>
/// The video-analytics library: it follows the viewing of each stream, and answers every event that is to be sent with a
/// line of JSON. Nothing leaves the device. There is one for each app: <c>Engine.Shared&lt;AnalyticsEvent&gt;()</c>.
/// </summary>
public sealed class AnalyticsEvent
{
    private readonly Time _time = Engine.Current.Time;
    private readonly Dictionary<string, Viewing> _viewings = [];
    private ResponseAnalyticsEventCallback? _respond;

    private double Now => _time.RealSinceStart;

    /// <summary>Sets the receiver of the responses.</summary>
    public void VTXAnalytics_SetResponseReceivedEventHandler(ResponseAnalyticsEventCallback? cb) => _respond = cb;

    /// <summary>A viewing begins; after a switch, the source is the stream that was left.</summary>
    public void VTXAnalytics_StartEvent(
        string contentType, string encodingType, string videoUrl, string? sourceVideoUrl, string? relatedVideoUrl, bool sendEvent)
    {
        _viewings[videoUrl] = new Viewing { Related = relatedVideoUrl };
        Respond(sendEvent, "start", videoUrl, new { contentType, encodingType, source = Bare(sourceVideoUrl) });
    }

    /// <summary>A viewing ends; the total is the video's length in milliseconds.</summary>
    public void VTXAnalytics_EndEvent(
        string videoUrl, float totalVideo, bool streamEnded, bool videoCompleted, string? relatedVideoUrl, bool sendEvent)
    {
        VTXAnalytics_PauseEvent(videoUrl, relatedVideoUrl);
        var playedMs = Milliseconds(Of(videoUrl).Played);
        Respond(sendEvent, "end", videoUrl, new { totalVideo, playedMs, streamEnded, videoCompleted });
        _viewings.Remove(videoUrl);
    }

    /// <summary>The stream has begun to wait for data.</summary>
    public void VTXAnalytics_StartBufferingEvent(string videoUrl, string? relatedVideoUrl) =>
        Of(videoUrl, relatedVideoUrl).BufferingSince ??= Now;

    /// <summary>The stream's wait is over.</summary>
    public void VTXAnalytics_EndBufferingEvent(string videoUrl, bool sendEvent)
    {
        var viewing = Of(videoUrl);
        Respond(sendEvent, "buffering", videoUrl, new { waitedMs = Milliseconds(Now - viewing.BufferingSince ?? 0) });
        viewing.BufferingSince = null;
    }

    /// <summary>The stream plays.</summary>
    public void VTXAnalytics_PlayEvent(string videoUrl, string? relatedVideoUrl, bool sendEvent)
    {
        var viewing = Of(videoUrl, relatedVideoUrl);
        viewing.PlayingSince ??= Now;
        Respond(sendEvent, "play", videoUrl, new { playedMs = Milliseconds(viewing.Played) });
    }

    /// <summary>The stream is paused.</summary>
    public void VTXAnalytics_PauseEvent(string videoUrl, string? relatedVideoUrl)
    {
        var viewing = Of(videoUrl, relatedVideoUrl);
        viewing.Played += Now - viewing.PlayingSince ?? 0;
        viewing.PlayingSince = null;
    }

    /// <summary>The stream has failed.</summary>
    public void VTXAnalytics_ErrorEvent(string errorCode, string videoUrl) => Respond(true, "error", videoUrl, new { errorCode });

    private static long Milliseconds(double seconds) => (long)Math.Round(seconds * 1000);

    // Responses are logged, and a query may hold a token.
    private static string? Bare(string? address) => address?.WithoutQuery();

    private Viewing Of(string videoUrl, string? relatedVideoUrl = null)
    {
        var viewing = _viewings.GetValueOrDefault(videoUrl) ?? (_viewings[videoUrl] = new Viewing());
        viewing.Related ??= relatedVideoUrl;
        return viewing;
    }

    private void Respond(bool sendEvent, string name, string videoUrl, object details)
    {
        if (!sendEvent)
            return;
        var related = Bare(Of(videoUrl).Related);
        _respond?.Invoke(JsonSerializer.Serialize(new { @event = name, video = Bare(videoUrl), related, details }));
    }

    private sealed class Viewing
    {
        public string? Related { get; set; }
        public double? BufferingSince { get; set; }
        public double? PlayingSince { get; set; }
        public double Played { get; set; }
    }
}
