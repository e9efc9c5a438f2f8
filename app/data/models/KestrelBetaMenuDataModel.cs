namespace VantaraApps.KestrelBeta;

/// <summary>The root of the content menu and of the schedule.</summary>
public sealed class KestrelBetaMenuDataModel
{
    public List<KestrelBetaEventDataModel?>? game { get; set; }

    /// <summary>The events in menu order, without the gaps that a document may hold.</summary>
    [JsonIgnore]
    public IEnumerable<KestrelBetaEventDataModel> Games => game?.OfType<KestrelBetaEventDataModel>() ?? [];

    public KestrelBetaEventDataModel? FindGame(string? gameId) => Games.FirstOrDefault(each => each.gameId == gameId);

    /// <summary>Both caption lines of one content item, or the empty text when the menu does not hold it.</summary>
    public string GetCaption(string? gameId, string? contentId)
    {
        if (string.IsNullOrEmpty(gameId) || string.IsNullOrEmpty(contentId))
            return "";
        var item = FindGame(gameId)?.Contents.FirstOrDefault(each => each.id == contentId);
        return item is null ? "" : $"{item.captionLine1} {item.captionLine2}";
    }

    /// <summary>Copies each event's values into its content items and picks their addresses for the device.</summary>
    public void postDeserialize(DeviceType deviceType)
    {
        foreach (var owner in Games)
        {
            foreach (var item in owner.Contents)
                Complete(item, owner, deviceType);
        }
    }

    private static void Complete(KestrelBetaContentDataModel item, KestrelBetaEventDataModel owner, DeviceType deviceType)
    {
        if (item.StreamUrls is { } urls)
            item.URL = urls.GetURL(deviceType);
        item.gameId = owner.gameId;
        item.eventTitle = owner.title;
        if (owner.homeTeam is { } home)
            (item.homeTeamName, item.homeTeamScore) = (home.name, home.score);
        if (owner.awayTeam is { } away)
            (item.awayTeamName, item.awayTeamScore) = (away.name, away.score);
    }
}
