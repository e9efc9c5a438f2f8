namespace Vantara.Platform.Media.Relay;

/// <summary>The network's speed over the last few seconds spent receiving. All players of an app share one.</summary>
internal sealed class BandwidthMeter
{
    private const double MemorySeconds = 3;
    private const double SettledSeconds = 1;

    private readonly Lock _gate = new();
    private double _bits;
    private double _seconds;

    /// <summary>Bits per second, or -1 before anything was received.</summary>
    public long Estimate
    {
        get
        {
            lock (_gate)
                return _seconds > 0 ? (long)(_bits / _seconds) : -1;
        }
    }

    /// <summary>The estimate, or null while it rests on so little time that one hiccup would decide it.</summary>
    public long? SettledEstimate
    {
        get
        {
            lock (_gate)
                return _seconds >= SettledSeconds ? Estimate : null;
        }
    }

    public void Add(int bytes, TimeSpan elapsed)
    {
        var fade = Math.Exp(-elapsed.TotalSeconds / MemorySeconds);
        lock (_gate)
        {
            _bits = _bits * fade + bytes * 8.0;
            _seconds = _seconds * fade + elapsed.TotalSeconds;
        }
    }
}
