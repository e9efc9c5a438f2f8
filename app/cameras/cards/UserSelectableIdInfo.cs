/*
 * Copies what the chosen camera's card shows into a label that stays when the card is gone. Init
 * subscribes to the camera-chosen event, and the handler reads the texts, logo sprite and badge
 * state from the PlayerInfo in the event, so that card has to be filled before the event is sent.
 * Nothing here turns the label itself on or off.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The label that names the chosen camera while its clip plays. The panel's view shows and hides it.</summary>
public sealed class UserSelectableIdInfo : BasicSceneComponent, IEventListener
{
    public required Label playerName { get; init; }
    public required Label playerNo { get; init; }
    public required Label formation { get; init; }
    public required Label contentType { get; init; }
    public required Image teamLogo { get; init; }
    public required SceneObject badge { get; init; }
    public required SceneObject playerNoObject { get; init; }
    public required SceneObject quarterField { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(TimelineEvents.CameraChosen);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is not UserSelectableIdInfoArgs { playerInfo: { } card })
            return;
        (playerName.Text, contentType.Text) = (card.ShownName, card.contentType.Text);
        (playerNo.Text, formation.Text) = (card.playerNo.Text, card.formation.Text);
        teamLogo.Sprite = card.teamLogo.Sprite;
        // The logo needs both a player and a sprite: a static or ball camera hides it, and so does
        // a player without a team picture.
        teamLogo.SceneObject.IsActive = card.IsPlayer && teamLogo.Sprite is not null;
        playerNoObject.IsActive = quarterField.IsActive = card.IsPlayer;
        badge.IsActive = card.badge.IsActive;
    }
}
