/*
 * Hides the web menu while the video fills the screen and shows it again once the video is
 * minimized, after the base class has seen the event.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The web layout's menu bar, which makes way for a full-screen video.</summary>
public sealed class WebMenuView : ButtonNavigationView
{
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(PlayerSizeEvents.FullScreen, PlayerSizeEvents.Minimized);
        // The active scene is checked here only, so a menu initialised in another scene does not
        // subscribe to the back key.
        if (Engine.Scenes.ActiveName == SceneNames.Home)
            Listen(InputEvents.BackPressed);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        base.OnEventReceived(id, args, sender);
        if (id is PlayerSizeEvents.FullScreen or PlayerSizeEvents.Minimized)
            canvasGroup?.SetShown(id == PlayerSizeEvents.Minimized);
        else if (id == InputEvents.BackPressed)
            OnBackKey();
    }
}
