namespace VantaraApps.KestrelBeta;

/// <summary>The running app's content-delivery token, which every protected address carries as its query.</summary>
public sealed class CdnToken
{
    private TimeSpan? _lifetime;
    private (DateTime Wall, double Steady) _arrivedAt;

    public static CdnToken Current => Engine.Current.Shared<CdnToken>();

    /// <summary>The token received last, even when it has run out; empty before the first and after a log-out.</summary>
    public string Value { get; private set; } = "";

    public bool Exists => Value.Length > 0;

    /// <summary>False for a token that has run out or whose times cannot be read.</summary>
    public bool IsValid => Age < _lifetime;

    // The longer of the two measures: the wall clock goes on while the device sleeps, the steady one when its date is reset.
    private TimeSpan Age
    {
        get
        {
            var time = Engine.Current.Time;
            return TimeSpan.FromSeconds(Math.Max((time.UtcNow - _arrivedAt.Wall).TotalSeconds,
                time.RealSinceStart - _arrivedAt.Steady));
        }
    }

    public void Set(CDNTokenModel answer)
    {
        var time = Engine.Current.Time;
        (Value, _lifetime, _arrivedAt) = (answer.token ?? "", answer.Lifetime, (time.UtcNow, time.RealSinceStart));
    }

    public void Clear() => (Value, _lifetime) = ("", null);

    public string AppendTo(string address) => $"{address}?{Value}";
}
