namespace VantaraApps.KestrelBeta;

/// <summary>The sink through which every product-analytics event leaves the app.</summary>
public interface IAnalyticsController : ISceneComponent
{
    void logEvent(string evt);
    void logEvent(string evt, Dictionary<string, object?> properties);
    void setUserId(string userId);
    void setUserProperties(string propName, object? val);
    void setUserProperties(Dictionary<string, object?> properties);
}

public static class AnalyticsExtensions
{
    /// <summary>Reports a tap on the button with that VAL_ name.</summary>
    public static void LogTap(this IAnalyticsController analytics, string buttonName) =>
        analytics.logEvent(EVT_ButtonTap, new() { [PARM_ButtonName] = buttonName });
}
