namespace VantaraSDK.TimeLine;

/// <summary>The blanks inside these texts belong to the IDs.</summary>
public static class TimelineEvents
{
    public const string OpenGame = "-=-=-=OPEN TIMELINE GAME=-=-=-";

    /// <summary>With <see cref="DirectorsCutVideoResumePosArgs"/>.</summary>
    public const string CameraClipStarted = "-=-=-=USER SELECTABLE VIEW IS STARTED=-=-=-";

    /// <summary>Without payload, or with the <see cref="UserSelectableIdInfoArgs"/> of the card that stays selected.</summary>
    public const string CamerasDeselected = "=-=-=-=-= DE SELECTING USER SELECTABLES=-=-=-=-=";

    /// <summary>With <see cref="UserSelectableIdInfoArgs"/>.</summary>
    public const string CameraChosen = " -=-=-= USER SELECTABLE ID CHANGE=-=-= -";
    public const string MainStreamEnded = "=-=-=-=-=DIRECTORS CUT VIDEO ENDED=-=-=-=-=";

    /// <summary>With <see cref="TileCaptionInfo"/>.</summary>
    public const string MainStreamShowing = "=-=-=-=-=DIRECTORS CUT VIDEO SHOWING=-=-=-=-=";

    /// <summary>With the volume as <see cref="FractionalEventArgs"/>.</summary>
    public const string VolumeSliderChanged = "=-=-=-=-=SLIDER VOLUME CHANGED=-=-=-=-=";

    /// <summary>With the target as <see cref="FractionalEventArgs"/>; the player lands just past it.</summary>
    public const string SeekWithThreshold = "=-=-=-=-=SEEK WITH THRESHOLD=-=-=-=-=";
    public const string ShowCameras = "=-=-=-=-=SHOW USER SELECTABLES=-=-=-=-=";
    public const string HideCameras = "=-=-=-=-=HIDE USER SELECTABLES=-=-=-=-=";

    /// <summary>With <see cref="UserSelectableEventArgs"/>.</summary>
    public const string CreateCameras = "=-=-=-=-=CREATE USER SELECTABLES=-=-=-=-=";
    public const string DeleteCameras = "=-=-=-=-=DELETE USER SELECTABLES=-=-=-=-=";
}

/// <summary>Knows the timeline of the game being played, and owns the IDs that the timeline and the cameras share.</summary>
public interface ITimeLineController : ISceneComponent
{
    string OpenTimeLineGameEventID => TimelineEvents.OpenGame;
    string UserSelectableViewStartEventID => TimelineEvents.CameraClipStarted;
    string DeSelectUserSelectablesEventID => TimelineEvents.CamerasDeselected;
    string UserSelectableIdInfoChangeEventID => TimelineEvents.CameraChosen;
    string UserSelectableVideoEnded => TimelineEvents.MainStreamEnded;
    string DirectorsCutVideoEnded => TimelineEvents.MainStreamEnded;
    string DirectorsCutVideoShowingEventID => TimelineEvents.MainStreamShowing;
    string VolumeSliderChangeEventId => TimelineEvents.VolumeSliderChanged;
    string SeekWithThresholdEventId => TimelineEvents.SeekWithThreshold;
    string ShowUserSelectableEventID => TimelineEvents.ShowCameras;
    string HideUserSelectableEventID => TimelineEvents.HideCameras;
    string CreateUserSelectableEventID => TimelineEvents.CreateCameras;
    string DeleteUserSelectableEventID => TimelineEvents.DeleteCameras;
    string updateEvent => DataEvents.TimelineUpdated;
    string serviceKey => ServiceKeys.Timeline;

    /// <summary>The main stream was started by the return from a camera clip.</summary>
    bool isBackVolumetric { get; set; }
}

public sealed class NextPlayEventArgs(bool available) : EventArgs
{
    public bool isAvailable { get; } = available;
}
