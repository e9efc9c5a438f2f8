/*
 * Runs the analytics client against a demo backend in the same process and checks which events
 * arrive, in what order and with what content. Events may be logged before Initialize supplies the
 * key, and several tests use this to fill the queue before anything can be sent. Delivery happens
 * in the background, so tests poll the backend's list, or the client's log for failures, before
 * they assert.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform.Services.Analytics;

namespace Vantara.Platform.Tests.Services.Analytics;

public sealed class AnalyticsClientTests : IDisposable
{
    /// <summary>
    /// A fixed clock, so that the time of an event can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2031, 9, 17, 10, 0, 0, TimeSpan.Zero);

    private readonly TestBackend _fixture = TestBackend.StartTiny();
    private readonly ConcurrentQueue<string> _log = new();
    private readonly AnalyticsClient _client;

    /// <summary>
    /// The short delay keeps tests that need a second attempt fast.
    /// </summary>
    public AnalyticsClientTests() =>
        _client = new(Setting("analyticsUrl"), () => Now, _log.Enqueue) { RetryDelay = TimeSpan.FromMilliseconds(1) };

    private DemoBackend Backend => _fixture.Server;

    private IEnumerable<string> Names => Backend.Analytics.Events.Select(item => item.Name);

    public void Dispose()
    {
        // A test may have disposed the client already, so disposing it twice has to work.
        _client.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public async Task An_event_carries_its_values_and_its_user_as_they_were_when_it_was_logged()
    {
        var properties = new Dictionary<string, object?>
        {
            ["Text"] = "a \"b\"",
            ["Long"] = 1L << 40,
            ["Float"] = 0.1f,
            ["Flag"] = true,
            ["Member"] = DayOfWeek.Sunday,
            ["Nothing"] = null,
            ["Ratio"] = float.NaN,
            ["Rate"] = double.PositiveInfinity,
        };
        _client.SetUserId("first");
        _client.SetUserProperties([new("Group", "A"), new("Kind", "Demo")]);
        _client.LogEvent("Tap", properties);
        // The caller's dictionary is emptied and the user changed before anything is sent. The
        // first event must still show the old values, which works only if they are captured in
        // LogEvent.
        properties.Clear();
        _client.SetUserId("second");
        _client.SetUserProperties([new("Group", "B")]);
        _client.LogEvent("Later");
        _client.Initialize(Setting("analyticsKey"));

        await Eventually.True(() => Names.Count() == 2);
        var (tap, later) = (Backend.Analytics.Events[0], Backend.Analytics.Events[1]);
        // A float is written as 0.1 and not widened to a longer double, an enum member goes by its
        // name, and NaN and infinity, for which JSON has no numbers, become null.
        var expected = """
            {"Text":"a \"b\"","Long":1099511627776,"Float":0.1,"Flag":true,"Member":"Sunday",
             "Nothing":null,"Ratio":null,"Rate":null}
            """;
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), tap.Properties.ToJsonString());
        Assert.Equal((Now, "first", "A"), (tap.Time, tap.UserId, (string?)tap.UserProperties["Group"]));
        // User properties are merged: the second call replaced Group and left Kind as it was.
        Assert.Equal(("second", """{"Group":"B","Kind":"Demo"}"""), (later.UserId, later.UserProperties.ToJsonString()));
    }

    [Fact]
    public async Task Quitting_sends_what_is_left_and_ends_the_session()
    {
        _client.TracksSessionEvents = true;
        _client.Initialize(Setting("analyticsKey"));
        _client.Initialize("a later key, which has no effect");
        // Waits until the session's start has arrived, so that only the last event and the
        // session's end are left for Dispose to send.
        await Eventually.True(() => Names.Any());

        _client.LogEvent("Last");
        _client.Dispose();

        await Eventually.True(() => Names.Count() == 3);
        Assert.Equal(["SessionStarted", "Last", "SessionEnded"], Names);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(429, true)]
    [InlineData(null, true)]
    [InlineData(400, false)]
    public async Task A_batch_is_sent_again_unless_it_was_refused_for_good(int? status, bool arrives)
    {
        // No status stands for a refused connection, where no answer comes at all.
        Backend.Faults.Set(DemoEndpoint.Analytics, status is { } code ? Fault.Status(code) : Fault.Refuse);
        _client.Logging = true;
        _client.Initialize(Setting("analyticsKey"));
        _client.LogEvent("First");
        // The log line shows that the first batch has met the fault. Clearing the fault earlier
        // could let that batch through untested.
        await Eventually.True(() => !_log.IsEmpty);

        Backend.Faults.ClearAll();
        _client.LogEvent("Second");

        // The second event serves as a marker: once it is in, the first has either arrived before
        // it or been given up.
        await Eventually.True(() => Names.Contains("Second"));
        Assert.Equal(arrives ? ["First", "Second"] : ["Second"], Names);
    }

    [Fact]
    public async Task A_full_queue_drops_its_oldest_events()
    {
        // 500 more than fit, so events 1 to 500 are dropped and 501 is the oldest one left.
        const int Count = AnalyticsClient.QueueCapacity + 500;
        for (var number = 1; number <= Count; number++)
        {
            _client.LogEvent($"{number}");
        }

        _client.Initialize(Setting("analyticsKey"));

        await Eventually.True(() => Names.Contains($"{Count}"));
        Assert.Equal(Enumerable.Range(501, AnalyticsClient.QueueCapacity).Select(number => $"{number}"), Names);
    }

    [Fact]
    public async Task A_wrong_key_gets_nothing_in()
    {
        _client.Logging = true;
        _client.Initialize("wrong");
        _client.LogEvent("Tap");

        // The refusal has to be seen in the log first, since an empty list alone could mean that
        // nothing was sent yet.
        await Eventually.True(() => _log.Any(line => line.Contains("401")));
        Assert.Empty(Names);
    }

    [Fact]
    public async Task A_service_that_never_answers_does_not_keep_the_app_from_quitting()
    {
        Backend.Faults.Set(DemoEndpoint.Analytics, Fault.Stall);
        _client.Initialize(Setting("analyticsKey"));
        _client.LogEvent("Tap");

        // Runs on another thread, so that a Dispose that hangs fails the test at the limit instead
        // of blocking it.
        await Task.Run(_client.Dispose).WaitAsync(Eventually.Limit);
        Assert.Empty(_log);
    }

    [Fact]
    public void Without_an_address_it_is_off()
    {
        // The clock throws when it is asked for the time, so recording any event, even the
        // session's start, would fail the test.
        using var client = new AnalyticsClient(null, () => throw new InvalidOperationException("An event was recorded."));
        client.TracksSessionEvents = true;
        client.Initialize("key");
        client.LogEvent("Tap");
    }

    private string Setting(string key) => JsonNode.Parse(Backend.SettingsJson)![key]!.ToString();
}
