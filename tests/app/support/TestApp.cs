using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>
/// The whole app on the headless host, with the scripted player, against a demo backend of its own. The clock stands still
/// while a request is on its way; <c>Http.Stall</c> lets one run out of time. An exception in the log fails the test.
/// </summary>
public sealed partial class TestApp : TestHost
{
    private readonly TestLeague _league;
    private readonly TestSetup _setup;
    private readonly bool _ownsLeague;
    private bool _isDisposed;

    private TestApp(TestLeague league, bool ownsLeague, string dataFolder, TestSetup setup)
        : base(dataFolder, setup.Debug, league.Now)
    {
        (_league, _ownsLeague, _setup) = (league, ownsLeague, setup);
        league.Follow(Clock);
        Players = new ScriptedPlayerFactory(Engine);
        Players.Script("/clips/").Length = 10.Seconds();
        Engine.Services.Set<IStreamPlayerFactory>(Players);

        var settings = SettingsFile.Parse(Backend.SettingsJson, "the demo backend's settings") with { Layout = setup.Layout };
        KestrelApp.Start(Engine, setup.Settings?.Invoke(settings) ?? settings);
    }

    public DemoBackend Backend => _league.Backend.Server;

    public Account Viewer => _setup.Viewer(Backend.Accounts);

    /// <summary>The name of the open scene.</summary>
    public string Scene => Engine.Scenes.ActiveName;

    public ScriptedPlayerFactory Players { get; }

    public ScriptedPlayer Player => Players.Current ?? throw new InvalidOperationException("Nothing is being played.");

    /// <summary>Where the player is.</summary>
    public TimeSpan Position => TimeSpan.FromMilliseconds(Player.Position);

    /// <summary>A first start on a new device, in the splash scene.</summary>
    public static TestApp Start(TestSetup? setup = null) => Launch(setup, app => app.Step());

    /// <summary>A signed-in viewer on the home scene, once the games have arrived.</summary>
    public static TestApp SignedIn(TestSetup? setup = null) => Launch(setup, app => app.EnterSignedIn());

    /// <summary>A signed-in viewer in the video scene, with the game playing at that position.</summary>
    public static TestApp Watching(TestGame game, TimeSpan at = default, TestSetup? setup = null) => Launch(setup, app =>
    {
        app.Feature(game);
        app.EnterSignedIn();
        app.Watch(Games.FeaturedId, at);
    });

    /// <summary>Makes the game the featured one.</summary>
    public void Feature(TestGame game) => _league.Feature(game);

    /// <summary>Ends the app. Its data folder and the backend stay, to be looked at.</summary>
    public void Quit() => base.Dispose();

    /// <summary>Quits, and starts again on the same device after that time. The new app is in the splash scene.</summary>
    public TestApp Restart(TimeSpan after = default)
    {
        Quit();
        Clock.Advance(after);
        return Run(new TestApp(_league, ownsLeague: false, DataFolder, _setup), app => app.Step());
    }

    /// <summary>As <see cref="Restart"/>, from the files as they are now: the app gets no chance to save anything.</summary>
    public TestApp RestartAfterKill()
    {
        var remains = _league.NewDataFolder();
        foreach (var file in Directory.GetFiles(DataFolder))
            File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));
        Quit();
        return Run(new TestApp(_league, ownsLeague: false, remains, _setup), app => app.Step());
    }

    /// <summary>The same viewer, signed in on a second device.</summary>
    public TestApp OnAnotherDevice() =>
        Run(new TestApp(_league, ownsLeague: false, _league.NewDataFolder(), _setup), app => app.EnterSignedIn());

    /// <summary>Lets time pass, frame by frame.</summary>
    public void Play(TimeSpan time) => Advance(time);

    /// <summary>Runs until the scene is open and has taken its first steps.</summary>
    public void WaitForScene(string name)
    {
        RunUntil(() => Scene == name, what: $"the scene {name}");
        Step(3);
    }

    /// <summary>Goes straight to a scene, whatever the app would have done.</summary>
    public void Open(string name)
    {
        Engine.Screen.Orientation = name == SceneNames.Video ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        Engine.Scenes.Load(name);
        WaitForScene(name);
    }

    /// <summary>Goes from the home scene to a game of the menu, as a tap on its tile would, and waits until it plays.</summary>
    public void Watch(string gameId, TimeSpan at = default)
    {
        // The first profile answer of each home scene has the menu loaded afresh.
        RunUntil(() => Menu is not null, what: "the content menu");
        var request = new VideoEventArgs(Menu!.FindGame(gameId)!.Contents.First(), gameId);
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Find<ISceneComponentManager>().LoadSceneAndSendEvent(SceneNames.Video, TokenEvents.TokenizeAndPlay, request);
        WaitForPicture();
        if (at != default)
            SeekTo(at);
    }

    public void SeekTo(TimeSpan position)
    {
        Send(BusEvents.VideoSeek, new FractionalEventArgs((float)(position.TotalMilliseconds / Player.Duration)));
        WaitForPicture();
    }

    /// <summary>Runs until a stream is ready, and the app has heard so.</summary>
    public void WaitForPicture()
    {
        RunUntil(() => Players.Current?.State == StreamState.Ready, what: "the player to be ready");
        Step();
    }

    /// <summary>The first component of a class or interface, active or not.</summary>
    public T Find<T>() where T : class =>
        Engine.Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"{Scene} has no {typeof(T).Name}.");

    /// <summary>Sends an event on the open scene's bus.</summary>
    public void Send(string id, EventArgs? args = null)
    {
        Engine.MakeCurrent();
        Find<IEventManager>().SendEvent(id, args, null);
    }

    /// <summary>A list that collects these events from now on, until the open scene ends.</summary>
    public List<HeardEvent> Hear(params string[] ids)
    {
        var listener = new Listener();
        foreach (var id in ids)
            Find<IEventManager>().RegisterEventListener(id, listener);
        return listener.Heard;
    }

    /// <summary>Saves the screen under artifacts/screenshots, and returns the file's path.</summary>
    public string Screenshot(string name)
    {
        var path = Repository.PathOf($"artifacts/screenshots/{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SavePng(path, Engine.Screen.Width * 2 / 3, Engine.Screen.Height * 2 / 3);
        return path;
    }

    public override void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        Quit();
        if (_ownsLeague)
            _league.Dispose();
        if (Log.Exceptions is [var first, ..])
            Assert.Fail($"The app logged {Log.Exceptions.Count} exception(s). The first:\n{first}");
    }

    private KestrelBetaMenuDataModel? Menu => Record<KestrelBetaMenuDataModel>(ServiceKeys.Content);

    private static TestApp Launch(TestSetup? setup, Action<TestApp> story)
    {
        setup ??= new();
        var league = new TestLeague(setup.DemoMedia);
        return Run(new TestApp(league, ownsLeague: true, league.NewDataFolder(), setup), app =>
        {
            if (!setup.IsNewViewer)
                league.MarkTutorialsAsSeen(app.Viewer);
            setup.Before?.Invoke(app);
            story(app);
        });
    }

    private static TestApp Run(TestApp app, Action<TestApp> story)
    {
        try
        {
            story(app);
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    // Stores what a sign-in stores, and leaves the splash as soon as the session is known.
    private void EnterSignedIn()
    {
        Step();
        var answer = _league.SignIn(Viewer, AppSettings.Current);
        var session = Find<IKestrelBetaSessionDataService>();
        session.SetSession(answer.UID!, answer.session_id!);
        Engine.StoredSettings.SetInt(StoredKeys.PreflightAccess, answer.preflight_status ? 1 : 0);
        RunUntil(() => session.latestData is not null, what: "the session");
        Open(SceneNames.Home);
        RunUntil(() => Menu is not null, what: "the content menu");

        // The profile's exchange and the lists take a few frames more.
        Play(0.5.Seconds());
    }

    private T? Record<T>(string serviceKey) where T : class =>
        Find<IDataServiceManager>().GetDataService<IAbstractDataService<T>>(serviceKey)?.latestData;

    private sealed class Listener : IEventListener
    {
        public List<HeardEvent> Heard { get; } = [];

        public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => Heard.Add(new(id, args, sender));
    }
}

public sealed record HeardEvent(string Id, EventArgs? Args, ISceneComponent? Sender);
