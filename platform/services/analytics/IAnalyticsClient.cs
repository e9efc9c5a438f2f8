namespace Vantara.Platform.Services.Analytics;

/// <summary>Reports product-analytics events. No call waits for the network but disposing, which sends what is left.</summary>
public interface IAnalyticsClient : IDisposable
{
    /// <summary>Whether the client writes its own delivery problems to the log.</summary>
    bool Logging { get; set; }

    /// <summary>Whether initialising and disposing are reported as "SessionStarted" and "SessionEnded".</summary>
    bool TracksSessionEvents { get; set; }

    /// <summary>Starts delivery; events logged earlier have waited for it. Only the first call counts.</summary>
    void Initialize(string apiKey);

    /// <summary>Queues an event. Values are texts, numbers, flags, enumeration members (sent by name) or null.</summary>
    void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? properties = null);

    /// <summary>Names the user of all later events.</summary>
    void SetUserId(string? userId);

    /// <summary>Adds to the properties that all later events carry about their user.</summary>
    void SetUserProperties(IEnumerable<KeyValuePair<string, object?>> properties);
}
