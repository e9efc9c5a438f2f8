namespace VantaraApps.KestrelBeta;

/// <summary>One game of the content menu or the schedule.</summary>
public sealed class KestrelBetaEventDataModel
{
    public string? id { get; set; }
    public string? gameId { get; set; }
    public string? season { get; set; }
    public string? weekNumber { get; set; }
    public KestrelBetaGameTeamDataModel? homeTeam { get; set; }
    public KestrelBetaGameTeamDataModel? awayTeam { get; set; }
    public string? title { get; set; }
    public string? status { get; set; }
    public string? description { get; set; }
    public string? startDate { get; set; }
    public string? endDate { get; set; }
    public string? category { get; set; }
    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime createdDate { get; set; }
    public List<KestrelBetaContentDataModel?>? content { get; set; }

    /// <summary>The content items in order, without the gaps that a document may hold.</summary>
    [JsonIgnore]
    public IEnumerable<KestrelBetaContentDataModel> Contents => content?.OfType<KestrelBetaContentDataModel>() ?? [];
}

public sealed class KestrelBetaGameTeamDataModel
{
    /// <summary>The team's code, the key of the logo, colour and name tables.</summary>
    public string? name { get; set; }
    public string? score { get; set; }
}
