using Vantara.Platform;
using VantaraSDK.PrismDevKit;

namespace Kestrel.Testing.Sdk;

/// <summary>A headless host for scenes made of a few chosen components.</summary>
public class SceneHost(string? dataFolder = null, bool debug = false) : TestHost(dataFolder, debug)
{
    public ISceneComponentManager Manager => Engine.Scenes.Find<ISceneComponentManager>()!;

    public IEventManager Bus => Engine.Scenes.Find<IEventManager>()!;

    /// <summary>Replaces the open scene with one that lists these components, and runs its first frame.</summary>
    public void Open(params BasicSceneComponent[] components)
    {
        var name = $"Scene {Engine.Time.Frame}";
        Engine.Scenes.Register(name, () => [SceneComponentManager.Listing(components)]);
        Engine.Scenes.Load(name);
        Step();
    }

    /// <summary>Lets time pass in frames of a tenth of a second.</summary>
    public void Pass(double seconds) => Advance(TimeSpan.FromSeconds(seconds), frame: TimeSpan.FromSeconds(0.1));
}

/// <summary>A component that notes the events of some IDs, and may react to them.</summary>
public sealed class EventProbe(params string[] ids) : BasicSceneComponent, IEventListener
{
    public List<(string Id, EventArgs? Args, ISceneComponent? Sender)> Heard { get; } = [];

    public List<string> Ids => Heard.ConvertAll(heard => heard.Id);

    public Action<string>? Reaction { get; set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(ids);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        Heard.Add((id, args, sender));
        Reaction?.Invoke(id);
    }

    /// <summary>Runs one wait, such as a request, as a routine.</summary>
    public Routine Run(Wait wait) => After(wait, () => { });
}
