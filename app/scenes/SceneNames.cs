/*
 * Scene names, passed to LoadScene and compared with the active scene's name.
 */
namespace VantaraApps.KestrelBeta;

public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string SignIn = "LoginScene";
    public const string Home = "HomeScene";
    public const string Video = "ConsumptionScene";
}
