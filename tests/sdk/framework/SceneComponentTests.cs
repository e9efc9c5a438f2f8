/*
 * Opens small scenes on a SceneHost and checks how components start, find each other, receive
 * events and survive scene loads. The private helpers build the components: their Init runs during
 * Open and either notes a name in _started or runs an action given by the test. Results are read
 * from _started, from the host's log or from its manager. xUnit makes a new instance of the class
 * for each test, so the host and the list start out fresh, and Dispose ends the host afterwards.
 */
using Kestrel.Testing.Sdk;
using Vantara.Platform;
using VantaraSDK.PrismDevKit;

namespace VantaraSDK.Tests.Framework;

public sealed class SceneComponentTests : IDisposable
{
    private readonly SceneHost _host = new();
    /// <summary>
    /// Filled by the components that Noting builds, in the order in which their Init runs.
    /// </summary>
    private readonly List<string> _started = [];

    /// <summary>
    /// Lookups go through this interface, because asking the manager for the class Peer itself
    /// throws an ArgumentException.
    /// </summary>
    private interface IPeer;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Components_start_in_list_order_and_a_failure_stops_only_its_own_container()
    {
        // "b" throws, so "c" in the same container is not started, while "last" outside it still
        // is.
        var container = new DependencyContainer { components = [Noting("a"), Noting("b", fails: true), Noting("c")] };

        _host.Open(Noting("first"), container, Noting("last"));

        Assert.Equal(["first", "a", "b", "last"], _started);
        Assert.Equal(["Error initializing scene component: DependencyContainer"], _host.Log.Errors);
        Assert.Contains("b broke", Assert.Single(_host.Log.Exceptions));
    }

    [Fact]
    public void A_lookup_sees_the_whole_list_but_not_into_containers()
    {
        IPeer? found = null;
        // The contained peer comes before the later one in the list, so a lookup that went into
        // containers would return the wrong one.
        var (later, contained) = (new Peer("later"), new Peer("contained"));

        _host.Open(
            new Starter(manager => found = manager.GetSceneComponent<IPeer>()),
            new SceneComponentContainer { components = [contained] },
            later);

        Assert.Same(later, found);
        // The condition matches the contained peer's own key, so null here means that it was not
        // searched, not that it was refused.
        Assert.Null(_host.Manager.GetSceneComponent<IPeer>(required: false, "contained"));
        var miss = Assert.Throws<InvalidOperationException>(() => _host.Manager.GetSceneComponent<IPeer>(true, "nobody"));
        Assert.Equal($"Could not find scene component: {typeof(IPeer).FullName}  condition: nobody", miss.Message);
        Assert.Throws<ArgumentException>(_host.Manager.GetSceneComponent<Peer>);
    }

    [Fact]
    public void The_list_cannot_grow_while_the_scene_starts()
    {
        // Init runs while the manager walks its list, so this call throws; the exception ends up
        // in the log and the late peer is not found afterwards.
        _host.Open(new Starter(manager => manager.AddSceneComponent(new Peer("late"))));

        Assert.Contains(nameof(NotSupportedException), Assert.Single(_host.Log.Exceptions));
        Assert.Null(_host.Manager.GetSceneComponent<IPeer>(required: false));
    }

    [Fact]
    public void A_container_adopts_active_descendants_after_its_listed_children_once_per_scene()
    {
        // This one is both a listed child and a descendant of the container's scene object, yet it
        // may start just once per scene.
        var listed = Noting("listed");
        var container = new DependencyContainer { components = [listed], findContainedChildren = true };
        // Keeping the object across loads lets the same container and children take part in the
        // second Open.
        _host.Engine.Scenes.KeepAcrossLoads(new SceneObject(
            "Container",
            Templates.Holding(Noting("found")),
            Templates.Holding(Noting("inactive")).Inactive(),
            Templates.Holding(listed)).With(container));

        // The container is listed twice in the first scene and once in the second. Two starts of
        // its children, not three, show that a repeat within one scene does nothing and that a new
        // scene begins again.
        _host.Open(container, container);
        _host.Open(container);

        Assert.Equal(["listed", "found", "listed", "found"], _started);
    }

    [Fact]
    public void An_event_crosses_a_scene_load_once_a_frame_after_the_start()
    {
        var (probe, payload) = (new EventProbe("go"), new IntEventArgs(7));
        _host.Engine.Scenes.Register("Next", () => [SceneComponentManager.Listing(probe)]);
        _host.Open();

        _host.Manager.LoadSceneAndSendEvent("Next", "go", payload);
        _host.Step();
        // The event is still held back after the first step and arrives with the second.
        Assert.Empty(probe.Heard);
        _host.Step();
        Assert.Equal([("go", payload, null)], probe.Heard);

        // Listens for the same id in a later scene, to show that a delivered event is not sent
        // again.
        var third = new EventProbe("go");
        _host.Step();
        _host.Open(third);
        _host.Step(3);
        Assert.Empty(third.Heard);
    }

    [Fact]
    public void A_second_load_by_name_is_ignored_while_the_first_is_under_way()
    {
        var loads = 0;
        _host.Engine.Scenes.Register("Next", () => []);
        _host.Open();
        // Subscribed after Open, so that just the loads requested below are counted.
        _host.Engine.Scenes.Loaded += _ => loads++;

        _host.Manager.LoadScene("Next", loadAsync: true);
        _host.Manager.LoadScene("Next", loadAsync: true);
        _host.Step(4);

        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_load_of_an_unknown_scene_is_logged_and_neither_blocks_the_next_load_nor_hands_it_its_event()
    {
        var probe = new EventProbe("go");
        _host.Engine.Scenes.Register("Next", () => [SceneComponentManager.Listing(probe)]);
        _host.Open();

        _host.Manager.LoadScene("Nowhere");
        // This failed load carries the event that the probe in "Next" listens for, so an event
        // left pending would be heard there.
        _host.Manager.LoadSceneAndSendEvent("Nowhere", "go", null);
        _host.Manager.LoadScene("Next");
        _host.Step(3);

        Assert.Equal("Next", _host.Engine.Scenes.ActiveName);
        Assert.Empty(probe.Heard);
        Assert.Equal(2, _host.Log.Entries.Count(entry => entry.Message == "There is no scene \"Nowhere\"."));
    }

    [Fact]
    public void A_placed_singleton_ends_with_its_scene_and_a_created_one_with_the_app()
    {
        var placed = _host.Add(new Lone());
        Assert.Same(placed, Lone.Instance);

        // Opening a scene ends the placed instance, so the next read of Instance creates another,
        // which then outlives the second Open.
        _host.Open();
        var created = Lone.Instance;
        _host.Open();
        Assert.NotSame(placed, created);
        Assert.Same(created, Lone.Instance);

        _host.Engine.Dispose();
        Assert.Null(Lone.Instance);
    }

    [Fact]
    public void Only_a_strict_error_reaches_the_log()
    {
        // The list below is compared as a whole, so an entry from either of the first two calls
        // would fail the test.
        Debug.LogError("silent");
        Debug.StrictLogWarning("silent");
        Debug.StrictLogError("heard");

        Assert.Equal([new LogEntry(LogSeverity.Error, "heard")], _host.Log.Entries);
    }

    /// <summary>
    /// The name is noted before the throw, which is why a failing component still appears in
    /// _started.
    /// </summary>
    private Starter Noting(string name, bool fails = false) => new(_ =>
    {
        _started.Add(name);
        if (fails)
            throw new InvalidOperationException($"{name} broke");
    });

    private sealed class Lone : Singleton<Lone>;

    private sealed class Peer(string key) : BasicSceneComponent, IPeer
    {
        /// <summary>
        /// Compares by value, so an equal string matches, and a null condition gives false.
        /// </summary>
        public override bool MeetsCondition(object? condition) => key.Equals(condition);
    }

    private sealed class Starter(Action<ISceneComponentManager> start) : BasicSceneComponent
    {
        public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager) => start(inSceneManager);
    }
}
