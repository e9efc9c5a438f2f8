namespace VantaraApps.KestrelBeta;

public static class SessionEvents
{
    public const string Updated = "=-=-=-=Session UPDATED=-=-=-=";
    public const string LoginPageCompleted = "=-=-=-=-=LOGIN PAGE COMPLETED=-=-=-=-=";
    public const string LogOutClicked = "=-=-=-=-=LOG OUT CLICKED=-=-=-=-=";
    public const string LogInClicked = "=-=-=-=-=LOG IN CLICKED=-=-=-=-=";
    public const string NoSession = "=-=-=-=-=NO SESSION=-=-=-=-=";
    public const string ClearCredentials = "=-=-=-=-=CLEAR CREDENTIALS=-=-=-=-=";
    public const string LogOutCompleted = "=-=-=-=-=LOG OUT COMPLETED=-=-=-=-=";

    /// <summary>With <see cref="AuthenticationEventArgs"/>: true enables the sign-in form, false disables it.</summary>
    public const string EnableUiElements = "=-=-=-=-=ENABLE UI ELEMENTS=-=-=-=-=";
    public const string ShowHomeMenu = "=-=-=-=-=SHOW HOME MENU=-=-=-=-=";
}

/// <summary>The signed-in session: its stored ids, its renewal, and the backend environment.</summary>
public interface IKestrelBetaSessionDataService : IAbstractDataService<KestrelBetaSessionDataModel>
{
    string LoginPageCompleted => SessionEvents.LoginPageCompleted;
    string LogOutClicked => SessionEvents.LogOutClicked;
    string LogInClicked => SessionEvents.LogInClicked;
    string NoSession => SessionEvents.NoSession;
    string ClearCredentials => SessionEvents.ClearCredentials;
    string LogOutCompleted => SessionEvents.LogOutCompleted;
    string EnableUiElements => SessionEvents.EnableUiElements;
    string ShowHomeMenu => SessionEvents.ShowHomeMenu;

    /// <summary>The identity service's user id; empty when nobody is signed in.</summary>
    string GigyaUID { get; }

    /// <summary>Empty when nobody is signed in.</summary>
    string SessionID { get; }
    string group_id { get; set; }
    string RecruitmentType { get; set; }

    /// <summary>The name of the <see cref="TargetEnvironment"/> that fills "{{env}}" in addresses.</summary>
    string TargetEndpoint { get; set; }

    /// <summary>Forgets the stored ids and both tokens.</summary>
    void ClearSession();

    /// <summary>Drops the held record.</summary>
    void ClearData();
    void SetSession(string UID, string session_id);

    /// <summary>A routine that stops the renewal and starts it again after the retry wait.</summary>
    IEnumerator<Wait> StartDataFetchingWithDelay();
}

public interface IKestrelBetaSessionController : ISceneComponent
{
    string updateEvent => SessionEvents.Updated;
}

public enum TargetEnvironment { DEV, QA, INT, PEN, STAGE, PROD }

public sealed class AuthenticationEventArgs(bool isTrue) : EventArgs
{
    public bool isTrue { get; } = isTrue;
}
