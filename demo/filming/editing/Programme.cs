namespace Kestrel.Demo.Filming;

internal enum ShotKind { Opening, Live, Replay, Closing }

/// <summary>A stretch of a film. Shots start on whole seconds, which is how the app's list of plays counts.</summary>
internal sealed record Shot(ShotKind Kind, Take Take, int Start, int Length)
{
    private const float ReplaySpeed = 0.5f;

    public int End => Start + Length;

    /// <summary>The time of the take that shows at a time of the film.</summary>
    public float TakeTime(float filmTime) => Kind switch
    {
        ShotKind.Opening => filmTime - End + Take.Snap - 0.2f,
        ShotKind.Replay => Take.Whistle + 0.7f - (End - filmTime) * ReplaySpeed,
        ShotKind.Closing => Programme.LiveLength + filmTime - Start,
        _ => filmTime - Start,
    };
}

/// <summary>A content's film, cut into shots. Picture, sound, timeline, captions and metadata are all made from it.</summary>
internal sealed class Programme
{
    public const int LiveLength = 10;

    /// <summary>The picture cuts this long before a shot's start, so that a jump to a play lands after the wipe.</summary>
    public const float Lead = 0.25f;

    private readonly List<Shot> _shots = [];

    public Programme(ContentScript content, IReadOnlyList<Take> takes)
    {
        Content = content;
        Takes = content.Plays is { } chosen ? [.. chosen.Select(index => takes[index])] : takes;
        if (content.IsFeatured) Add(ShotKind.Opening, Takes[0], 4);
        foreach (var take in Takes)
        {
            Add(ShotKind.Live, take, LiveLength);
            if (content.IsFeatured && take.Play.IsBig && take != Takes[^1]) Add(ShotKind.Replay, take, 6);
        }

        Add(ShotKind.Closing, Takes[^1], content.IsFeatured ? 6 : 3);
    }

    public ContentScript Content { get; }

    public GameScript Game => Content.Game;

    public IReadOnlyList<Take> Takes { get; }

    public IReadOnlyList<Shot> Shots => _shots;

    public int Length => _shots[^1].End;

    public Shot ShotAt(float time) => _shots.Last(shot => shot.Start - Lead <= time);

    private void Add(ShotKind kind, Take take, int length) =>
        _shots.Add(new Shot(kind, take, _shots.Count > 0 ? Length : 0, length));
}
