namespace VantaraApps.KestrelBeta;

public static class ContentEvents
{
    public const string TilesDestroyed = "=-=-=-=CONTENT TILES DESTROYED EVENT ID=-=-=-=";
}

/// <summary>Feeds the Games tab, and takes the home tiles down before the scene is left.</summary>
public interface IKestrelContentController : ISceneComponent
{
    string updateEvent => DataEvents.ContentUpdated;
    string ContentTileDestroyedEvent => ContentEvents.TilesDestroyed;
}
