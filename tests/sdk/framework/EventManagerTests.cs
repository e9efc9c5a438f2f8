/*
 * Pins down how the event bus delivers: in order, to whom, and within which limits. Two probes
 * listen on one host, _first acting through its Reaction while _second records what gets through.
 * Sends made inside a reaction are queued behind the event being delivered, so both probes hear
 * the same sequence.
 */
using Kestrel.Testing.Sdk;
using VantaraSDK.PrismDevKit;

namespace VantaraSDK.Tests.Framework;

public sealed class EventManagerTests : IDisposable
{
    private readonly SceneHost _host = new();
    /// <summary>
    /// A is registered twice on purpose. The probes' lists can only be equal if a repeated
    /// registration is heard once.
    /// </summary>
    private readonly EventProbe _first = new("A", "A", "B");
    private readonly EventProbe _second = new("A", "B");

    public EventManagerTests() => _host.Open(_first, _second);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_event_sent_by_a_listener_waits_its_turn_and_keeps_its_own_payload_and_sender()
    {
        var (outer, inner) = (new IntEventArgs(1), new IntEventArgs(2));
        _first.Reaction = _ =>
        {
            // The reaction clears itself first, otherwise the A it sends would set it off again.
            _first.Reaction = null;
            _host.Bus.SendEvent("B");
            _host.Bus.SendEvent("A", inner, _first);
        };

        _host.Bus.SendEvent("A", outer);

        Assert.Equal([("A", outer, null), ("B", null, null), ("A", inner, _first)], _second.Heard);
        Assert.Equal(_second.Heard, _first.Heard);
    }

    [Fact]
    public void An_event_goes_to_those_who_were_listening_when_it_was_sent()
    {
        var newcomer = new EventProbe();
        _first.Reaction = _ =>
        {
            _host.Bus.UnregisterEventListener("A", _second);
            _host.Bus.RegisterEventListener("A", newcomer);
        };

        _host.Bus.SendEvent("A");
        // The change made during delivery does not touch the event under way: _second still hears
        // it and the newcomer does not. The next send has it the other way round.
        Assert.Equal((1, 0), (_second.Heard.Count, newcomer.Heard.Count));
        _host.Bus.SendEvent("A");
        Assert.Equal((1, 1), (_second.Heard.Count, newcomer.Heard.Count));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_a_destroyed_one_hears_no_more()
    {
        _first.Reaction = _ => throw new InvalidOperationException();

        _host.Bus.SendEvent("A");
        _first.SceneObject.DestroyNow();
        _host.Bus.SendEvent("B");

        Assert.Equal(["A", "B"], _second.Ids);
        Assert.Equal(["Exception thrown in event listener: EventProbe event ID: A"], _host.Log.Errors);
    }

    [Fact]
    public void Fifty_repeats_get_through_in_the_life_of_a_bus_and_after_them_only_first_sends()
    {
        // Each event heard is sent again. A gets through once plus fifty repeats, 51 in all, which
        // uses up the allowance for the whole bus, so B arrives once and its repeat is discarded.
        _first.Reaction = id => _host.Bus.SendEvent(id);

        _host.Bus.SendEvent("A");
        _host.Bus.SendEvent("B");

        Assert.Equal([.. Enumerable.Repeat("A", 51), "B"], _second.Ids);
        Assert.Equal("QXEventManager:  Duplicate event overload, event discarded: B", _host.Log.Errors[1]);
    }
}
