namespace Vantara.Platform.Services.Push;

/// <summary>Receives push messages by topic. Its events and completions come on threads of the pool.</summary>
public interface IPushClient : IDisposable
{
    /// <summary>The service has given this device a new registration token.</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message for a subscribed topic has arrived.</summary>
    event Action<PushMessage>? MessageReceived;

    /// <summary>The registration token, for those who were not listening when it came; null until then.</summary>
    string? Token { get; }

    /// <summary>Whether a successful dependency check registers the device; otherwise the first subscription does.</summary>
    bool RegistersAtStart { get; set; }

    /// <summary>Tells whether push messages can be had at all.</summary>
    Task<PushAvailability> CheckDependenciesAsync();

    /// <summary>Asks for leave to receive messages, and tells whether it was given.</summary>
    Task<bool> RequestPermissionAsync();

    /// <summary>Subscribes to a topic; fails with a <see cref="PushException"/>.</summary>
    Task SubscribeAsync(string topic);

    /// <summary>Unsubscribes from a topic; fails with a <see cref="PushException"/>.</summary>
    Task UnsubscribeAsync(string topic);
}

/// <summary>The result of a dependency check.</summary>
public enum PushAvailability
{
    Unavailable,
    Available,
}

/// <summary>A received message. <c>From</c> is the topic that it was sent to.</summary>
public sealed record PushMessage(
    string? From, string? Title, string? Body, string? ChannelId, string? Link, IReadOnlyDictionary<string, string>? Data);

/// <summary>Why a request to the push service failed.</summary>
public enum PushError
{
    Unreachable,
    Refused,
    BadAnswer,
}

/// <summary>A failed request to the push service. Its text never holds the token.</summary>
public sealed class PushException(PushError error) : Exception($"The push request failed: {error}.")
{
    /// <summary>Why the request failed.</summary>
    public PushError Error { get; } = error;
}
