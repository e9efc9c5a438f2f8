namespace VantaraApps.KestrelBeta;

/// <summary>The app's one entry, for the launcher and for tests.</summary>
public static class KestrelApp
{
    /// <summary>Sets up an engine that has the platform's services and a stream player, and opens the splash.</summary>
    public static void Start(Engine engine, AppSettings settings)
    {
        engine.Services.Set(settings);
        // Pictures that an older build stored stay its owner's alone from the start, not only once the home scene opens.
        var pictures = Path.Combine(engine.Application.DataFolder, KestrelBetaAssetDataService.CacheFolder);
        if (Directory.Exists(pictures))
            SafeFile.CreateFolder(pictures, andContents: true);
        engine.Scenes.Register(SceneNames.Splash, () => [SplashScene.Create()]);
        engine.Scenes.Register(SceneNames.SignIn, () => [SignInScene.Create()]);
        engine.Scenes.Register(SceneNames.Home, () => [HomeScene.Create(settings.IsWebLayout)]);
        engine.Scenes.Register(SceneNames.Video, () => [VideoScene.Create(settings.IsWebLayout)]);
        engine.Scenes.Load(SceneNames.Splash);
    }
}
