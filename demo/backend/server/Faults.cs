using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>Makes endpoints misbehave, for tests of how the app copes.</summary>
public sealed class Faults
{
    private static readonly TimeSpan ClockCheckInterval = TimeSpan.FromMilliseconds(5);

    private readonly ConcurrentDictionary<DemoEndpoint, Rule> _rules = new();
    private readonly TimeProvider _clock;

    internal Faults(TimeProvider clock) => _clock = clock;

    /// <summary>Applies the fault to the endpoint's next <paramref name="times"/> requests, or until it is cleared.</summary>
    public void Set(DemoEndpoint endpoint, Fault fault, int times = int.MaxValue) => _rules[endpoint] = new Rule(fault, times);

    /// <summary>Applies the fault everywhere; with <see cref="Fault.Refuse"/> the backend is as good as down.</summary>
    public void SetAll(Fault fault)
    {
        foreach (var endpoint in Enum.GetValues<DemoEndpoint>())
        {
            Set(endpoint, fault);
        }
    }

    public void Clear(DemoEndpoint endpoint) => _rules.TryRemove(endpoint, out _);

    public void ClearAll() => _rules.Clear();

    /// <summary>True when a fault has dealt with the request, so that the endpoint must not.</summary>
    internal async Task<bool> InterceptAsync(DemoEndpoint endpoint, HttpContext context, Action arrived)
    {
        var rule = _rules.GetValueOrDefault(endpoint);
        var fault = rule?.Take();
        var start = _clock.GetUtcNow();

        // Only now, so that a test that waits for the request may then move the clock or change the fault.
        arrived();
        switch (fault)
        {
            case Fault.Refusal:
                context.Abort();
                return true;
            case Fault.Reply reply:
                context.Response.StatusCode = reply.StatusCode;
                context.Response.ContentLength = reply.Body.Length;
                await context.Response.Body.WriteAsync(reply.Body);
                return true;
            case Fault.Delay delay:
                // The clock is polled because a driven one has no timers.
                while (_rules.GetValueOrDefault(endpoint) == rule && _clock.GetUtcNow() - start < delay.Length)
                {
                    await Task.Delay(ClockCheckInterval, context.RequestAborted);
                }

                return false;
            default:
                return false;
        }
    }

    private sealed class Rule(Fault fault, int times)
    {
        private long _left = times;

        public Fault? Take() => Interlocked.Decrement(ref _left) >= 0 ? fault : null;
    }
}
