namespace Vantara.Platform;

/// <summary>The engine's clock. Durations are in seconds.</summary>
public sealed class Time
{
    /// <summary>The length of a fixed step.</summary>
    public const float FixedDelta = 0.02f;

    private const float LongestDelta = 1f / 3;
    private const float Smoothing = 0.2f;

    private readonly long _startedAt;
    private double _owedToFixedSteps;

    internal Time(TimeProvider provider)
    {
        Provider = provider;
        _startedAt = provider.GetTimestamp();
    }

    /// <summary>The source of this clock, for stopwatches and time-outs.</summary>
    public TimeProvider Provider { get; }

    /// <summary>The number of the running frame, from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>The length of the last frame; at most a third of a second, so that a hitch skips no animation.</summary>
    public float Delta { get; private set; }

    /// <summary><see cref="Delta"/>, averaged over the last few frames.</summary>
    public float SmoothDelta { get; private set; }

    /// <summary>Time from the engine's start to the start of this frame.</summary>
    public double SinceStart { get; private set; }

    /// <summary>Time from the engine's start to this very moment.</summary>
    public double RealSinceStart => Provider.GetElapsedTime(_startedAt).TotalSeconds;

    /// <summary>The wall clock, in UTC.</summary>
    public DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock, in the device's time zone.</summary>
    public DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>A UTC time in the device's time zone.</summary>
    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone);

    internal void BeginFrame()
    {
        var now = RealSinceStart;
        Delta = Math.Min((float)(now - SinceStart), LongestDelta);
        SmoothDelta = Frame == 0 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        SinceStart = now;
        _owedToFixedSteps += Delta;
        Frame++;
    }

    internal bool TakeFixedStep()
    {
        if (_owedToFixedSteps < FixedDelta)
            return false;
        _owedToFixedSteps -= FixedDelta;
        return true;
    }
}
