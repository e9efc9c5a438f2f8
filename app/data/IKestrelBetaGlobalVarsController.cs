namespace VantaraApps.KestrelBeta;

/// <summary>Values that every scene shares: the build's facts, two flags, and the look-ups by team code.</summary>
public interface IKestrelBetaGlobalVarsController : IConfigurableDataService
{
    Sprite? TeamLogo(string? team);
    Sprite? TeamLogoAlt(string? team);
    Color TeamPrimaryColor(string? team);
    Color TeamSecondaryColor(string? team);
    Color TeamTertiaryColor(string? team);
    string TeamCity(string? team);
    string TeamMascot(string? team);

    /// <summary>True while a game's main stream is the current item, false during a camera clip.</summary>
    bool isDirectorCutVideo { get; set; }
    bool isAbTestingEnabled { get; set; }

    int BuildNum { get; }

    /// <summary>The milliseconds of a game after which its survey is offered.</summary>
    long MinWatchDuration { get; }

    /// <summary>The name of an <see cref="AppBuildConfig"/>.</summary>
    string BuildConfig { get; }
    string AmplitudeKey { get; }
    string MuxKey { get; }
    string FaqUrl { get; }
    string TermsUrl { get; }
    string PrivacyUrl { get; }
    string Exp_id { get; }
}

public enum AppBuildConfig { DEV, PROD, QA, SECURITY }
