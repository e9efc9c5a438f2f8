namespace Kestrel.Demo.Backend;

/// <summary>The kinds of request that can be counted and made to fail.</summary>
public enum DemoEndpoint
{
    Login,
    Logout,
    Session,
    Profile,
    Configuration,
    ContentToken,
    Content,
    Schedule,
    Timeline,
    Captions,
    Image,

    /// <summary>Playlists, segments and clips.</summary>
    Stream,
    Page,
    Survey,
    Analytics,
    Push,
}
