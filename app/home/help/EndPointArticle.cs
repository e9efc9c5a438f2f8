/*
 * Fills both labels at start, putting the session's target endpoint in place of the placeholder in
 * the session URL.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Names the environment that the viewer signed in to, and its server.</summary>
public sealed class EndPointArticle : Component
{
    public required Label environmentText { get; init; }
    public required Label serverText { get; init; }

    protected override void OnStart()
    {
        var environment = Engine.Scenes.Find<IKestrelBetaSessionDataService>()?.TargetEndpoint ?? "";
        var address = AppSettings.Current.SessionUrl.Replace(AppSettings.EnvironmentPlaceholder, environment);
        environmentText.Text = environment;
        // The authority is the host, plus any port that is not the scheme's default.
        serverText.Text = Uri.TryCreate(address, UriKind.Absolute, out var server) ? server.Authority : "None";
    }
}
