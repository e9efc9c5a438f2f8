namespace VantaraApps.KestrelBeta.Tests;

/// <summary>Small games for tests, and the pieces to build others from.</summary>
public static class Games
{
    public const string FeaturedId = "irn-at-hbr";

    /// <summary>Two minutes. Plays at 5, 35 (a big play) and 80 seconds, each with three cameras; no slates.</summary>
    public static TestGame ThreePlays => new(Play(5), Play(35).Big(), Play(80));

    /// <summary><see cref="ThreePlays"/> with a slate before the second and the third play.</summary>
    public static TestGame WithSlates => new(Play(5), Play(35).Big().WithSlate(), Play(80).WithSlate());

    /// <summary>A play with the cameras "A. Lark", "R.J. Fenn" (360 degrees) and "End Zone".</summary>
    public static KestrelBetaTimelineElement Play(double second) =>
        Play(second, PlayerCamera("lark", "Ana Lark"), PlayerCamera("fenn", "R.J. Fenn", "VCAM_360"), StaticCamera("End Zone"));

    public static KestrelBetaTimelineElement Play(double second, params KestrelBetaUserSelCamera[] cameras) => new()
    {
        pto = second.Seconds(),
        ptoinms = (long)(second * 1000),
        gameSegment = new()
        {
            playId = $"{(int)second}",
            quarter = "4",
            gameClock = "02:11",
            down = "3",
            yardsToGo = "7",
            yardLineSide = "IRN",
            yardLineNumber = "35",
            possessionTeamAlias = "HBR",
            homeTeamScore = 24,
            awayTeamScore = 17,
            description = $"The play at {(int)second} seconds.",
            userSelectableCameras = [.. cameras],
        },
    };

    public static KestrelBetaTimelineElement Big(this KestrelBetaTimelineElement play)
    {
        play.gameSegment!.isBigPlay = true;
        return play;
    }

    public static KestrelBetaTimelineElement WithSlate(
        this KestrelBetaTimelineElement play, string? playsLater = "4", string? summary = "Herons drive to the 35")
    {
        play.playSlate = new()
        {
            quarter = "4",
            gameClock = "02:11",
            yardsDown = "3",
            yardsToGo = "7",
            homeTeamScore = 24,
            awayTeamScore = 17,
            playsLater = playsLater,
            playSummary = summary,
        };
        return play;
    }

    /// <summary>Its clip's address holds "/clips/" and the id.</summary>
    public static KestrelBetaUserSelCamera PlayerCamera(string id, string name, string contentType = "VCAM_2D") => new()
    {
        targetType = "PLAYER",
        id = id,
        displayName = name,
        jerseyNumber = "12",
        positionGroup = "QB",
        teamAlias = "HBR",
        contentType = contentType,
        headShotUrl = "{{media}}/headshots/{formatInstructions}/lark.png",
        mediaUrls = Clip(id),
    };

    /// <summary>Its clip's address holds "/clips/static".</summary>
    public static KestrelBetaUserSelCamera StaticCamera(string label) =>
        new() { targetType = "STATIC", id = "static", label = label, contentType = "VCAM_2D", mediaUrls = Clip("static") };

    private static KestrelBetaMediaFileElement Clip(string id) =>
        new(ClipAddress(id, "high"), ClipAddress(id, "mid"), ClipAddress(id, "low"));

    private static string ClipAddress(string id, string rendition) => $"{MediaLibrary.Placeholder}/clips/{id}-{rendition}.mp4";
}

/// <summary>What the featured game of a test plays. Its main stream lasts two minutes and its clips ten seconds.</summary>
public sealed record TestGame(string TimelineJson)
{
    public TestGame(params IEnumerable<KestrelBetaTimelineElement> elements)
        : this(JsonConvert.SerializeObject(new KestrelBetaTimelineDataModel { vvDuration = "30", timelineData = [.. elements] }))
    {
    }

    /// <summary>A WebVTT file in place of the game's own.</summary>
    public string? Captions { get; init; }
}
