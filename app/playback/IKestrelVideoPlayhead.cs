/*
 * Names the messages that the playback overlay, its buttons and their listeners exchange through
 * the event manager. The constants hold the texts, which lets them serve as case labels and in
 * listener lists; the interface hands out the same constants as default members, so both ways lead
 * to one text. Sender and listener meet by equal text alone, so a literal typed elsewhere with one
 * blank too few would not match.
 */
namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>The blanks inside these texts belong to the IDs.</summary>
public static class PlayheadEvents
{
    public const string NextPlay = "-=-=-=NEXT PLAY=-=-=-";
    /// <summary>
    /// Besides the step back, this ends the "video has ended" state of KestrelMediaButton and
    /// withdraws the offer of NextContentTileView.
    /// </summary>
    public const string PreviousPlay = "-=-=-=PREVIOUS PLAY=-=-=-";
    /// <summary>
    /// CustomAnimationView takes this as the start of a new round, in which the branding may show
    /// once more.
    /// </summary>
    public const string ClosePlay = "-=-=-=CLOSE CURRENT PLAY=-=-=-";
    public const string ControlsShown = "-=-=-=VIDEO PLAYHEAD ENABLED=-=-=-";
    public const string ControlsHidden = "-=-=-=VIDEO PLAYHEAD DISABLED=-=-=-";
    public const string StopAutoHide = "-=-=-=STOP CURRENT VIDEO PLAYHEAD COROUTINE=-=-=-";
    public const string StartAutoHide = "-=-=-=START CURRENT VIDEO PLAYHEAD COROUTINE=-=-=-";
    public const string ShowPlayList = "-=-=-=SHOW VERTICAL TIMELINE =-=-=-";
    public const string HidePlayList = "-=-=-=HIDE VERTICAL TIMELINE =-=-=-";
    public const string Captioning = "-=-=-=CLOSE CAPTIONING =-=-=-";
    public const string CameraPanelShown = "-=-=-=USER SELECTABLE SHOW EVENT ID=-=-=-";
    public const string CameraPanelHidden = "-=-=-= USER SELECTABLE HIDE EVENT ID =-=-=-";
    /// <summary>
    /// Comes from the viewer's tap and also from ClosedCaptionController, which brings captions
    /// back after buffering or a slate. A listener can't tell the two apart by the ID.
    /// </summary>
    public const string ShowCaptions = "-=-=-=SHOW CLOSE CAPTIONING =-=-=-";
    public const string HideCaptions = "-=-=-=HIDE CLOSE CAPTIONING =-=-=-";
    public const string EnableSlowMotion = "-=-=-=ENABLE SLOW MOTION =-=-=-";
    public const string DisableSlowMotion = "-=-=-=DISABLE SLOW MOTION =-=-=-";
    public const string BeginScrub = "-=-=-=BEGIN DRAG SCRUBBER =-=-=-";
    public const string EndScrub = "-=-=-=END DRAG SCRUBBER =-=-=-";

    /// <summary>With <see cref="NextPlayEventArgs"/>.</summary>
    public const string NextPlayAvailability = "-=-=-=DISABLE NEXT PLAY =-=-=-";
}

/// <summary>Owns the IDs of the playback overlay.</summary>
public interface IKestrelVideoPlayhead : ISceneComponent
{
    /// <summary>
    /// Being default members, these are reached through a reference of the interface type; an
    /// implementing class need not declare them.
    /// </summary>
    string nextPlayEventID => PlayheadEvents.NextPlay;
    string previousPlayEventID => PlayheadEvents.PreviousPlay;
    string closePlayEventID => PlayheadEvents.ClosePlay;
    string videoplayheadEnabled => PlayheadEvents.ControlsShown;
    string videoPlayheadDisabled => PlayheadEvents.ControlsHidden;
    string stopPlayheadCoroutine => PlayheadEvents.StopAutoHide;
    string startPlayheadCoroutine => PlayheadEvents.StartAutoHide;
    string showVerticalTimelineEventID => PlayheadEvents.ShowPlayList;
    string hideVerticalTimelineEventID => PlayheadEvents.HidePlayList;
    string closeCaptionEventID => PlayheadEvents.Captioning;
    string userSelShowEventID => PlayheadEvents.CameraPanelShown;
    string userSelHideEventID => PlayheadEvents.CameraPanelHidden;
    string showcloseCaptionEventID => PlayheadEvents.ShowCaptions;
    string hidecloseCaptionEventID => PlayheadEvents.HideCaptions;
    string enableSlowMotionEventID => PlayheadEvents.EnableSlowMotion;
    string disableSlowMotionEventID => PlayheadEvents.DisableSlowMotion;
    string beginDragScrubberEventID => PlayheadEvents.BeginScrub;
    string endDragScrubberEventID => PlayheadEvents.EndScrub;
    string disableNextPlayEventID => PlayheadEvents.NextPlayAvailability;
}
