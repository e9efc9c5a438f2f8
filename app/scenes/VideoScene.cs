namespace VantaraApps.KestrelBeta;

/// <summary>A game, with its plays, slates and cameras.</summary>
internal static class VideoScene
{
    public static SceneObject Create(bool web) => new SceneList
    {
        SharedComponents.SignedInFoundation(isVideo: true),
        new StreamLog(),
        new BottomNavigationController(),
        new KestrelBetaSessionController(),
        new GigyaAuthenticationController(),
        ShellTemplates.Transitions(nextScene: SceneNames.Home),

        VideoStage.Player(startsMinimized: web),

        // Camera selection: after the player, whose position it stores on a seek, and before all that read the
        // director's-cut flag on a play event
        new UserSelectableController(),

        TimelineTemplates.Controller(),
        SlateTemplates.Overlay(),
        new VerticalTimelineController(),
        TimelineTemplates.PlayList(web),
        web ? CameraTemplates.WebPanel() : CameraTemplates.Builder(),
        CameraTemplates.PositionMonitor(),

        OverlayTemplates.Controller(web, out var overlay),
        PlayerHeaderTemplates.Navigation(web),
        PlayerHeaderTemplates.ScoreBoard(overlay, web),
        web ? WebTemplates.PlayerHeader() : null,
        web ? PlaybackTemplates.StartControl(overlay) : null,
        PlaybackTemplates.Captions(overlay, web),

        // What camera clips add: blue frame, slow motion with music, branding
        VideoStage.BlueFrame(startsMinimized: web),
        PlaybackTemplates.SlowMotion(),
        PlaybackTemplates.Branding(),
        PlaybackTemplates.WaitCursor(),

        new StreamtypeMetadataModelController(),
        new Kestrel360VideoInteraction(),

        SurveyTemplates.EndOfVideoOffer(),
        PlaybackTemplates.UpNext(web),

        SharedComponents.Tutorials(),

        // Web layout: menu bar, after all that listen, because it announces its height as it starts
        web ? WebTemplates.VideoMenu() : null,

        SharedComponents.ForcedUpdate(),
        SharedComponents.Alerts(isVideo: true),
    }.ToScene();
}
