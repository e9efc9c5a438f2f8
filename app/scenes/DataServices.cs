namespace VantaraApps.KestrelBeta;

/// <summary>The data services of the scenes. While it starts, a service finds only those listed above it.</summary>
internal static class DataServices
{
    /// <summary>What the splash and the sign-in scene hold.</summary>
    public static List<Func<SceneObject>> BeforeSignIn(AppSettings settings) =>
    [
        Templates.Of(() => new KestrelBetaGlobalVarsController(settings)),
        Templates.Of(() => new KestrelBetaSessionDataService
        {
            endPointURL = settings.SessionUrl,
            defaultTarget = settings.Environment,
            publicCertKeys = settings.PinnedPublicKeys,
        }),
        Templates.Of(() => new GigyaAuthenticationDataService
        {
            accountLoginApi = settings.LoginUrl,
            accountLogoutApi = settings.LogoutUrl,
            publicCertKeys = settings.PinnedPublicKeys,
        }),
    ];

    /// <summary>
    /// What the home and the video scene hold. A service hears the configuration only on the bus of the scene that created
    /// it, so those that wait for it are created together with it; a log-out ends them all.
    /// </summary>
    public static List<Func<SceneObject>> SignedIn(AppSettings settings) =>
    [
        .. BeforeSignIn(settings),
        Templates.Of(() => new KestrelAppConfigDataService
        {
            appConfigEndpoints = [.. settings.ConfigUrls.Select(each => new AppConfigEndpoint(each.Key, each.Value))],
            defaultTarget = settings.Environment,
            publicCertKeys = settings.PinnedPublicKeys,
        }),
        Templates.Of(() => new KestrelCdnTokenDataService { useSentra = true, publicCertKeys = settings.PinnedPublicKeys }),

        // Content, then schedule: a look-up without a key must find the content
        Templates.Of(() => new KestrelMenuContentDataService { useSentra = true, publicCertKeys = settings.PinnedPublicKeys }),
        Templates.Of(() => new KestrelBetaScheduleDataService { useSentra = true, publicCertKeys = settings.PinnedPublicKeys }),
        Templates.Of(() => new KestrelBetaTimelineDataService { publicCertKeys = settings.PinnedPublicKeys }),
        Templates.Of(() => new KestrelBetaClosedCaptioningDataService { publicCertKeys = settings.PinnedPublicKeys }),
        Templates.Of(() => new KestrelUserProfileDataService
        {
            endPointURL = settings.ProfileUrl,
            useSentra = true,
            publicCertKeys = settings.PinnedPublicKeys,
        }),
        Templates.Of<KestrelBetaQuestionnaireDataService>(),

        // Idle timer: last, because it answers to every key
        Templates.Of<Security.KestrelBetaSessionTimerDataService>(),
    ];
}
