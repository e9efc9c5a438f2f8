namespace VantaraApps.KestrelBeta;

/// <summary>Both carry the description's height as <see cref="FractionalEventArgs"/>.</summary>
public static class PlayListEvents
{
    public const string ShowDescription = "====*SHOW VERTICAL TIMELINE  DESCRIPTION *====";
    public const string HideDescription = "====*HIDE VERTICAL TIMELINE  DESCRIPTION *====";
}

/// <summary>Owns the IDs of the vertical list of plays.</summary>
public interface IVerticalTimelineController : ISceneComponent
{
    string ShowDescriptionEvent => PlayListEvents.ShowDescription;
    string HideDescriptionEvent => PlayListEvents.HideDescription;
}
