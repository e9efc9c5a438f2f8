/*
 * Runs push clients against a demo backend in the same process and checks registration, topics and
 * delivery, also across faults and restarts. NewClient connects a client's events to the two
 * queues, which the tests poll because messages and tokens arrive in the background. Delivered
 * sends a message to the topic "news" and waits for it, so a test must have subscribed to that
 * topic before.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform.Services.Push;

namespace Vantara.Platform.Tests.Services.Push;

public sealed class PushClientTests : IDisposable
{
    private readonly TestBackend _fixture = TestBackend.StartTiny();
    private readonly ConcurrentQueue<string> _tokens = new();
    private readonly ConcurrentQueue<PushMessage> _messages = new();

    private DemoBackend Backend => _fixture.Server;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public async Task Only_messages_of_subscribed_topics_arrive()
    {
        using var client = NewClient();
        // The calls are made from left to right without waiting in between, so the client has to
        // keep their order for "scores" to end up unsubscribed.
        await Task.WhenAll(client.SubscribeAsync("news"), client.SubscribeAsync("scores"), client.UnsubscribeAsync("scores"));
        Assert.Equal(["news"], Backend.Push.Topics);

        // Sent before the one that is expected, so if it were delivered it would normally be in
        // the queue by the time the other arrives.
        Backend.Push.Send(new("scores", "Final", "24-17"));
        var data = new Dictionary<string, string> { ["week"] = "4" };
        Backend.Push.Send(new("news", "Kick-off", "Two\nlines", "https://example.com", data));

        await Eventually.True(() => !_messages.IsEmpty);
        var message = Assert.Single(_messages);
        // The received dictionary is put into the expected message as well, so this compares the
        // other values. The next line checks its content.
        Assert.Equal(new PushMessage("news", "Kick-off", "Two\nlines", null, "https://example.com", message.Data), message);
        Assert.Equal("4", message.Data!["week"]);
        Assert.Equal(Backend.Push.Tokens, _tokens);
    }

    [Fact]
    public async Task It_registers_at_the_start_and_keeps_its_token_from_run_to_run()
    {
        using var firstRun = NewClient();
        Assert.Equal(PushAvailability.Available, await firstRun.CheckDependenciesAsync());
        await Eventually.True(() => !_tokens.IsEmpty);
        // Ends the first run before the second begins. The token is still read from the disposed
        // client below.
        firstRun.Dispose();

        using var secondRun = NewClient(storedToken: firstRun.Token);
        await secondRun.SubscribeAsync("news");

        // A single token shows that the second run registered with the stored one and did not get
        // another.
        Assert.Equal([firstRun.Token!], Backend.Push.Tokens);
    }

    [Fact]
    public async Task A_message_sent_while_the_line_is_down_comes_when_it_is_back()
    {
        using var client = NewClient();
        await client.SubscribeAsync("news");
        await Delivered("Before");

        Backend.Faults.Set(DemoEndpoint.Push, Fault.Refuse);
        // Counted before the lines are dropped, so that a higher number proves that the client has
        // tried to come back and met the fault.
        var requests = Backend.Requests.Count(DemoEndpoint.Push);
        Backend.Push.DropLines();
        await Eventually.True(() => Backend.Requests.Count(DemoEndpoint.Push) > requests);
        // Not awaited yet: the message is sent before Delivered returns, while the line is still
        // down. Only the wait for its arrival is left for later.
        var delivery = Delivered("Meanwhile");
        Backend.Faults.ClearAll();

        await delivery;
        // Also shows that the first message was not delivered again after the reconnection.
        Assert.Equal(["Before", "Meanwhile"], _messages.Select(message => message.Title));
    }

    [Fact]
    public async Task A_service_that_has_forgotten_the_device_is_told_its_topics_again()
    {
        using var client = NewClient();
        await client.SubscribeAsync("news");

        _fixture.Restart();

        // One token came from the first registration, and the second shows that the client
        // registered again after the restart.
        await Eventually.True(() => _tokens.Count == 2);
        Assert.Equal([client.Token!], Backend.Push.Tokens);
        await Delivered("After");
    }

    [Theory]
    [InlineData(PushError.Unreachable)]
    [InlineData(PushError.Refused)]
    [InlineData(PushError.BadAnswer)]
    public async Task A_failed_subscription_says_why_and_is_made_good_later(PushError error)
    {
        using var client = NewClient();
        // Each error is provoked by its own fault: no connection, a status of failure, or an
        // answer that cannot be read.
        Backend.Faults.Set(DemoEndpoint.Push, error switch
        {
            PushError.Unreachable => Fault.Refuse,
            PushError.Refused => Fault.Status(500),
            _ => Fault.Garbage,
        });

        Assert.Equal(error, (await Assert.ThrowsAsync<PushException>(() => client.SubscribeAsync("news"))).Error);

        Backend.Faults.ClearAll();
        // The test does not subscribe again, so the topic can get there only if the client
        // remembered it and tried once more by itself.
        await Eventually.True(() => Backend.Push.Topics.Contains("news"));
    }

    [Fact]
    public async Task Without_an_address_it_is_off_and_nothing_fails()
    {
        using var client = new PushClient(null);

        Assert.Equal(PushAvailability.Unavailable, await client.CheckDependenciesAsync());
        Assert.False(await client.RequestPermissionAsync());
        await client.SubscribeAsync("news");
        Assert.Null(client.Token);
    }

    private Task Delivered(string title)
    {
        // The backend counts one device for the topic even while its line is down, so a
        // subscription that is missing or doubled fails here.
        Assert.Equal(1, Backend.Push.Send(new("news", title, "")));
        return Eventually.True(() => _messages.Any(message => message.Title == title));
    }

    private PushClient NewClient(string? storedToken = null)
    {
        var address = JsonNode.Parse(Backend.SettingsJson)!["pushUrl"]!.ToString();
        // The short delay lets reconnections and repeated attempts happen quickly.
        var client = new PushClient(address, storedToken) { RetryDelay = TimeSpan.FromMilliseconds(5) };
        client.TokenReceived += _tokens.Enqueue;
        client.MessageReceived += _messages.Enqueue;
        return client;
    }
}
