using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>
/// A request made up to <paramref name="count"/> times: after a time-out again at once, after any other failure (the last
/// too) following a wait of <paramref name="retrySeconds"/>, if that is positive. A routine yields it.
/// </summary>
public sealed class Attempts(int count, float retrySeconds)
{
    /// <summary>Makes the request of each attempt.</summary>
    public required Func<CommRequest> Request { get; init; }

    /// <summary>Asked before each attempt; false ends the attempts without a report.</summary>
    public Func<bool> While { get; init; } = () => true;

    /// <summary>Whether a request has been answered; by default, with status 200.</summary>
    public Func<CommRequest, bool> IsAnswer { get; init; } = request => request.IsSuccess;

    /// <summary>Steps that take an answer. When they reject it, the attempt has failed.</summary>
    public Func<CommRequest, IEnumerator<Wait>>? OnAnswer { get; init; }

    /// <summary>Told of every failed attempt.</summary>
    public Action<CommRequest>? OnFailure { get; init; }

    /// <summary>Told when the last attempt has failed, before its wait.</summary>
    public Action<CommRequest>? OnLastFailure { get; init; }

    /// <summary>The request that was answered and not rejected, if any.</summary>
    public CommRequest? Answer { get; private set; }

    /// <summary>Makes the attempts, and waits until they have ended.</summary>
    public static implicit operator Wait(Attempts attempts) => Wait.For(attempts.Run());

    private IEnumerator<Wait> Run()
    {
        for (var left = count; left > 0 && While(); left--)
        {
            var request = Request();
            yield return request;
            var isAnswer = IsAnswer(request);
            if (isAnswer && OnAnswer is not null)
                yield return Wait.For(OnAnswer(request));
            if (isAnswer && !request.IsRejected)
            {
                Answer = request;
                yield break;
            }
            OnFailure?.Invoke(request);
            if (left == 1)
                OnLastFailure?.Invoke(request);
            if (!request.IsTimeOut && retrySeconds > 0)
                yield return Wait.Seconds(retrySeconds);
        }
    }
}
