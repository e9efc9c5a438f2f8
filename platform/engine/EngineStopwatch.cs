namespace Vantara.Platform;

/// <summary>Measures time on the engine's clock. It is made running.</summary>
public sealed class EngineStopwatch(Time time)
{
    private double _counted;
    private double? _runningSince = time.RealSinceStart;

    /// <summary>Whether it is counting.</summary>
    public bool IsRunning => _runningSince is not null;

    /// <summary>The seconds counted so far.</summary>
    public double Seconds => _counted + (time.RealSinceStart - _runningSince ?? 0);

    /// <summary>Counts on.</summary>
    public void Start() => _runningSince ??= time.RealSinceStart;

    /// <summary>Stops counting, and says whether it was.</summary>
    public bool Stop()
    {
        var wasRunning = IsRunning;
        (_counted, _runningSince) = (Seconds, null);
        return wasRunning;
    }

    /// <summary>Stops at zero.</summary>
    public void Reset() => (_counted, _runningSince) = (0, null);
}
