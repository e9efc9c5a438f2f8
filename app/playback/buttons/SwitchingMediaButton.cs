/*
 * Shows and hides playback buttons by two lists of event IDs. A concrete class just names its
 * lists; SwitchingMediaButton listens to them and sets the object's IsActive by the list that
 * holds the ID, if Follows agrees. Paired buttons have mirrored lists, so that one event swaps
 * them. A hidden button is brought back by an event, so events have to reach it while its object
 * is off.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>A playback button that switches its own object on and off as the playback goes on.</summary>
public abstract class SwitchingMediaButton(string[] shownOn, string[] hiddenOn) : KestrelMediaButton
{
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen([.. shownOn, .. hiddenOn]);
    }

    public override void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // The base goes first because it updates isSlateEnabled, which Follows reads for the same
        // event.
        base.OnEventReceived(id, args, sender);
        // The base class listens to further IDs; those in neither list change nothing here. An ID
        // in both lists would show the button.
        if (Follows(id) && (shownOn.Contains(id) || hiddenOn.Contains(id)))
            SceneObject.IsActive = shownOn.Contains(id);
    }

    protected virtual bool Follows(string id) => true;
}

/// <summary>Play and pause take turns. While a slate shows they follow its animation, and not the video.</summary>
public abstract class PlayOrPauseButton(string[] shownOn, string[] hiddenOn) : SwitchingMediaButton(shownOn, hiddenOn)
{
    protected static string[] Running =>
        [PlayerEvents.Started, BusEvents.VideoPlay, SlateEvents.PlayAnimation, SlateEvents.Enabled];

    protected static string[] Standing =>
        [BusEvents.VideoStop, BusEvents.VideoPause, BusEvents.VideoEnd, SlateEvents.PauseAnimation];

    /// <summary>
    /// With a slate on, VideoPause is ignored and PauseAnimation swaps the buttons. Enabled counts
    /// when the slate appears, which shows the pause button; when it goes, both buttons stay as
    /// they are.
    /// </summary>
    protected override bool Follows(string id) => id switch
    {
        PlayerEvents.Started or BusEvents.VideoPlay or BusEvents.VideoPause => !isSlateEnabled,
        SlateEvents.Enabled => isSlateEnabled,
        _ => true,
    };
}

public sealed class PauseButton() : PlayOrPauseButton(shownOn: Running, hiddenOn: Standing);

public sealed class PlayButton() : PlayOrPauseButton(shownOn: Standing, hiddenOn: Running);

public sealed class RewindButton() : SwitchingMediaButton([PlayerEvents.Started], []);

public sealed class FastFwdButton() : SwitchingMediaButton([PlayerEvents.Started], [PlayerEvents.JumpToLive]);

public sealed class GoLiveButton() : SwitchingMediaButton([], [PlayerEvents.Started, PlayerEvents.JumpToLive]);

public sealed class LiveIndicator() : SwitchingMediaButton([PlayerEvents.JumpToLive], [PlayerEvents.Started]);

/// <summary>
/// Each caption button offers the opposite of the current state, so this one appears when captions
/// go off.
/// </summary>
public sealed class ShowClosedCaptionMediaButton()
    : SwitchingMediaButton([PlayheadEvents.HideCaptions], [PlayheadEvents.ShowCaptions]);

public sealed class HideClosedCaptionMediaButton()
    : SwitchingMediaButton([PlayheadEvents.ShowCaptions], [PlayheadEvents.HideCaptions]);

/// <summary>
/// Hiding the controls also resets the pair, so they open again with this button and not its
/// counterpart.
/// </summary>
public sealed class ShowVerticalTimelineButton() : SwitchingMediaButton(
    [PlayheadEvents.HidePlayList, PlayheadEvents.ControlsHidden, PlayheadEvents.ShowCaptions], [PlayheadEvents.ShowPlayList]);

public sealed class HideVerticalTimelineButton()
    : SwitchingMediaButton([PlayheadEvents.ShowPlayList], [PlayheadEvents.HidePlayList, PlayheadEvents.ControlsHidden]);

public sealed class ShowSlowMotionMediaButton()
    : SwitchingMediaButton([PlayheadEvents.DisableSlowMotion], [PlayheadEvents.EnableSlowMotion]);

public sealed class HideSlowMotionMediaButton()
    : SwitchingMediaButton([PlayheadEvents.EnableSlowMotion], [PlayheadEvents.DisableSlowMotion]);

/// <summary>
/// With empty lists no event switches it, and it acts as a plain KestrelMediaButton.
/// </summary>
public sealed class SDiamondButton() : SwitchingMediaButton([], []);
