using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrel.Demo.Backend;

/// <summary>The app configuration, the content menu and the schedule. Tests can replace them at any time.</summary>
public sealed class Documents
{
    private const string SurveyMapKey = "Survey_EventSurveyMap";
    private const string EnvironmentPlaceholder = "{{env}}";

    private readonly ConcurrentDictionary<string, string?> _replacedValues = new();
    private readonly string _origin;
    private readonly MediaLibrary _media;
    private readonly TimeProvider _clock;
    private readonly Lazy<Catalogue> _catalogue;

    internal Documents(string origin, MediaLibrary media, DemoBackendOptions options)
    {
        (_origin, _media, _clock) = (origin, media, options.Clock);
        _catalogue = new(() => Catalogue.Load(options.MediaFolder));
    }

    /// <summary>The content menu's JSON. A replacement may use {{media}}; null brings the league's own back.</summary>
    [AllowNull]
    public string Content { get => _media.FillIn(field ?? Menus.Content()); set; }

    /// <summary>The schedule's JSON, which is replaced as <see cref="Content"/> is.</summary>
    [AllowNull]
    public string Schedule { get => _media.FillIn(field ?? Menus.Schedule()); set; }

    /// <summary>Fragments of the device models that get the best streams.</summary>
    public IReadOnlyList<string> HighDevices { get; set; } = ["Desktop"];

    /// <summary>Fragments of the device models that get the middle streams; all others get the smallest.</summary>
    public IReadOnlyList<string> MediumDevices { get; set; } = ["Tablet"];

    private Menus Menus => new(_catalogue.Value, _clock.GetUtcNow());

    /// <summary>A value of the configuration; null leaves its key out.</summary>
    public string? this[string key]
    {
        get => Values().GetValueOrDefault(key);
        set => _replacedValues[key] = value;
    }

    /// <summary>Replaces the content menu by what <paramref name="edit"/> makes of its list of games.</summary>
    public void EditContent(Action<JsonArray> edit) => Content = Edited(Content, edit);

    public void EditSchedule(Action<JsonArray> edit) => Schedule = Edited(Schedule, edit);

    internal string Configuration(string environment) => JsonSerializer.Serialize(
        new
        {
            resources = Values()
                .Where(entry => entry.Value is not null)
                .Select(entry => new { id = entry.Key, value = entry.Value!.Replace(EnvironmentPlaceholder, environment) }),
            streamsConfiguration = new
            {
                tethered = Array.Empty<string>(),
                high = HighDevices,
                medium = MediumDevices,
                low = Array.Empty<string>(),
            },
            environmentID = environment,
        },
        Json.Compact);

    internal IReadOnlyList<string> GamesOfSurvey(string surveyId) =>
    [
        .. from entry in (this[SurveyMapKey] ?? "").Split('|')
           let parts = entry.Split(':')
           where parts.Length >= 2 && parts[1] == surveyId
           select parts[0],
    ];

    private Dictionary<string, string?> Values()
    {
        var api = $"{_origin}/api/{EnvironmentPlaceholder}";
        var values = new Dictionary<string, string?>
        {
            ["Kestrel_Content"] = api + "/content",
            ["Kestrel_Schedule"] = api + "/schedule",
            ["Kestrel_CDNTokenURL"] = api + "/content-token",
            ["ABTest_Name"] = "Kickoff",
            ["ABTest_GroupSplit"] = "A:50|B:50",
            ["ABTest_AlternateContent"] = AlternateContent(),
            ["ABTest_UsrSelOrder"] = "A:Normal|B:Shuffle",
            ["ABTest_TimelineTest"] = "A:Control|B:Variant1",
            ["ABTest_UsrSelAlternate"] = "A:Control|B:Variant1",
            ["Survey_SubmitUrl"] = _origin + "/surveys/{{surveyId}}?viewer={{GigyaId}}",
            ["Survey_AlertReminderHours"] = $"{ProfileRules.ReminderHours}",
            ["Survey_ExpirationHours"] = $"{ProfileRules.ExpirationHours}",
            [SurveyMapKey] = string.Join('|', _catalogue.Value.Games.Select(game => $"{game.GameId}:week-{game.Week}")),
            ["App_MinVersion"] = "1.0",
            ["App_UpdateUrl"] = _origin + Pages.Update,
        };
        foreach (var (key, value) in _replacedValues)
        {
            values[key] = value;
        }

        return values;
    }

    // The test game is the first that has a tagged film: group B sees that one.
    private string? AlternateContent() =>
        (from game in _catalogue.Value.Games
         from film in game.Contents
         from tag in film.Tags
         select $"{game.GameId}|A:Normal|B:{tag}").FirstOrDefault();

    private static string Edited(string menu, Action<JsonArray> edit)
    {
        var root = JsonNode.Parse(menu)!;
        edit(root["game"]!.AsArray());
        return root.ToJsonString(Json.Compact);
    }
}
