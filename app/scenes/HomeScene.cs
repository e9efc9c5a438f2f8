/*
 * Builds the home scene's object tree for the web or the mobile layout. Create lists the members
 * in the order in which they are initialised and hear the bus, and ToScene puts them under one
 * root. Tabs supplies the pages, of which only the settings page differs by layout.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The tabs: games, schedule, surveys, help and settings.</summary>
internal static class HomeScene
{
    public static SceneObject Create(bool web)
    {
        // Kept in a local because the navigation controller and the scene must share the same tab
        // objects; a second call to Tabs would build new ones.
        var tabs = Tabs(web);
        // SceneList.Add skips a null entry, such as the web menu in the mobile layout.
        return new SceneList
        {
            SharedComponents.SignedInFoundation(isVideo: false),
            new BottomNavigationController { tabviews = SceneList.TabViews(tabs) },
            new KestrelBetaSessionController(),
            new GigyaAuthenticationController(),
            ShellTemplates.Transitions(nextScene: SceneNames.Video),

            // What listens to the settings switches, before the switches first announce themselves
            new SettingsPanelControl(),
            new PreflightController(),
            GamesTemplates.Music(),

            QuestionnaireTemplates.Questionnaire(),
            new KestrelSurveyController(),
            SurveyTemplates.Reminder(),

            tabs,

            web ? WebTemplates.HomeMenu() : null,
            web ? null : new ButtonNavigationBuilder { platformView = NavigationViewMap.Mobile(NavigationTemplates.Bar) },
            BrowserTemplates.Browser(),

            SharedComponents.Tutorials(),
            new FirebaseNotificationController(),

            SharedComponents.ForcedUpdate(),
            SharedComponents.Alerts(),
        }.ToScene();
    }

    private static SceneList Tabs(bool web) => new()
    {
        GamesTemplates.GamesTab(),
        GamesTemplates.ScheduleTab(),
        SurveyTemplates.Tab(),
        HelpTemplates.Tab(),
        web ? SettingsTemplates.WebTab() : SettingsTemplates.Tab(),
    };
}
