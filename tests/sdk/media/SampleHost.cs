/*
 * Runs the sample scene on scripted streams and gives tests short ways to send events, wait for a
 * picture and collect what was heard. The constructor sets the player factory before it starts the
 * scene, so that the first video already opens on it, and returns once that video is ready.
 */
using Kestrel.Testing;
using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using VantaraSDK.Demo;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;

namespace VantaraSDK.Tests;

/// <summary>The sample scene on the scripted player, with its first video ready.</summary>
internal sealed class SampleHost : TestHost, IEventListener
{
    public SampleHost(string? address = null, bool debug = false) : base(debug: debug)
    {
        Engine.Services.Set<IStreamPlayerFactory>(Players = new ScriptedPlayerFactory(Engine));
        SampleScene.Start(Engine, address);
        WaitForPicture();
    }

    public ScriptedPlayerFactory Players { get; }

    /// <summary>
    /// Read anew at each use, so it changes with the stream; it is null until one has been opened.
    /// </summary>
    public ScriptedPlayer Player => Players.Current!;

    public List<(string Id, EventArgs? Args)> Heard { get; } = [];

    public T Find<T>() where T : class => Engine.Scenes.Find<T>(includeInactive: true)!;

    public void Send(string id, EventArgs? args = null) => Find<IEventManager>().SendEvent(id, args, null);

    public void Send(string id, float fraction) => Send(id, new FractionalEventArgs(fraction));

    public void Play(string address, ContentType type = ContentType.TWO_D_VIDEO) =>
        Send(BusEvents.VideoPlay, new ContentDataEventArgs(new MinimalContentDataModel(address, type)));

    public void WaitForPicture()
    {
        RunUntil(() => Players.Current?.State == StreamState.Ready);
        // Gives reports that are still queued when the stream becomes ready time to reach their
        // listeners.
        Step(2);
    }

    public void Hear(params string[] ids) => Array.ForEach(ids, id => Find<IEventManager>().RegisterEventListener(id, this));

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => Heard.Add((id, args));

    public override void Dispose()
    {
        base.Dispose();
        // Checked after the base has shut down, so that exceptions logged during the shutdown
        // count too.
        Assert.Empty(Log.Exceptions);
    }
}
