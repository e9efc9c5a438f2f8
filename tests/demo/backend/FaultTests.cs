/*
 * Checks the faults that tests can switch on in the demo backend: error statuses, refusals, empty
 * or garbled answers, and delays. Faults are set per endpoint and last for a number of requests or
 * until cleared. Each test gets its own Visitor, and with it its own backend, because xUnit
 * creates a new instance of the class per test.
 */
using System.Net;
using System.Text.Json;
using Kestrel.Demo.Backend;
using Kestrel.Testing;

namespace Kestrel.Demo.Tests.Backend;

public sealed class FaultTests : IDisposable
{
    private readonly Visitor _visitor = new();

    private DemoBackend Backend => _visitor.Backend;

    public void Dispose() => _visitor.Dispose();

    [Fact]
    public async Task A_fault_hits_only_its_endpoint_and_only_as_often_as_asked()
    {
        // The page is requested first, to show that another endpoint neither suffers the fault nor
        // uses up one of its two times.
        Backend.Faults.Set(DemoEndpoint.Configuration, Fault.Status(503), times: 2);

        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf(_visitor.Setting("faqUrl")));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await _visitor.StatusOf(_visitor.ConfigUrl));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await _visitor.StatusOf(_visitor.ConfigUrl));
        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf(_visitor.ConfigUrl));
        // Requests answered by a fault are counted as well: two failures and one success.
        Assert.Equal(3, Backend.Requests.Count(DemoEndpoint.Configuration));
    }

    [Fact]
    public async Task An_endpoint_can_refuse_or_answer_nothing_or_garbage()
    {
        Backend.Faults.SetAll(Fault.Refuse);
        // A refusal gives no HTTP answer at all, so the client throws instead of returning a
        // status.
        await Assert.ThrowsAsync<HttpRequestException>(() => _visitor.Get(_visitor.ConfigUrl));

        Backend.Faults.Set(DemoEndpoint.Configuration, Fault.Empty);
        Assert.Empty(await _visitor.GetText(_visitor.ConfigUrl));

        Backend.Faults.Set(DemoEndpoint.Configuration, Fault.Garbage);
        // ThrowsAny is needed because the JSON parser throws a class derived from JsonException.
        await Assert.ThrowsAnyAsync<JsonException>(() => _visitor.GetJson(_visitor.ConfigUrl));

        Backend.Faults.ClearAll();
        Assert.Equal("QA", (string?)(await _visitor.GetJson(_visitor.ConfigUrl))["environmentID"]);
    }

    [Fact]
    public async Task A_slow_answer_waits_for_the_clock_and_a_stalled_one_for_the_fault_to_end()
    {
        Backend.Faults.Set(DemoEndpoint.Configuration, Fault.Stall);
        Backend.Faults.Set(DemoEndpoint.Page, Fault.Slow(TimeSpan.FromHours(1)));
        var (stalled, slow) = (_visitor.StatusOf(_visitor.ConfigUrl), _visitor.StatusOf(_visitor.Setting("faqUrl")));
        // Both requests must have arrived before the clock moves. The slow one might otherwise
        // begin its hour after the jump and never finish.
        await Eventually.True(() => Backend.Requests.Count(DemoEndpoint.Configuration) == 1);
        await Eventually.True(() => Backend.Requests.Count(DemoEndpoint.Page) == 1);
        // A full sign-in shows that waiting requests do not hold up the others, and gives the slow
        // one a chance to finish too early.
        await _visitor.SignIn();
        Assert.False(slow.IsCompleted);

        _visitor.Now += TimeSpan.FromHours(1);
        Assert.Equal(HttpStatusCode.OK, await slow);
        Assert.False(stalled.IsCompleted);

        // Clearing the fault releases the waiting request, which then gets its normal answer.
        Backend.Faults.Clear(DemoEndpoint.Configuration);
        Assert.Equal(HttpStatusCode.OK, await stalled);
    }
}
