namespace VantaraApps.KestrelBeta;

/// <summary>Which backend the app talks to, and how it was started. A service whose address is empty is off.</summary>
public sealed record AppSettings
{
    /// <summary>The placeholder in an address that stands for the name of the environment.</summary>
    public const string EnvironmentPlaceholder = "{{env}}";

    public static AppSettings Current => Engine.Current.Services.Get<AppSettings>();

    /// <summary>Chosen on the command line, not in the settings file.</summary>
    public PlatformType Layout { get; init; } = PlatformType.MOBILE;

    public bool IsWebLayout => Layout == PlatformType.WEB;

    /// <summary>The environment in use until the viewer picks another on the sign-in page.</summary>
    public TargetEnvironment Environment { get; init; }

    public IReadOnlyDictionary<TargetEnvironment, string> ConfigUrls { get; init; } =
        new Dictionary<TargetEnvironment, string>();

    // The services. These addresses may hold the placeholder.
    public string LoginUrl { get; init; } = "";
    public string LogoutUrl { get; init; } = "";
    public string SessionUrl { get; init; } = "";
    public string ProfileUrl { get; init; } = "";
    public string AnalyticsUrl { get; init; } = "";
    public string PushUrl { get; init; } = "";

    // The league's web pages.
    public string FaqUrl { get; init; } = "";
    public string TermsUrl { get; init; } = "";
    public string PrivacyUrl { get; init; } = "";
    public string SupportUrl { get; init; } = "";
    public string PasswordResetUrl { get; init; } = "";

    /// <summary>The host name to which the sign-in messages send a viewer.</summary>
    public string LeagueHost { get; init; } = "league.example";

    public string AnalyticsKey { get; init; } = "";
    public string VideoAnalyticsKey { get; init; } = "";

    /// <summary>The only public keys that the data services accept, in hexadecimal; without any, certificates decide.</summary>
    public IReadOnlyList<string> PinnedPublicKeys { get; init; } = [];

    public AppBuildConfig BuildConfig { get; init; }
    public int BuildNumber { get; init; }

    /// <summary>The account that the sign-in page offers to try; only a demo backend has one.</summary>
    public DemoAccount? DemoAccount { get; init; }

    /// <summary>An address with the name of <see cref="Environment"/> in place of the placeholder.</summary>
    public string InDefaultEnvironment(string address) => address.Replace(EnvironmentPlaceholder, Environment.ToString());
}

public sealed record DemoAccount(string UserName, string Password);
