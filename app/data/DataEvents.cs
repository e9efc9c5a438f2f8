namespace VantaraApps.KestrelBeta;

/// <summary>The events with which the catalogue, timeline and caption services announce a new record.</summary>
public static class DataEvents
{
    public const string ContentUpdated = "=-=-=-=MENU CONTENT UPDATED=-=-=-=";
    public const string ScheduleUpdated = "=-=-=-=MENU SCHEDULE UPDATED=-=-=-=";
    public const string TimelineUpdated = "=-=-=-=Timeline UPDATED=-=-=-=";
    public const string CaptionsUpdated = "=-=-=-=ClosedCaption UPDATED=-=-=-=";
}
