namespace VantaraApps.KestrelBeta;

/// <summary>Shows the brand while the stored session is checked.</summary>
internal static class SplashScene
{
    public static SceneObject Create() => new SceneList
    {
        SharedComponents.Foundation(DataServices.BeforeSignIn(AppSettings.Current)),
        new KestrelBetaSessionController { checksStoredSession = true },

        // Logs a session out that has expired.
        new GigyaAuthenticationController(),
        SplashTemplates.Splash(),

        SharedComponents.Alerts(),
    }.ToScene();
}
