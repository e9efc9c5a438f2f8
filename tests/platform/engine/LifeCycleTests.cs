/*
 * Checks the order in which scenes and their components are created, started, paused and
 * destroyed, along with engine-wide rules on errors, redrawing, sharing and logging. Witnessed
 * objects write their steps into the one list _story, and TakeStory returns it as a single string
 * and empties it. Calling TakeStory before the action under test therefore drops the steps of the
 * set-up.
 */
using Kestrel.Testing;

namespace Vantara.Platform.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _story = [];

    private Scenes Scenes => _host.Engine.Scenes;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_whole_scene_is_created_before_any_of_it_starts_and_an_inactive_object_starts_when_switched_on()
    {
        var hidden = Witnessed("c").Inactive();
        Scenes.Register("One", () => [Witnessed("a").Add(hidden), Witnessed("b")]);
        Scenes.Loaded += name => _story.Add($"{name} loaded");
        Scenes.Load("One");
        _host.Step(2);
        // The inactive c is created with its scene but neither enabled nor started, and starts
        // wait until the scene is loaded.
        Assert.Equal("a create, a enable, c create, b create, b enable, One loaded, a start, b start", TakeStory());

        hidden.IsActive = true;
        _host.Step(2);
        Assert.Equal("c enable, c start", TakeStory());
    }

    [Fact]
    public void A_load_replaces_the_scene_and_spares_what_is_kept()
    {
        var kept = Witnessed("kept");
        _host.Show(Witnessed("old").Add(kept));
        // Here kept is a child of old; keeping it lifts it out, which is why it appears among the
        // roots after the load.
        Scenes.KeepAcrossLoads(kept);
        Scenes.Register("Next", () => [Witnessed("new")]);
        TakeStory();

        // An asynchronous load takes effect in the second frame, so the first step must leave the
        // story empty.
        Scenes.Load(0, asynchronously: true);
        _host.Step();
        Assert.Empty(_story);
        _host.Step();
        Assert.Equal("old disable, old destroy, new create, new enable, new start", TakeStory());
        Assert.Equal(["kept", "new"], Scenes.Roots.Select(root => root.Name));

        // A scene that was not registered costs an error in the log and leaves the current scene
        // open.
        Scenes.Load("Missing");
        _host.Step();
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Contains("Missing", Assert.Single(_host.Log.Errors));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_takes_the_children_and_happens_once()
    {
        var parent = _host.Show(Witnessed("parent").Add(Witnessed("child")));
        TakeStory();
        parent.Destroy();
        parent.Destroy();
        // Destroy only marks the object: until the frame ends it still counts as alive, and the
        // second call adds nothing to the story.
        Assert.False(parent.IsDestroyed);
        _host.Step();
        Assert.Equal("parent disable, parent destroy, child disable, child destroy", TakeStory());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_run_on()
    {
        var updates = 0;
        _host.Add(new Witness { EachFrame = () => throw new InvalidOperationException("broken") });
        _host.Add(new Witness { EachFrame = () => updates++ });
        _host.Step(2);
        // Add runs a frame of its own, so two more steps make three updates.
        Assert.Equal(3, updates);
        Assert.Contains("broken", _host.Log.Exceptions[0]);
    }

    [Fact]
    public void Pause_return_and_quit_are_told_once_and_the_open_scene_ends_before_what_is_kept()
    {
        Scenes.KeepAcrossLoads(Witnessed("kept"));
        _host.Show(Witnessed("open"));
        TakeStory();
        _host.Pause();
        _host.Pause();
        _host.Return();
        Assert.Equal("kept pause, open pause, kept return, open return", TakeStory());
        _host.Engine.Dispose();
        // Both objects hear of the quit before either is destroyed, and the kept one goes last.
        Assert.Equal("kept quit, open quit, open disable, open destroy, kept disable, kept destroy", TakeStory());
    }

    [Fact]
    public void Only_a_frame_in_which_something_changed_needs_drawing()
    {
        var node = _host.Show(new SceneObject("Node"));
        // Capturing draws the scene, which settles the need to draw left over from showing the
        // node. Assigning the position it already has must not bring that need back.
        _host.Capture().Dispose();
        node.Transform.AnchoredPosition = default;
        _host.Step(3);
        Assert.False(_host.Engine.NeedsDrawing);
        node.Transform.AnchoredPosition = new(1, 0);
        Assert.True(_host.Engine.NeedsDrawing);
    }

    [Fact]
    public void Two_apps_in_one_process_share_neither_values_nor_time()
    {
        using var other = new TestHost();
        other.Add(new Witness { EachFrame = () => Engine.Current.Shared<List<int>>().Add(2) });
        _host.Add(new Witness { EachFrame = () => Engine.Current.Shared<List<int>>().Add(1) });
        other.Advance(1.Hours(), frame: 30.Minutes());
        Assert.Equal([1], _host.Engine.Shared<List<int>>());
        // Two frames of 30 minutes plus the one that Add runs make three entries, against one in
        // the first app.
        Assert.Equal([2, 2, 2], other.Engine.Shared<List<int>>());
        Assert.Equal(1.Hours(), other.Engine.Time.UtcNow - _host.Engine.Time.UtcNow);
    }

    [Fact]
    public void Only_web_addresses_reach_the_browser_and_the_log_drops_colour_tags()
    {
        foreach (var address in new[] { "file:///etc/passwd", "/etc/passwd", "--help", null, "https://example.com/a" })
            _host.Engine.Application.OpenUrl(address);
        _host.Engine.Log.Info("<color=#ffc0cb>plain</color> <b>");
        Assert.Equal(["https://example.com/a"], _host.Device.OpenedAddresses);
        // The bold tag survives, as it is no colour tag.
        Assert.Equal("plain <b>", _host.Log.Lines[^1]);
    }

    private SceneObject Witnessed(string name) => new SceneObject(name).With(new Witness(name, _story));

    private string TakeStory()
    {
        var story = string.Join(", ", _story);
        _story.Clear();
        return story;
    }
}
