/*
 * Shapes the catalogue and the timelines as anonymous objects, whose member names become the JSON
 * keys, so renaming a member changes the file format. Catalogue groups the programmes by game and
 * describes each through Entry. Timeline turns shots into elements, with Segment for the play,
 * Camera for its selectable cameras and Card for its slate. Clip and head shot addresses in a
 * timeline start with the media placeholder, while the catalogue holds bare paths.
 */
using Newtonsoft.Json;

namespace Kestrel.Demo.Filming;

/// <summary>The JSON files: each film's timeline, and the catalogue from which the backend builds its menu.</summary>
internal static class Documents
{
    /// <summary>The backend replaces this with its own address.</summary>
    private const string Media = "{{media}}/";

    /// <summary>
    /// GroupBy keeps the order of first appearance, so the order of the programmes decides the
    /// order of the games and which film's headline becomes a game's title.
    /// </summary>
    public static string Catalogue(IEnumerable<Programme> programmes) => Json(new
    {
        games = programmes.GroupBy(programme => programme.Game).Select(films => new
        {
            gameId = films.Key.Id,
            week = films.Key.Week,
            title = films.First().Content.Headline,
            home = new { team = films.Key.Home.Team.Code, score = films.Key.FinalScore.Home },
            away = new { team = films.Key.Away.Team.Code, score = films.Key.FinalScore.Away },
            contents = films.Select(programme => Entry(programme.Content, programme.Length)),
        }),
    });

    /// <summary>
    /// An element has either a gameSegment, for a live shot, or a specialSegment. Its start is
    /// given twice: 65.25 seconds as 00:01:05.250 and as 65250 milliseconds. A slate needs a live
    /// shot that starts after 0, so a play that opens the film gets none.
    /// </summary>
    public static string Timeline(Programme programme) => Json(new
    {
        version = 1.0,
        vvDuration = $"{programme.Length}",

        // A replay has no element of its own, so that its play's cameras stay on offer.
        timelineData = programme.Shots.Where(shot => shot.Kind != ShotKind.Replay).Select(shot => new
        {
            pto = Commentary.Timestamp(shot.Start),
            ptoinms = shot.Start * 1000,
            gameSegment = shot.Kind == ShotKind.Live ? Segment(programme, shot) : null,
            specialSegment = shot.Kind == ShotKind.Live ? null : new { description = $"{shot.Kind}" },
            playSlate = shot is { Kind: ShotKind.Live, Start: > 0, Take.Play.Slate: { } slate } ? Card(shot.Take, slate) : null,
        }),
    });

    /// <summary>
    /// The names high and mid lead to the same stream.
    /// </summary>
    private static object Entry(ContentScript content, int length) => new
    {
        id = $"{content.Game.Id}-{content.Name}",
        captionLine1 = content.Headline,
        captionLine2 = $"Week {content.Game.Week} · {content.Edition}",
        durationSeconds = length,
        tags = content.Tags,
        published = content.IsPublished,
        streams = new
        {
            high = MediaPaths.Stream(content, small: false),
            mid = MediaPaths.Stream(content, small: false),
            low = MediaPaths.Stream(content, small: true),
        },
        timeline = MediaPaths.Timeline(content),
        captions = MediaPaths.Captions(content),
        thumbnail = MediaPaths.Thumbnail(content),
    };

    /// <summary>
    /// Quarter, down and yard line are written as text, the scores as they are. The team's id is
    /// the number behind its Tricode, also as text.
    /// </summary>
    private static object Segment(Programme programme, Shot shot)
    {
        var (take, play) = (shot.Take, shot.Take.Play);
        // The replay is looked up in this programme only, since another film may show the same
        // take without one. If there is none, vvReplay is left out.
        var replay = programme.Shots.FirstOrDefault(other => other.Kind == ShotKind.Replay && other.Take == take);
        return new
        {
            quarter = $"{play.Quarter}",
            playId = PlayId(take),
            down = $"{play.Down}",
            yardsToGo = Commentary.Distance(play),
            yardLineNumber = $"{play.YardLine}",
            yardLineSide = Territory(take),
            possessionTeamId = $"{(int)take.Offence.Team.Tricode}",
            possessionTeamAlias = take.Offence.Team.Code,
            description = Commentary.Describe(take),
            gameClock = play.Clock,
            homeTeamScore = play.Score.Home,
            awayTeamScore = play.Score.Away,
            isBigPlay = play.IsBig,
            userSelectableCameras = play.Cameras.Select(camera => Camera(take, camera)),
            vvReplay = replay is null ? null : new { pto = Commentary.Timestamp(replay.Start), contentType = "VCAM_2D" },
        };
    }

    /// <summary>
    /// Repeats facts of Segment, partly under other keys: the down is called yardsDown here. The
    /// playId is the same in both, which ties the card to its play.
    /// </summary>
    private static object Card(Take take, Slate slate) => new
    {
        quarter = $"{take.Play.Quarter}",
        playId = PlayId(take),
        yardsDown = $"{take.Play.Down}",
        yardsToGo = Commentary.Distance(take.Play),
        yardLineNumber = $"{take.Play.YardLine}",
        yardLineSide = Territory(take),
        description = Commentary.Describe(take),
        homeTeamScore = take.Play.Score.Home,
        awayTeamScore = take.Play.Score.Away,
        playsLater = slate.PlaysLater?.ToString(),
        playSummary = slate.Summary,
        gameClock = take.Play.Clock,
    };

    private static object Camera(Take take, CameraScript camera)
    {
        // Roster, player and position all hang on this slot. For a camera that nobody wears they
        // stay null, so the member names about a player and a team vanish from the JSON, and the
        // mount alone gives type and label.
        var slot = take.Wearer(camera.Mount);
        var roster = slot is null ? null : take.RosterOf(slot.Value);
        var player = roster?.Named(slot!.Value);
        var position = slot is null ? null : Formation.PositionName(slot.Value);
        // One clip is filmed per camera, so the three quality levels below share its address.
        var clip = Media + MediaPaths.Clip(take, camera);
        return new
        {
            targetType = player is not null ? "PLAYER" : camera.Mount == Mount.Ball ? "BALL" : "STATIC",
            id = $"{PlayId(take)}-{camera.Name}",
            label = camera.Mount switch
            {
                Mount.Ball => "Ball Camera",
                Mount.EndZone => "End Zone",
                Mount.Sideline => "Sideline",
                _ => player?.FullName,
            },
            firstName = player?.FirstName,
            lastName = player?.LastName,
            displayName = player?.FullName,
            position,
            positionGroup = position,
            jerseyNumber = player?.Number.ToString(),
            headShotUrl = player is null ? null : HeadShot(roster!, player),
            teamAlias = roster?.Team.Code,
            teamName = roster?.Team.Name,
            contentType = camera.Is360 ? "VCAM_360" : "VCAM_2D",
            mediaUrls = new { high = clip, mid = clip, low = clip },
        };
    }

    /// <summary>
    /// Replace works on the relative path before the placeholder is put in front, whose own slash
    /// stays as it is: a/b.jpg becomes {{media}}/a/{formatInstructions}/b.jpg. A path with more
    /// slashes gets the marker after each.
    /// </summary>
    private static string HeadShot(Roster roster, Player player) =>
        Media + MediaPaths.HeadShot(roster, player).Replace("/", "/{formatInstructions}/");

    /// <summary>
    /// Take 3 of game 12 gives 12-3. Camera ids start with this too, so a change here alters them
    /// as well.
    /// </summary>
    private static string PlayId(Take take) => $"{take.Game.Id}-{take.Number}";

    /// <summary>
    /// A spot up to and including 50 counts as the offence's half: 35 gives the offence's code, 65
    /// the defence's.
    /// </summary>
    private static string Territory(Take take) => (take.Play.Spot <= 50 ? take.Offence : take.Defence).Team.Code;

    /// <summary>
    /// Members that are null are omitted, not written as null; the conditional members above rely
    /// on this.
    /// </summary>
    private static string Json(object document) => JsonConvert.SerializeObject(
        document, Formatting.Indented, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }) + "\n";
}
