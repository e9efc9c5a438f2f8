using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>One request of a <see cref="PlatformCommWrapper"/>. A routine yields it to send it, then reads its outcome.</summary>
public sealed class CommRequest
{
    private readonly Func<CommRequest, IEnumerator<Wait>> _send;

    internal CommRequest(string url, Func<CommRequest, IEnumerator<Wait>> send) =>
        (AddressForLog, _send) = (url.WithoutQuery(), send);

    /// <summary>The HTTP status; 452 for a time-out, 0 when no answer came.</summary>
    public long responseCode { get; internal set; }

    /// <summary>The body; empty after a failure.</summary>
    public string result { get; internal set; } = "";

    /// <summary>Whether the status is 200 and the body has not been rejected.</summary>
    public bool IsSuccess => responseCode == PlatformCommWrapper.SUCCESS_CODE && !IsRejected;

    /// <summary>Whether it ran out of time.</summary>
    public bool IsTimeOut => responseCode == PlatformCommWrapper.TIMEOUT_CODE;

    /// <summary>Whether its caller could not use the body.</summary>
    public bool IsRejected { get; private set; }

    /// <summary>The address without its query, where a token may stand.</summary>
    public string AddressForLog { get; }

    /// <summary>Sends the request, and waits until it has ended.</summary>
    public static implicit operator Wait(CommRequest request) => Wait.For(request._send(request));

    /// <summary>Makes it count as failed, because its body is of no use.</summary>
    public void Reject() => IsRejected = true;
}

/// <summary>The payload of the service-error event.</summary>
public sealed class ResponseEventArgs(long response) : EventArgs
{
    /// <summary>The HTTP status; 452 for a time-out, 0 when no answer came.</summary>
    public long responseCode { get; } = response;
}
