using Vantara.Platform.Services.Analytics;
using Secured = VantaraApps.KestrelBeta.Security.SecuredSessionManagementController;

namespace VantaraApps.KestrelBeta;

/// <summary>The running app's analytics client: made on first use, with the key set by then, and flushed at quit.</summary>
public sealed class AppAnalytics : IDisposable
{
    private IAnalyticsClient? _client;

    public static AppAnalytics Current => Engine.Current.Shared<AppAnalytics>();

    public string AppKey { get; set; } = "";

    public IAnalyticsClient Client => _client ??= Connect();

    public void Dispose() => _client?.Dispose();

    private AnalyticsClient Connect()
    {
        var (engine, settings) = (Engine.Current, AppSettings.Current);
        var client = new AnalyticsClient(settings.InDefaultEnvironment(settings.AnalyticsUrl), engine.Time.Provider.GetUtcNow)
        {
            Logging = false,
            TracksSessionEvents = true,
        };

        // Only a sign-in sets the id, and most starts have none.
        if (Secured.GigyaUID.GetString(Secured.GIGYA_UID) is { Length: > 0 } userId)
            client.SetUserId(userId);
        client.Initialize(AppKey);
        return client;
    }
}
