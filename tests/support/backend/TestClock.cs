namespace Kestrel.Testing;

/// <summary>Lets the demo backend follow a clock that the test drives, such as the engine's.</summary>
public sealed class TestClock(Func<DateTimeOffset> now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now().ToUniversalTime();
}
