/*
 * Builds the paths by which media files are written and found, so changing a pattern moves the
 * files for whoever asks here.
 */
namespace Kestrel.Demo.Filming;

/// <summary>Where each file lies, relative to the media folder.</summary>
internal static class MediaPaths
{
    public const string Catalogue = "catalogue.json";

    /// <summary>
    /// The small variant exists only for featured content; for other content both values of the
    /// flag give the same "stream" path.
    /// </summary>
    public static string Stream(ContentScript content, bool small) =>
        $"{Folder(content)}/{(small && content.IsFeatured ? "small" : "stream")}/index.m3u8";

    public static string Timeline(ContentScript content) => $"{Folder(content)}/timeline.json";

    public static string Captions(ContentScript content) => $"{Folder(content)}/captions.vtt";

    public static string Thumbnail(ContentScript content) => $"{Folder(content)}/thumbnail.jpg";

    public static string Clip(Take take, CameraScript camera) => $"{take.Game.Id}/clips/{take.Number}-{camera.Name}.mp4";

    /// <summary>
    /// Head shots sit outside the game folders, keyed by team code and number, all in lower case.
    /// </summary>
    public static string HeadShot(Roster roster, Player player) =>
        $"headshots/{roster.Team.Code}-{player.Number}.jpg".ToLowerInvariant();

    private static string Folder(ContentScript content) => $"{content.Game.Id}/{content.Name}";
}
