namespace VantaraApps.KestrelBeta;

/// <summary>Shows the brand while the stored session is checked.</summary>
internal static class SplashScene
{
    public static SceneObject Create() => new SceneList
    {
        SharedComponents.Foundation(DataServices.BeforeSignIn(AppSettings.Current)),

        // Session controller, which starts the check, and the sign-in controller, which logs an expired session out
        new KestrelBetaSessionController { checksStoredSession = true },
        new GigyaAuthenticationController(),

        // Splash
        SplashTemplates.Splash(),

        SharedComponents.Alerts(),
    }.ToScene();
}
