namespace VantaraApps.KestrelBeta;

public static class SignInEvents
{
    /// <summary>A sign-in was answered, or a log-out has ended.</summary>
    public const string Completed = "=-=-=-=-=-=LOGIN PROCESS COMPLETE=-=-=-=-=-=";
}

/// <summary>The sign-in and log-out requests, as routines that the caller runs.</summary>
public interface IGigyaAuthenticationDataService : IAbstractDataService<LoginData>
{
    IEnumerator<Wait> Login(string username, string password);
    IEnumerator<Wait> Logout();
    long lastResponseCode { get; }

    // These tell the receiver of the completed event which request it answers.
    bool IsLoginService { get; set; }
    bool IsLogoutService { get; set; }
}

/// <summary>Runs a sign-in from the form's button to the stored session.</summary>
public interface IGigyaAuthenticationController : ISceneComponent
{
    string updateEvent => SignInEvents.Completed;

    IEnumerator<Wait> UserLogin(string username, string password);
}
