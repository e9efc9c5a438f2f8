namespace VantaraApps.KestrelBeta;

/// <summary>Both IDs end in a blank.</summary>
public static class PlayerSizeEvents
{
    public const string FullScreen = "-=-=-= OPEN FULLSCREEN MODE =-=-= - ";
    public const string Minimized = "-=-=-= OPEN MINIMIZED MODE =-=-= - ";
}

/// <summary>Owns the IDs of the player's two sizes; views lay themselves out again on them.</summary>
public interface IMediaPlayerSizeController : ISceneComponent
{
    string FullScreenMode => PlayerSizeEvents.FullScreen;
    string MinimizedMode => PlayerSizeEvents.Minimized;
}
