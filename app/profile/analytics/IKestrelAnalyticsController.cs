namespace VantaraApps.KestrelBeta;

/// <summary>The analytics sink with its vocabulary. Reports rely on these exact texts, odd spellings included.</summary>
public interface IKestrelAnalyticsController : IAnalyticsController
{
    // Events
    const string
        EVT_FTUEOpened = "FTUEOpened", EVT_FTUEClosed = "FTUEClosed", EVT_ButtonTap = "ButtonTap",
        EVT_UserSelectableTap = "UserSelectableTap", EVT_TileTap = "TileTap", EVT_InAppFeedback = "InAppFeedback",
        EVT_360Interacted = "360Interacted", EVT_VideoStarted = "VideoStarted", EVT_VideoEnded = "VideoEnded",
        EVT_VideoWatched = "VideoWatched", EVT_VideoSwitched = "VideoSwitched", EVT_VideoBufferred = "VideoBufferd",
        EVT_VideoRebufferred = "VideoRebufferd", EVT_VideoErrorOccured = "VideoErrorOccured", EVT_VVWatched = "VVWatched",
        EVT_APIError = "APIError", EVT_ErrorShown = "ErrorShown", EVT_AppLaunched = "AppLaunched";

    // Properties of events
    const string
        PARM_Answer = "Answer", PARM_ButtonName = "Button Name", PARM_ContentType = "Content Type",
        PARM_StreamType = "Stream Type", PARM_EncodingType = "Encoding Type", PARM_Question = "Question",
        PARM_ScreenName = "Screen Name", PARM_Sequence = "Sequence", PARM_Status = "Status",
        PARM_TileCaption = "Caption of the Tile", PARM_TimeElapsed = "Time Elapsed",
        PARM_USelCaption = "Caption of the User Selectable", PARM_Zoom = "Zoom", PARM_Swipe = "Swipe", PARM_Gyro = "Gyro",
        PARM_VideoURL = "Video URL", PARM_StartDelayDuration = "Delay Duration", PARM_VideoEnded = "Stream Ended",
        PARM_VideoStreamPosition = "Video Stream Position", PARM_VideoFrameRate = "Video Framerate",
        PARM_CurrentVideoBitrate = "Video Current Bitrate", PARM_EstimatedBitrate = "Video Estimated Bitrate",
        PARM_TimeSpend = "Time Spent", PARM_TotalVideoDuration = "Total Video Duration",
        PARM_IsVideoCompleted = "Video Completed", PARM_EngagmentRatio = "Engagement Ratio", PARM_DelayDuration = "Duration",
        PARM_SourceStreamType = "Source Stream Type", PARM_TargetStreamType = "Target Stream Type",
        PARM_SwitchDelay = "Switch Delay", PARM_SourceVideoUrl = "Source Video URL", PARM_TargetVideoUrl = "Target Video URL",
        PARM_ErrorOccured = "Error Code", PARM_ErrorCode = "Error Code", PARM_TimeSpentInVV = "Time Spent in VV",
        PARM_VolumericDuration = "VV Duration", PARM_ErrorType = "ErrorType", PARM_Reason = "Reason",
        PARM_IsUserInteraction = "User Interaction", PARM_IsNetworkLow = "Network Low",
        PARM_CurrentNetworkSpeed = "Network Low Current Network Speed",
        PARM_RequiredNetworkSpeed = "Network Low Required Network Speed", PARM_FrameRate = "Video Format Changed Framerate",
        PARM_Bitrate = "Video Format Changed Bitrate",
        PARM_MinimalNetworkBitrate = "Video Format Changed Minimal Network Bitrate";

    // Properties of the user
    const string
        USR_USER_ID = "UserID", USR_TEST_GRP_NAME = "TestingGroup_TestName", USR_RECRUIT_TYPE = "RecruitmentType";

    // Values
    const string
        VAL_FTUEOpenNew = "New", VAL_FTUEOpenRelaunch = "Relaunched", VAL_FTUECloseStatComplete = "Complete",
        VAL_FTUECloseStatIncomplete = "Incomplete", VAL_UserSelectableScreen = "UserSelectable",
        VAL_DirectorsCutScreen = "DirectorsCut", VAL_Timeout = "Timeout", VAL_HttpError = "HTTPError",
        VAL_APIError = "APIError", VAL_VideoError = "VideoError", VAL_DefaultUserID = "Unset";

    // Buttons of the home screen and the alerts
    const string
        VAL_BtnGame = "Home_Game", VAL_BtnSchedule = "Home_Schedule", VAL_BtnSurvey = "Home_Survey",
        VAL_BtnHelp = "Home_Help", VAL_BtnSettings = "Home_Settings", VAL_BtnCancel = "Cancel", VAL_BtnLogout = "Logout",
        VAL_BtnLogin = "Login", VAL_BtnForgotPassword = "ForgotPassword", VAL_BtnQ_Close = "Q_Close",
        VAL_BtnQ_Next = "Q_Next", VAL_BtnQ_Previous = "Q_Previous", VAL_BtnQ_Submit = "Q_Submit",
        VAL_BtnSurvey_Home_Start = "Survey_Home_Start", VAL_Survey_Home_Close = "Survey_Home_Close",
        VAL_Survey_EOV_Start = "Survey_EOV_Start", VAL_Survey_EOV_Close = "Survey_EOV_Close", VAL_Survey_Take = "Survey_Take",
        VAL_Help_FAQ = "Help_FAQ", VAL_Help_CustomerSupport = "Help_CustomerSupport", VAL_Help_Tutorials = "Help_Tutorials",
        VAL_Set_PNToggleOn = "Set_PNToggleOn", VAL_Set_PNToggleOff = "Set_PNToggleOff",
        VAL_Set_ScoresToggleOn = "Set_ScoresToggleOn", VAL_Set_ScoresToggleOff = "Set_ScoresToggleOff",
        VAL_Set_MusicToggleOn = "Set_MusicToggleOn", VAL_Set_MusicToggleOff = "Set_MusicToggleOff", VAL_Set_TsCs = "Set_TsCs",
        VAL_Set_Privacy = "Set_Privacy", VAL_Set_About = "Set_About", VAL_Error_Dismiss = "Error_Dismiss",
        VAL_Error_Retry = "Error_Retry";

    // Buttons of the player: DC during the main stream, US during a camera clip, VT in the list of plays
    const string
        VAL_Media_DC_Close = "Media_DC_Close", VAL_Media_DC_CC = "Media_DC_CC", VAL_Media_DC_FastFwd = "Media_DC_FastFwd",
        VAL_Media_DC_Next = "Media_DC_Next", VAL_Media_DC_Pause = "Media_DC_Pause", VAL_Media_DC_Play = "Media_DC_Play",
        VAL_Media_DC_Previous = "Media_DC_Previous", VAL_Media_DC_Rewind = "Media_DC_Rewind",
        VAL_Media_DC_TimelineTap = "Media_DC_TimelineTap", VAL_Media_DC_TimelineScrub = "Media_DC_TimelineScrub",
        VAL_Media_DC_PlayIndicators = "Media_DC_PlayIndicators", VAL_Media_US_Previous = "Media_US_Previous",
        VAL_Media_US_Rewind = "Media_US_Rewind", VAL_Media_US_Pause = "Media_US_Pause", VAL_Media_US_Play = "Media_US_Play",
        VAL_Media_US_FastFwd = "Media_US_FastFwd", VAL_Media_US_Slow = "Media_US_Slow", VAL_Media_US_Close = "Media_US_Close",
        VAL_Media_US_TimelineScrub = "Media_US_TimelineScrub", VAL_Media_US_CountdownNext = "Media_US_CountdownNext",
        VAL_VT_Play = "VT_Play", VAL_VT_Extend = "VT_Extend", VAL_VT_OPEN = "VT_Open", VAL_VT_CLOSE = "VT_Close";
}
