using System.Collections.Concurrent;
using Vantara.Platform.Services;

namespace Vantara.Platform.Headless;

/// <summary>
/// Notes every request and answers it by the latest rule whose text is part of its address (of a file's address, its
/// name alone, so that the folder it lies in never matters). Without a rule, a request to this machine or for a file is
/// really made, and any other finds no server.
/// </summary>
public sealed class ScriptedHttp(Engine engine) : IHttp, IDisposable
{
    private readonly NetworkHttp _network = new(engine);
    private readonly ConcurrentQueue<HttpCall> _calls = new();
    private readonly List<Rule> _rules = [];

    /// <summary>Every request so far, in order.</summary>
    public IReadOnlyList<HttpCall> Calls => [.. _calls];

    /// <summary>The requests so far whose address holds a text.</summary>
    public IReadOnlyList<HttpCall> CallsTo(string urlPart) => [.. _calls.Where(call => Holds(call.Url, urlPart))];

    /// <summary>Answers by a function, in the next frame or after a time on the engine's clock.</summary>
    public void Answer(string urlPart, Func<HttpCall, HttpAnswer> answer, TimeSpan after = default)
    {
        lock (_rules)
            _rules.Add(new Rule(urlPart, answer, after));
    }

    /// <summary>Answers with a text.</summary>
    public void Answer(string urlPart, string body, int status = 200, TimeSpan after = default) =>
        Answer(urlPart, _ => HttpAnswer.Of(status, body), after);

    /// <summary>Answers with an error status or, without one, finds no server.</summary>
    public void Fail(string urlPart, int? status = null) =>
        Answer(urlPart, _ => status is { } code ? HttpAnswer.Of(code) : HttpAnswer.Unreachable);

    /// <summary>Never answers, so that requests run out of time.</summary>
    public void Stall(string urlPart) => Answer(urlPart, _ => HttpAnswer.TimedOut, TimeSpan.MaxValue);

    /// <summary>Takes back the rules made for a text.</summary>
    public void Restore(string urlPart)
    {
        lock (_rules)
            _rules.RemoveAll(rule => rule.UrlPart == urlPart);
    }

    /// <inheritdoc/>
    public Task<HttpAnswer> Send(HttpCall call, CancellationToken cancellation = default)
    {
        _calls.Enqueue(call);
        Rule? rule;
        lock (_rules)
            rule = _rules.FindLast(candidate => Holds(call.Url, candidate.UrlPart));
        if (rule is null && Uri.TryCreate(call.Url, UriKind.Absolute, out var uri) && uri.IsLoopback)
            return _network.Send(call, cancellation);

        var delay = rule?.Delay ?? TimeSpan.Zero;
        return delay >= call.Timeout
            ? Deliver(HttpAnswer.TimedOut, call.Timeout, cancellation)
            : Deliver(rule?.Answer(call) ?? HttpAnswer.Unreachable, delay, cancellation);
    }

    /// <inheritdoc/>
    public void Dispose() => _network.Dispose();

    private static bool Holds(string url, string urlPart) =>
        (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? Path.GetFileName(url) : url).Contains(urlPart);

    private Task<HttpAnswer> Deliver(HttpAnswer answer, TimeSpan delay, CancellationToken cancellation)
    {
        var delivery = new TaskCompletionSource<HttpAnswer>();
        var due = TimeSpan.FromTicks(Math.Max(1, delay.Ticks));

        // The driven clock's timers stop when they are collected; the task keeps this one until the answer is out.
        var timer = engine.Time.Provider.CreateTimer(_ => delivery.TrySetResult(answer), null, due, Timeout.InfiniteTimeSpan);
        delivery.Task.ContinueWith(_ => timer.Dispose(), TaskScheduler.Default);
        cancellation.Register(() => delivery.TrySetResult(HttpAnswer.Aborted));
        return delivery.Task;
    }

    private sealed record Rule(string UrlPart, Func<HttpCall, HttpAnswer> Answer, TimeSpan Delay);
}
