namespace VantaraApps.KestrelBeta;

public static class PlayerNavigationEvents
{
    public const string CloseClicked = "-=-=-=CLOSE BUTTON CLICKED=-=-=-";
}

/// <summary>Owns the ID with which the viewer closes the player.</summary>
public interface IMediaPlayerNavigationController : ISceneComponent
{
    string CloseButtonClick => PlayerNavigationEvents.CloseClicked;
}
