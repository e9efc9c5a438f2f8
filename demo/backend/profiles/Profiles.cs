namespace Kestrel.Demo.Backend;

/// <summary>Every viewer's profile.</summary>
public sealed class Profiles
{
    private readonly Documents _documents;
    private readonly TimeProvider _clock;
    private readonly StateFile<Dictionary<string, Shelf>> _file;
    private readonly Dictionary<string, Shelf> _shelves;
    private readonly Lock _lock = new();

    internal Profiles(Documents documents, DemoBackendOptions options)
    {
        (_documents, _clock) = (documents, options.Clock);
        _file = new(options.DataFolder, "profiles.json");
        _shelves = _file.Load() ?? [];
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>What the backend holds for the viewer; a new profile when it holds nothing.</summary>
    public Profile Of(Account viewer)
    {
        lock (_lock)
        {
            return ShelfOf(viewer).Profile;
        }
    }

    /// <summary>Replaces the viewer's profile, as if another device had written it.</summary>
    public void Set(Account viewer, Profile profile) => Change(viewer, _ => profile with { ViewerId = viewer.Id });

    /// <summary>Completes a survey for every game that it is about, as sending its page in does.</summary>
    public void CompleteSurvey(Account viewer, string surveyId) =>
        Change(viewer, shelf => ProfileRules.WithCompletedSurvey(shelf.Profile, _documents.GamesOfSurvey(surveyId), Now));

    internal Profile Exchange(Account viewer, Profile posted) =>
        Change(viewer, shelf => ProfileRules.Merge(WithAgedSurveys(shelf), posted));

    private Profile WithAgedSurveys(Shelf shelf) => shelf.Profile with
    {
        SurveyTracking = [.. shelf.Profile.SurveyTracking.Select(entry =>
            ProfileRules.Aged(entry, shelf.SurveysOffered.GetValueOrDefault(entry.GameId ?? "", Now), Now))],
    };

    private Profile Change(Account viewer, Func<Shelf, Profile> change)
    {
        lock (_lock)
        {
            var shelf = ShelfOf(viewer);
            var profile = change(shelf);
            foreach (var entry in profile.SurveyTracking)
            {
                shelf.SurveysOffered.TryAdd(entry.GameId ?? "", Now);
            }

            _shelves[viewer.Id] = shelf with { Profile = profile };
            _file.Save(_shelves);
            return profile;
        }
    }

    private Shelf ShelfOf(Account viewer) =>
        _shelves.GetValueOrDefault(viewer.Id) is { Profile: not null, SurveysOffered: not null } shelf
            ? shelf
            : new Shelf(new Profile { ViewerId = viewer.Id }, []);

    /// <param name="SurveysOffered">When each game's survey was first seen; reminders and expiry count from then.</param>
    private sealed record Shelf(Profile Profile, Dictionary<string, DateTime> SurveysOffered);
}
