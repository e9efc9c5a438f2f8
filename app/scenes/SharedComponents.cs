namespace VantaraApps.KestrelBeta;

/// <summary>The stretches of the list that several scenes have in common.</summary>
internal static class SharedComponents
{
    /// <summary>How every scene begins.</summary>
    public static SceneList Foundation(List<Func<SceneObject>> dataServices, bool isVideo = false) => new()
    {
        new KestrelDataServiceManagerBridge { conditionalServices = dataServices },
        new LogFilesGeneration(),
        new KestrelAnalyticsController { isConsumption = isVideo },
        ShellTemplates.Input(),
    };

    /// <summary>How the home and the video scene begin: later components read these while they start.</summary>
    public static SceneList SignedInFoundation(bool isVideo) => new()
    {
        Foundation(DataServices.SignedIn(AppSettings.Current), isVideo),
        new KestrelUserProfileController(),
        new ABTestController { isConsumption = isVideo },
        new KestrelBetaAssetDataService(),
        new TokenAuthenticationController(),
    };

    /// <summary>The first-use pages, which the video scene shows by itself and the Help tab on request.</summary>
    public static SceneList Tutorials() => new()
    {
        new FTUEController(),
        new FTUEBuilder { platformView = NavigationViewMap.Mobile(TutorialTemplates.Overlay) },
    };

    /// <summary>What holds an outdated app at the update screen.</summary>
    public static SceneList ForcedUpdate() => new()
    {
        UpdateTemplates.Controller(),
        UpdateTemplates.Overlay(),
    };

    /// <summary>How every scene ends: a session can expire anywhere.</summary>
    public static SceneList Alerts(bool isVideo = false) => new()
    {
        AlertTemplates.Alerts(isVideo),
    };
}
