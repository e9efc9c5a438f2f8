namespace VantaraApps.KestrelBeta;

/// <summary>The app's one entry, for the launcher and for tests.</summary>
public static class KestrelApp
{
    /// <summary>Sets up an engine that has the platform's services and a stream player, and opens the splash.</summary>
    public static void Start(Engine engine, AppSettings settings)
    {
        engine.Services.Set(settings);
        engine.Scenes.Register(SceneNames.Splash, () => [SplashScene.Create()]);
        engine.Scenes.Register(SceneNames.SignIn, () => [SignInScene.Create()]);
        engine.Scenes.Register(SceneNames.Home, () => [HomeScene.Create(settings.IsWebLayout)]);
        engine.Scenes.Register(SceneNames.Video, () => [VideoScene.Create(settings.IsWebLayout)]);
        engine.Scenes.Load(SceneNames.Splash);
    }
}
