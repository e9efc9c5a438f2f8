namespace VantaraApps.KestrelBeta;

/// <summary>The values that every scene shares. A data service only in order to live on: it fetches nothing.</summary>
public sealed class KestrelBetaGlobalVarsController(AppSettings settings) : BasicSceneComponent, IKestrelBetaGlobalVarsController
{
    public long MinWatchDuration { get; init; } = 60000;
    public string Exp_id { get; init; } = "kestrel20_corvane";
    public string topic { get; init; } = "general";
    public int WebGLFrameRate { get; init; } = 60;

    public bool isDirectorCutVideo { get; set; }
    public bool isAbTestingEnabled { get; set; }

    public int BuildNum => settings.BuildNumber;
    public string BuildConfig => settings.BuildConfig.stringVal();
    public string AmplitudeKey => settings.AnalyticsKey;
    public string MuxKey => settings.VideoAnalyticsKey;
    public string FaqUrl => settings.InDefaultEnvironment(settings.FaqUrl);
    public string TermsUrl => settings.InDefaultEnvironment(settings.TermsUrl);
    public string PrivacyUrl => settings.InDefaultEnvironment(settings.PrivacyUrl);

    public string serviceKey => ServiceKeys.GlobalVariables;
    public bool isPersistent => true;

    public Sprite? TeamLogo(string? team) => TeamLogos.Current.Main.Find(team);

    public Sprite? TeamLogoAlt(string? team) => TeamLogos.Current.Alternate.Find(team);

    public Color TeamPrimaryColor(string? team) => KestrelBetaTeamColorMaps.PrimaryColors(team);

    public Color TeamSecondaryColor(string? team) => KestrelBetaTeamColorMaps.SecondaryColors(team);

    public Color TeamTertiaryColor(string? team) => KestrelBetaTeamColorMaps.TertiaryColors(team);

    public string TeamCity(string? team) => string.IsNullOrEmpty(team) ? "" : KestrelBetaTeamNameMaps.City(team);

    public string TeamMascot(string? team) => string.IsNullOrEmpty(team) ? "" : KestrelBetaTeamNameMaps.Mascot(team);

    public object? GetData(object? args = null) => null;

    public void GetDataAsync(object? args, Action<object?>? callback) { }

    public void EndService() { }
}
