/*
 * Defines the vocabulary that ties an alert to its pop-up: AlertEvents takes the IDs of its kinds
 * from the enum's member names, and AlertPopupController files each view under the same name.
 * Renaming a member therefore changes the event ID and the view key together. The two argument
 * classes carry a service response with its severity, or a plain message.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The kinds of alert. A kind's name is its event ID.</summary>
public enum AlertPopupEvent
{
    None, LowNetwork, NetworkError, NetworkAvailable, NetworkStatus, VideoError, VideoErrorWithRetryOption, ServiceError,
    /// <summary>
    /// LoginFaiure is the string behind AlertEvents.LoginFailure, so a view of this kind is found
    /// for that event.
    /// </summary>
    LoginFaiure, LoginAPIFailure, NotBetaUser, GeneralError, LoginTimeOut, ServiceTimeOut, SessionTimeOut, SessionExpire,
}

/// <summary>The kinds that are raised on the bus, and the ID that ends every alert button's action.</summary>
public static class AlertEvents
{
    public const string NetworkError = nameof(AlertPopupEvent.NetworkError);
    public const string NetworkAvailable = nameof(AlertPopupEvent.NetworkAvailable);
    public const string NetworkStatus = nameof(AlertPopupEvent.NetworkStatus);

    /// <summary>With <see cref="AlertEventArgs"/>.</summary>
    public const string ServiceError = nameof(AlertPopupEvent.ServiceError);

    /// <summary>With <see cref="FatalErrorArgs"/>.</summary>
    public const string LoginFailure = nameof(AlertPopupEvent.LoginFaiure);
    public const string LoginAPIFailure = nameof(AlertPopupEvent.LoginAPIFailure);
    public const string NotBetaUser = nameof(AlertPopupEvent.NotBetaUser);

    /// <summary>With <see cref="FatalErrorArgs"/>.</summary>
    public const string GeneralError = nameof(AlertPopupEvent.GeneralError);
    public const string LoginTimeOut = nameof(AlertPopupEvent.LoginTimeOut);
    public const string ServiceTimeOut = nameof(AlertPopupEvent.ServiceTimeOut);
    public const string SessionTimeOut = nameof(AlertPopupEvent.SessionTimeOut);
    public const string SessionExpire = nameof(AlertPopupEvent.SessionExpire);
    /// <summary>
    /// Belongs to no kind: each AlertPopupView listens for it and hides.
    /// </summary>
    public const string ButtonClick = "=-=-=-=-=ALERT POPUP BUTTON CLICK=-=-=-=-=";
}

public sealed class AlertEventArgs(ResponseEventArgs? response, ErrorType type) : EventArgs
{
    public ResponseEventArgs? response { get; } = response;
    public ErrorType type { get; } = type;
}

/// <summary>
/// AlertPopupController gives a NonCritical service error no pop-up.
/// </summary>
public enum ErrorType { Critical, NonCritical }

public sealed class FatalErrorArgs(string message) : EventArgs
{
    public string message { get; } = message;
}
