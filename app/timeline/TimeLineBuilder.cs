namespace VantaraSDK.TimeLine;

/// <summary>Supplies the timeline controller's data view.</summary>
public sealed class TimeLineBuilder : AbstractDataBuilder<KestrelBetaTimelineDataModel>;

/// <summary>Holds parts of the timeline that nobody looks up.</summary>
public sealed class TimeLineContainer : DependencyContainer;
