namespace VantaraApps.KestrelBeta;

/// <summary>What the payload of a service-error event means for the session and its tokens.</summary>
internal static class ServiceErrors
{
    /// <summary>Whether a server turned a token down, so that a fresh one is worth fetching.</summary>
    public static bool IsAccessRefusal(this EventArgs? args) => args is ResponseEventArgs { responseCode: 401 or 403 };
}
