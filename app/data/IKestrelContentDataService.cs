namespace VantaraApps.KestrelBeta;

/// <summary>A polled catalogue of games: the content menu, or the schedule.</summary>
public interface IKestrelContentDataService : IAbstractDataService<KestrelBetaMenuDataModel>
{
    /// <summary>Any value drops the held record, so that the next answer is announced even when it is unchanged.</summary>
    bool RestartPage { set; }

    /// <summary>How many polls have failed so far. Only the first failure in a row is also reported on the bus.</summary>
    int FailedPolls => 0;

    string GetCaption(string? gameId, string? contentId);
}

public interface IKestrelBetaScheduleDataService : IKestrelContentDataService;
