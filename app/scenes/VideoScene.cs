namespace VantaraApps.KestrelBeta;

/// <summary>A game, with its plays, slates and cameras.</summary>
internal static class VideoScene
{
    public static SceneObject Create(bool web) => new SceneList
    {
        SharedComponents.SignedInFoundation(isVideo: true),
        new StreamLog(),

        // Tab model, without tabs
        new BottomNavigationController(),

        // Session and sign-in controllers
        new KestrelBetaSessionController(),
        new GigyaAuthenticationController(),

        // Transitions
        ShellTemplates.Transitions(nextScene: SceneNames.Home),

        // Camera, media player and its sizes
        VideoStage.Player(startsMinimized: web),

        // Camera selection: after the player, whose position it stores on a seek, and before all that read the
        // director's-cut flag on a play event
        new UserSelectableController(),

        // Timeline
        TimelineTemplates.Controller(),

        // Slates
        SlateTemplates.Overlay(),

        // List of plays
        new VerticalTimelineController(),
        TimelineTemplates.PlayList(web),

        // Camera panel
        web ? CameraTemplates.WebPanel() : CameraTemplates.Builder(),
        CameraTemplates.PositionMonitor(),

        // Playback overlay
        OverlayTemplates.Controller(web, out var overlay),

        // Title bar and score board
        PlayerHeaderTemplates.Navigation(web),
        PlayerHeaderTemplates.ScoreBoard(overlay, web),

        // Web layout: header and start control
        web ? WebTemplates.PlayerHeader() : null,
        web ? PlaybackTemplates.StartControl(overlay) : null,

        // Captions
        PlaybackTemplates.Captions(overlay, web),

        // What camera clips add: blue frame, slow motion with music, branding
        VideoStage.BlueFrame(startsMinimized: web),
        PlaybackTemplates.SlowMotion(),
        PlaybackTemplates.Branding(),

        // Wait cursor
        PlaybackTemplates.WaitCursor(),

        // In-stream metadata
        new StreamtypeMetadataModelController(),

        // Use of the 360-degree view
        new Kestrel360VideoInteraction(),

        // Survey pop-up
        SurveyTemplates.EndOfVideoOffer(),

        // Up-next tile
        PlaybackTemplates.UpNext(web),

        SharedComponents.Tutorials(),

        // Web layout: menu bar, after all that listen, because it announces its height as it starts
        web ? WebTemplates.VideoMenu() : null,

        SharedComponents.ForcedUpdate(),
        SharedComponents.Alerts(isVideo: true),
    }.ToScene();
}
