namespace VantaraApps.KestrelBeta;

/// <summary>The sign-in form, as the scene's only tab.</summary>
internal static class SignInScene
{
    public static SceneObject Create()
    {
        var tabs = new SceneList
        {
            // Sign-in controller and form
            SessionTemplates.LoginTab(),

        };

        return new SceneList
        {
            SharedComponents.Foundation(DataServices.BeforeSignIn(AppSettings.Current)),

            // Tab model
            new BottomNavigationController { tabviews = SceneList.TabViews(tabs) },

            // Session controller
            new KestrelBetaSessionController(),

            tabs,
            SharedComponents.Alerts(),
        }.ToScene();
    }
}
