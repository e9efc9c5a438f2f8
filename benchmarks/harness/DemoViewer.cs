using System.Diagnostics;
using System.Numerics;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.Media;
using Vantara.Platform.UI;
using VantaraApps.KestrelBeta;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Data;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks;

/// <summary>The whole app on a stage, against the demo backend, with a viewer who has seen the tutorials unless told otherwise.</summary>
internal sealed class DemoViewer(bool isNewViewer = false) : IDisposable
{
    private const string FeaturedGame = "irn-at-hbr";
    private const double PatienceSeconds = 30;

    private readonly TestBackend _backend = TestBackend.Start();

    public Stage Stage { get; } = new();

    public DemoBackend Backend => _backend.Server;

    public VideoTexture Picture => (VideoTexture)Find<VideoSurface>().Texture!;

    private Engine Engine => Stage.Engine;

    public T Find<T>() where T : class =>
        Engine.Scenes.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public void Send(string id, EventArgs? args = null) => Find<IEventManager>().SendEvent(id, args);

    public void Click(Vector2 point)
    {
        Engine.Input.ReportPress(point);
        Engine.Input.ReportRelease(point);
        Await("a click", () => !Engine.Input.HasBacklog);
    }

    public void PressBack()
    {
        Engine.Input.ReportKeyDown(Key.Back);
        Engine.Input.ReportKeyUp(Key.Back);
    }

    /// <summary>Clicks a text, or the object of that name, once it shows.</summary>
    public void Click(string textOrName)
    {
        Await($"\"{textOrName}\"", () => PlaceOf(textOrName) is not null);
        Click(PlaceOf(textOrName)!.Value);
    }

    /// <summary>Where a shown label of this text, or else an active object of this name, lies on the screen.</summary>
    public Vector2? PlaceOf(string textOrName) =>
        (Engine.Scenes.FindAll<Label>().Find(label => label.Text == textOrName)?.SceneObject
            ?? Engine.Scenes.Find(textOrName))?.Transform.WorldRect.Center;

    public PlayerInfo? Card(string name) => Engine.Scenes.FindAll<PlayerInfo>().Find(card => card.ShownName == name);

    /// <summary>The milliseconds from an input to the first drawn picture of the stream that it opens.</summary>
    public double TimeToNextStream(Action input)
    {
        var (former, began) = (Picture, Stopwatch.GetTimestamp());
        input();
        Await("the next stream", () =>
            Engine.Scenes.Find<VideoSurface>()?.Texture is VideoTexture { FramesTaken: > 0 } next && next != former);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public void Await(string what, Func<bool> condition)
    {
        var deadline = Engine.Time.RealSinceStart + PatienceSeconds;
        Stage.PlayUntil(() => condition() || Engine.Time.RealSinceStart > deadline);
        if (!condition())
            throw new TimeoutException($"Waited in vain for {what}.");
    }

    /// <summary>Starts the app and fills in its form, and runs until the games have arrived.</summary>
    public KestrelBetaMenuDataModel SignIn()
    {
        var (viewer, seen) = (Backend.Accounts.Viewer, new ProfileFlag(true, DateTime.UtcNow));
        if (!isNewViewer)
            Backend.Profiles.Set(viewer, Backend.Profiles.Of(viewer) with { GameTutorialDone = seen, CameraTutorialDone = seen });
        KestrelApp.Start(Engine, SettingsFile.Parse(Backend.SettingsJson, "The demo's settings"));
        Await("the sign-in form", () => Engine.Scenes.Find<InputField>() is { IsInteractable: true });
        Stage.Play(1.Seconds());

        var fields = Engine.Scenes.FindAll<InputField>();
        (fields[0].Text, fields[1].Text) = (viewer.UserName, viewer.Password);
        Stage.Play(0.1.Seconds());
        Click(Engine.Scenes.FindAll<Label>().Last(label => label.Text == "Sign in").Transform.WorldRect.Center);
        Await("the home scene", () => Engine.Scenes.ActiveName == SceneNames.Home);
        Stage.Play(0.1.Seconds());
        var content = Find<IDataServiceManager>()
            .GetDataService<IAbstractDataService<KestrelBetaMenuDataModel>>(ServiceKeys.Content);
        Await("the games", () => content!.latestData is not null);
        return content!.latestData!;
    }

    /// <summary>Signs in, and runs until the featured game plays.</summary>
    public void WatchFeaturedGame()
    {
        var request = new VideoEventArgs(SignIn().FindGame(FeaturedGame)!.Contents.First(), FeaturedGame);
        Send(TransitionEvents.SceneSwitch, new TransitionEventArgs { videoEventArgs = request });
        Await("the picture", () => Engine.Scenes.Find<IMediaPlayerController>()?.CurrentView is { isReady: true });
    }

    public void Dispose()
    {
        Stage.Dispose();
        _backend.Dispose();
    }
}
