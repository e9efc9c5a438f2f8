/*
 * Names the event that ends the splash, so that sender and listeners share one ID.
 */
namespace VantaraApps.KestrelBeta;

public static class SplashEvents
{
    public const string Ended = "=-=-=-=Splash Screen Ended=-=-=-=";
}

public interface ISplashScreenController : ISceneComponent
{
    string SplashScreenEnded => SplashEvents.Ended;
}
