namespace VantaraApps.KestrelBeta;

/// <summary>The tabs: games, schedule, surveys, help and settings.</summary>
internal static class HomeScene
{
    public static SceneObject Create(bool web)
    {
        var tabs = Tabs(web);
        return new SceneList
        {
            SharedComponents.SignedInFoundation(isVideo: false),

            // Tab model
            new BottomNavigationController { tabviews = SceneList.TabViews(tabs) },

            // Session and sign-in controllers
            new KestrelBetaSessionController(),
            new GigyaAuthenticationController(),

            // Transitions
            ShellTemplates.Transitions(nextScene: SceneNames.Video),

            // What listens to the settings switches, before the switches first announce themselves
            new SettingsPanelControl(),
            new PreflightController(),
            GamesTemplates.Music(),

            // Questionnaire
            QuestionnaireTemplates.Questionnaire(),

            // Surveys and their reminder
            new KestrelSurveyController(),
            SurveyTemplates.Reminder(),

            tabs,

            // Navigation bar
            web ? WebTemplates.HomeMenu() : null,
            web ? null : new ButtonNavigationBuilder { platformView = NavigationViewMap.Mobile(NavigationTemplates.Bar) },

            // In-app browser
            BrowserTemplates.Browser(),

            SharedComponents.Tutorials(),

            // Push messages
            new FirebaseNotificationController(),

            SharedComponents.ForcedUpdate(),
            SharedComponents.Alerts(),
        }.ToScene();
    }

    private static SceneList Tabs(bool web) => new()
    {
        // Games
        GamesTemplates.GamesTab(),

        // Schedule
        GamesTemplates.ScheduleTab(),

        // Surveys
        SurveyTemplates.Tab(),

        // Help
        HelpTemplates.Tab(),

        // Settings
        web ? SettingsTemplates.WebTab() : SettingsTemplates.Tab(),
    };
}
