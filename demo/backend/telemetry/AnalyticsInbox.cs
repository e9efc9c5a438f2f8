using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <param name="Run">Names one run of the app.</param>
/// <param name="Sequence">Counts the events of that run, from 1.</param>
public sealed record AnalyticsEvent(
    string Name, string Run, long Sequence, DateTimeOffset Time, string? UserId,
    JsonObject Properties, JsonObject UserProperties)
{
    /// <summary>A property's value as text; null when the event lacks it.</summary>
    public string? this[string property] => Properties[property]?.ToString();
}

internal sealed record AnalyticsBatch(string? ApiKey, AnalyticsEvent?[]? Events);

/// <summary>The analytics events that have arrived. They are kept in memory only.</summary>
public sealed class AnalyticsInbox
{
    private readonly Journal<AnalyticsEvent> _events = new();
    private readonly string _apiKey;

    internal AnalyticsInbox(string apiKey) => _apiKey = apiKey;

    /// <summary>In order of arrival. An event that was sent again, because our answer was lost, counts once.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => [.. _events.Snapshot().DistinctBy(item => (item.Run, item.Sequence))];

    public IReadOnlyList<AnalyticsEvent> Named(string name) => [.. Events.Where(item => item.Name == name)];

    internal IResult Receive(AnalyticsBatch batch)
    {
        if (!Signer.Same(_apiKey, batch.ApiKey))
        {
            return Results.Unauthorized();
        }

        if (batch.Events?.All(item => item is { Name: not null, Properties: not null, UserProperties: not null }) != true)
        {
            return Results.BadRequest();
        }

        foreach (var item in batch.Events)
        {
            _events.Add(item!);
        }

        return Json.Answer(new { received = batch.Events.Length });
    }
}
