namespace VantaraApps.KestrelBeta;

/// <summary>The keys under which the data services are found, and under which the configuration holds their addresses.</summary>
public static class ServiceKeys
{
    public const string GlobalVariables = "Kestrel_GlobalVariables";
    public const string Session = "Kestrel_Session";
    public const string SignIn = "GigyaAuthentication";
    public const string AppConfig = "Kestrel_AppConfig";
    public const string CdnToken = "Kestrel_CDNTokenURL";
    public const string Content = "Kestrel_Content";
    public const string Schedule = "Kestrel_Schedule";
    public const string Timeline = "Kestrel_TimelineData";
    public const string Captions = "Kestrel_ClosedCaptioneData";
    public const string UserProfile = "Kestrel_UserProfile";
    public const string Questionnaire = "Kestrel Questionnaire";
    public const string SessionTimer = "Kestrel_SessionTimer";
}
