/*
 * Builds the sign-in scene from the foundation, the navigation and session controllers, the login
 * tab and the alerts.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The sign-in form, as the scene's only tab.</summary>
internal static class SignInScene
{
    public static SceneObject Create()
    {
        // Built once, so that the navigation controller and the scene hold the same tab objects.
        var tabs = new SceneList { SessionTemplates.LoginTab() };

        return new SceneList
        {
            SharedComponents.Foundation(DataServices.BeforeSignIn(AppSettings.Current)),
            new BottomNavigationController { tabviews = SceneList.TabViews(tabs) },
            new KestrelBetaSessionController(),

            tabs,
            SharedComponents.Alerts(),
        }.ToScene();
    }
}
