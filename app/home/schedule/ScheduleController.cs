/*
 * Ties the schedule service key to the schedule update event for the inherited controller, with
 * automatic start turned off.
 */
namespace VantaraSDK.TimeLine;

/// <summary>Feeds the Schedule tab.</summary>
public sealed class ScheduleController : AbstractDataController<KestrelBetaMenuDataModel>
{
    public override string serviceKey => ServiceKeys.Schedule;
    public override string updateEvent => DataEvents.ScheduleUpdated;
    protected override bool autoStart => false;
}
