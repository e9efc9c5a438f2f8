/*
 * Checks which data services a scene change starts, keeps or ends. Template builds a factory for a
 * recording service, and Enter loads a new scene whose bridge lists such factories and returns the
 * story that the services wrote meanwhile. The story's order is part of what is asserted.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class DataServiceManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _story = [];

    [Fact]
    public void A_conditional_service_lives_while_the_scenes_list_its_key_and_it_is_persistent()
    {
        var (config, content, profile) = (Template("config"), Template("content"), Template("profile", persistent: false));

        // Content is listed twice but starts once, since the key decides. In the next scene its
        // key is missing, so it ends; config persists and is initialized again; profile is not
        // persistent and is replaced by a new one.
        Assert.Equal(["start config", "start content", "start profile"], Enter([config, content, content, profile]));
        Assert.Equal(["end content", "again config", "end profile", "start profile"], Enter([config, profile]));
        Assert.Equal(["end profile", "again config", "start content"], Enter([content, config]));
    }

    [Fact]
    public void An_unconditional_service_is_made_in_every_scene_whatever_the_keys()
    {
        var timer = Template("timer");

        Assert.Equal(["start timer"], Enter([() => new SceneObject("No service")], timer));
        // The timer persists from the first scene, and the list makes a second one beside it, so
        // two lines are expected.
        Assert.Equal(["again timer", "start timer"], Enter([], timer));
    }

    [Fact]
    public void A_service_that_fails_to_start_is_logged_once_and_left_out_while_the_others_are_made()
    {
        var (config, broken, content) = (Template("config"), Template("broken", fails: true), Template("content"));

        Assert.Equal(["start config", "start broken", "start content"], Enter([config, broken, content]));
        Assert.Equal(["config", "content"],
            _host.Engine.Scenes.FindAll<IConfigurableDataService>().Select(each => each.serviceKey));
        Assert.Single(_host.Log.Entries, entry => entry.Message.Contains("broken cannot start"));
        Assert.Single(_host.Log.Entries, entry => entry.Message.StartsWith("Error initializing"));

        // The broken service was not kept, so its factory is called again and it starts anew,
        // after the two that persisted.
        Assert.Equal(["again config", "again content", "start broken"], Enter([config, broken, content]));
    }

    public void Dispose() => _host.Dispose();

    private Func<SceneObject> Template(string key, bool persistent = true, bool fails = false) =>
        Templates.Of(() => new Service(key, persistent, _story, fails));

    private List<string> Enter(List<Func<SceneObject>> conditional, params List<Func<SceneObject>> unconditional)
    {
        // The frame number gives each scene a name of its own, as the step below moves the frame
        // on.
        var name = $"Scene {_host.Engine.Time.Frame}";
        var bridge = new KestrelDataServiceManagerBridge
        {
            conditionalServices = conditional,
            unconditionalServices = unconditional,
        };
        // Cleared before the load, so the story holds this scene change alone. The same list is
        // returned each time, so compare it before the next call.
        _story.Clear();
        _host.Engine.Scenes.Register(name, () => [SceneComponentManager.Listing(bridge)]);
        _host.Engine.Scenes.Load(name);
        _host.Step();
        return _story;
    }

    private sealed class Service(string key, bool persistent, List<string> story, bool fails)
        : BasicSceneComponent, IConfigurableDataService
    {
        public string serviceKey => key;

        public bool isPersistent => persistent;

        public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
        {
            // Has to look before base.Init, which sets the scene manager: null means that this
            // instance is initialized for the first time.
            story.Add(pubSceneManager is null ? $"start {key}" : $"again {key}");
            base.Init(inSceneManager, inEventManager);
            if (fails)
                throw new InvalidOperationException($"{key} cannot start");
        }

        public object? GetData(object? args = null) => null;

        public void GetDataAsync(object? args, Action<object?>? callback) => callback?.Invoke(null);

        public void EndService() => story.Add($"end {key}");
    }
}
