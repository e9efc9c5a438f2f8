namespace VantaraApps.KestrelBeta;

/// <summary>A persistent service of the backend, with the app's attempts and its way of reporting a failure.</summary>
public abstract class KestrelDataService<T> : AbstractDataService<T> where T : class
{
    public int numRetries { get; init; } = 3;
    public float retryInterval { get; init; } = 2;
    public override bool isPersistent => true;

    /// <summary>
    /// A time-out is an alert of its own; any other failure is the service-error event. An answer that could not be read is
    /// not reported: the server is up, and the next poll may bring a readable one.
    /// </summary>
    protected void Report(CommRequest failed)
    {
        if (failed.IsRejected)
            return;
        _errFlag = true;
        if (failed.IsTimeOut)
            Send(AlertEvents.ServiceTimeOut);
        else
            SendServiceError(failed);
    }
}
