namespace VantaraApps.KestrelBeta;

/// <summary>Fetches the games' timelines, and keeps each for as long as it lives.</summary>
public sealed class KestrelBetaTimelineDataService : GameFileDataService<KestrelBetaTimelineDataModel>
{
    public override string serviceKey => ServiceKeys.Timeline;
    public override string updateEvent => DataEvents.TimelineUpdated;

    protected override string? AddressOf(KestrelBetaContentDataModel game) => game.timelineFileUrl;

    // A full game's timeline takes a dozen frames to read.
    protected override IEnumerator<Wait> DeserializeRoutine(string responseString)
    {
        var parsing = Engine.InBackground(() => Deserialize(responseString));
        yield return Wait.For(parsing);
        _currentData = ParseOrNull(parsing.GetAwaiter().GetResult);
    }
}
