using Vantara.Platform.Services.Analytics;

namespace VantaraApps.KestrelBeta;

/// <summary>The sink through which a scene's analytics events leave the app.</summary>
public sealed partial class KestrelAnalyticsController : BasicSceneComponent, IKestrelAnalyticsController, IEventListener
{
    /// <summary>Whether it stands in the video scene.</summary>
    public bool isConsumption { get; init; }

    private static IAnalyticsClient Client => AppAnalytics.Current.Client;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        ListenToViewing();
        if (FindService<IKestrelBetaGlobalVarsController>() is { } globals)
            AppAnalytics.Current.AppKey = globals.AmplitudeKey;
        else
            Debug.StrictLogWarning("IKestrelAnalyticsController not initialized.");
    }

    public void logEvent(string evt) => Client.LogEvent(evt);

    public void logEvent(string evt, Dictionary<string, object?> properties) => Client.LogEvent(evt, properties);

    public void setUserId(string userId) => Client.SetUserId(userId);

    public void setUserProperties(string propName, object? val) => setUserProperties(new() { [propName] = val });

    public void setUserProperties(Dictionary<string, object?> properties) => Client.SetUserProperties(properties);
}
