using System.Collections.Concurrent;
using Vantara.Platform;
using Vantara.Platform.Media;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>What one stream's player has said on its own thread, held for the main thread. No two streams share one.</summary>
internal sealed class StreamReports(Engine engine, IStreamPlayerListener mainThread) : IStreamPlayerListener
{
    private readonly ConcurrentQueue<Action> _states = new();
    private readonly ConcurrentQueue<Action> _others = new();
    private bool _isClosed;

    public void OnStateChanged(StreamState state) => Hold(_states, () => mainThread.OnStateChanged(state));

    public void OnError(string message) => Hold(_others, () => mainThread.OnError(message));

    public void OnVideoFormatChanged(VideoFormat format) => Hold(_others, () => mainThread.OnVideoFormatChanged(format));

    public void OnNetworkSpeedDropped(long requiredSpeed, long currentSpeed) =>
        Hold(_others, () => mainThread.OnNetworkSpeedDropped(requiredSpeed, currentSpeed));

    public void OnUserDefinedTextMetadata(string id, string value, string description) =>
        Hold(_others, () => mainThread.OnUserDefinedTextMetadata(id, value, description));

    /// <summary>Hands on everything held, states first. A handler may close the reports, which drops the rest.</summary>
    public void Deliver()
    {
        while (!_isClosed && (_states.TryDequeue(out var report) || _others.TryDequeue(out report)))
            report();
    }

    public void Close() => _isClosed = true;

    private void Hold(ConcurrentQueue<Action> queue, Action report)
    {
        queue.Enqueue(report);
        engine.Wake();
    }
}
